using Linkline.Game.Content;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Flow;

namespace Linkline.Game.Tests.Monkey;

/// <summary>The shipped levels, maps and leaderboard, read once for every monkey of the run.</summary>
public static class MonkeyContent
{
    private static readonly Lazy<GameContent> Shipped = new(() =>
        GameContentFiles.Load(ShippedFiles.Root) with { Leaderboard = LeaderboardAssets.Load(ShippedFiles.Root) });

    public static GameContent Value => Shipped.Value;
}
