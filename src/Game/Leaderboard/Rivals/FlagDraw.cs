using Linkline.Game.Core;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard.Rivals;

public static class FlagDraw
{
    /// <summary>Any flag of the pool, repeats allowed; none for a missing or empty pool.</summary>
    public static Sprite? GetRandomFlagSprite(FlagPool? list)
    {
        if (list is null || list.Flags.Count == 0)
        {
            return null;
        }
        return list.Flags.GetRandomValue();
    }
}
