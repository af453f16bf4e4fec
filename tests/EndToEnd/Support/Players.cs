using Linkline.Game.Core;

namespace Linkline.EndToEnd.Support;

/// <summary>The stores of players met further up the road, written before a start and handed to the layout.</summary>
public static class Players
{
    /// <summary>
    /// A player at <paramref name="level"/> whose icon there has opened before, so the road stands still, with the
    /// starting coins granted.
    /// </summary>
    public static Dictionary<string, int> AtLevel(int level, int coins = 1000) => new()
    {
        [StoreKeys.GameLevel] = level,
        [StoreKeys.LastNode] = level,
        [StoreKeys.FirstMoneyStatus] = 1,
        [StoreKeys.Coins] = coins,
    };
}
