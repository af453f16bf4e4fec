/*
 * Runs the climb as part of the full win flow, with the shipped leaderboard data and the real
 * timing of the result screens. The first test wins two levels in one scene and compares the
 * driver, the store and the leaderboard tab's table after the climbs. The second leaves the data
 * out and expects the win to go through without a climb.
 */
using System.Globalization;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Tests.Support;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>The leaderboard in the real game scene: a won level ends with a climb, the next level closes it.</summary>
public sealed class LeaderboardInSceneTests
{
    [Fact]
    public void Every_won_level_ends_with_a_climb_that_continues_from_the_last_one()
    {
        var assets = LeaderboardAssets.Load(ShippedFiles.Root);
        var scene = new FlowScene(storedLevel: 6, coins: 1000, leaderboard: assets).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        // The driver sits on the second child of the "Leaderboard" object, so the order of the
        // children matters here.
        var driver = scene.Find("Leaderboard").Transform.GetChild(1).SceneObject.GetComponent<ResultClimb>()!;

        scene.UI.SuccessGame();
        scene.Seconds(1.2f);
        // Hidden at 1.2 s and shown at 1.3 s, on either side of the 1.25 s at which the result
        // follows a win.
        Assert.False(scene.IsShown("Leaderboard"));
        scene.Seconds(0.1f);
        Assert.True(scene.IsShown("Leaderboard"));
        // By the time this line is logged the new rank and score must be in the store, as both are
        // read straight after it.
        scene.Test.StepUntil(() => scene.Test.Logged(LogTexts.LeaderboardValidate), 1000);
        var firstRank = scene.Test.Store.GetInt(StoreKeys.LeaderboardPlayerRank, 0);
        var firstScore = driver.CurrentScore;
        // The climb starts from the shipped start rank of 97000, since this scene is given no
        // stored rank.
        Assert.InRange(97000 - firstRank, 140, 384);
        Assert.Equal(firstScore, scene.Test.Store.GetInt(StoreKeys.LeaderboardPlayerScore, 0));
        scene.Seconds(3f);
        // The leaderboard tab's table took the climb's rows while its page was out of sight.
        var table = scene.World.The<LeaderboardTable>();
        Assert.False(scene.IsShown("Leaderboard Page"));
        Assert.Equal(firstRank.ToString(CultureInfo.InvariantCulture), table.PlayerSlot!.RankTxt!.Text);
        Assert.Equal(firstScore.ToString(CultureInfo.InvariantCulture), table.PlayerSlot.Score!.Text);
        // A dash stands for a row without a name, so each row must have been filled by the climb.
        Assert.All(table.Slots, row => Assert.NotEqual("-", row.PlayerName!.Text));

        scene.Tap(scene.Find("Next Button").GetComponent<UIButton>()!);
        scene.Seconds(2.5f);
        Assert.False(scene.IsShown("Leaderboard"));
        scene.UI.SuccessGame();
        scene.Test.StepUntil(() => scene.IsShown("Leaderboard"), 200);
        // Caught in the first frames after showing: a panel left at full size from the first win
        // would read 1 and fail.
        Assert.InRange(driver.Transform.LocalScale.X, 0f, 0.5f);
        // Waits for a count of two, because the first climb's line is still in the log and would
        // end a plain check at once.
        scene.Test.StepUntil(() => scene.Test.LogSink.Count(LogTexts.LeaderboardValidate) == 2, 1000);

        Assert.InRange(driver.CurrentScore - firstScore, 500, 999);
        // Measured from the rank the first climb reached, not from 97000, which shows that the
        // second one continues it.
        Assert.InRange(firstRank - scene.Test.Store.GetInt(StoreKeys.LeaderboardPlayerRank, 0), 140, 384);
        Assert.Equal(1f, driver.Transform.LocalScale.X);
    }

    [Fact]
    public void A_scene_built_without_leaderboard_data_wins_without_a_climb()
    {
        // No leaderboard argument is passed, which is the only difference in set-up from the test
        // above.
        var scene = new FlowScene(storedLevel: 6, coins: 1000).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);

        scene.UI.SuccessGame();
        scene.Seconds(9f);

        // Shows that the win itself took place, so the missing climb line has a meaning.
        Assert.True(scene.Test.Logged(LogTexts.SuccessGame));
        Assert.False(scene.Test.Logged(LogTexts.LeaderboardValidate));
    }
}
