/*
 * Opens the leaderboard over a stored score and checks that the score shown counts on from it and
 * reaches the store.
 */
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Leaderboard;

namespace Linkline.Game.Tests.Monkey;

/// <summary>Progress that a restart of the game must not take back.</summary>
public sealed class StoredProgressTests
{
    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1500, 2000)]
    [InlineData(48_000, 48_000)]
    [InlineData(int.MaxValue - 10, int.MaxValue - 10)]
    public void After_a_restart_the_leaderboard_counts_on_from_the_stored_score(int stored, int countsFrom)
    {
        var stage = new LeaderboardStage(storedRank: 90000, level: 301);
        stage.Test.Store.SetInt(StoreKeys.LeaderboardPlayerScore, stored);
        stage.Started();

        stage.OpenPanel();
        var score = stage.Panel.Driver.CurrentScore;

        // Stored 0 and 1500 both count from 2000, so the score must land in 2500 to 2999. Near
        // int.MaxValue only 10 points are left, so a gain of 0 passes. In int arithmetic a score
        // that wrapped negative would wrap back to a plausible gain; long exposes it.
        Assert.InRange((long)score - countsFrom, countsFrom > int.MaxValue - 1000 ? 0 : 500, 999);
        stage.Test.StepUntil(() => stage.StoredScore == score, 3000);
    }
}
