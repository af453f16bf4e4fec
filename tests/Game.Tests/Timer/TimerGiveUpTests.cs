using Linkline.Game.Board;
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Timer;

/// <summary>The give-up control beside the back control, and the bonus board offered after a lost or a won try.</summary>
public sealed class TimerGiveUpTests
{
    [Fact]
    public void The_give_up_control_asks_first_and_giving_up_loses_the_level_at_once()
    {
        var scene = new TimerScene();
        Assert.False(scene.Flow.IsShown("Give Up Button"));
        scene.StartBonus();
        scene.Flow.Seconds(1f);
        Assert.True(scene.Flow.IsShown("Give Up Button"));

        scene.Tap("Give Up Button");
        scene.Flow.Seconds(0.5f);
        Assert.Equal(1f, scene.Timer.Menu!.LocalScale.X, 3);
        scene.Tap("Keep Playing");
        scene.Flow.Seconds(0.5f);
        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.True(scene.Timer.IsCounting);
        Assert.Empty(scene.Finished);

        scene.Tap("Give Up Button");
        scene.Flow.Seconds(0.5f);
        scene.Tap("Confirm Give Up");

        Assert.False(scene.Timer.IsCounting);
        Assert.False(scene.Flow.IsShown("Give Up Button"));
        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.Single(scene.Finished);
        scene.Flow.Seconds(2f);
        Assert.Single(scene.Finished);
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(1, scene.StoredInt("PuzzleDate0"));
        Assert.Equal(2, scene.StoredInt(StoreKeys.DailyTryAmount));
    }

    [Fact]
    public void A_lost_board_is_offered_again_with_its_mirroring_and_a_won_one_is_followed_by_a_new_draw()
    {
        var scene = new TimerScene(coins: 5000).StartBonus();
        var board = scene.Flow.Board;
        var first = (board.Map, board.IsMirror);
        Assert.Single(scene.Flow.Test.LogSink.Lines, l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
        scene.Timer.FailClose();
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusPaidLevel();
        Assert.Equal(first, (board.Map, board.IsMirror));
        Assert.Contains(scene.Flow.Test.LogSink.Lines, l => l.Text == LogTexts.BonusFailedPrefix + scene.StoredInt(StoreKeys.LastBonusMapIndex));
        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusLevel();
        Assert.Equal(2, scene.Flow.Test.LogSink.Lines.Count(l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal)));
    }

    public static TheoryData<string, double, int> BackPresses => new()
    {
        // The clock runs out while the loss is still being shown.
        { "the clock is about to run out", 1.5, 1 },
        // A second press before the first loss has taken the player back to the calendar.
        { "the back control is pressed twice", 60.0, 2 },
    };

    [Theory]
    [MemberData(nameof(BackPresses))]
    public void Leaving_a_bonus_level_by_the_back_control_loses_it_exactly_once(string when, double secondsLeft, int presses)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Test.StepUntil(() => scene.Timer.Remaining < TimeSpan.FromSeconds(secondsLeft), maxFrames: 20_000);
        var triesBefore = scene.StoredInt(StoreKeys.DailyTryAmount);

        for (var i = 0; i < presses; i++)
        {
            Assert.True(scene.Flow.IsShown("Back Button"));
            scene.Tap("Back Button");
            scene.Flow.Seconds(0.25f);
        }
        scene.Flow.Seconds(3f);

        Assert.True(scene.Finished.Count == 1, $"{when}: {scene.Finished.Count} reports of a finished game");
        Assert.False(scene.Finished[0].Completed);
        Assert.Equal(1, scene.Logged(LogTexts.GameFail));
        Assert.Equal(0, scene.Failures);
        Assert.False(scene.Timer.IsCounting);
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(triesBefore + 1, scene.StoredInt(StoreKeys.DailyTryAmount));
    }
}
