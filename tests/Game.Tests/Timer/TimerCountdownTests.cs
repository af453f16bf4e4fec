/*
 * Tests the bonus countdown at two levels. The first test drives the timer panel alone through
 * TimerClock, at several frame rates, to check the displayed time, the warning and the single
 * finish. The others play through a whole TimerScene, where a loss, a win or a new start must also
 * show in the stored values and in the cards and buttons on screen. Several of them run on after
 * the clock has ended, because a second report or failure would only appear in later frames.
 */
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Daily;

namespace Linkline.Game.Tests.Timer;

/// <summary>The bonus clock counting down, warning, running out, and stopping at a win.</summary>
public sealed class TimerCountdownTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(600)]
    [InlineData(2000)]
    public void The_clock_counts_real_time_from_0230_warns_from_0009_and_runs_out_at_the_first_0000(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var clock = new TimerClock(frame);
        // TimerClock took its start time at the end of its constructor, so its Seconds are still 0
        // when the countdown begins.
        clock.Timer.Begin();
        Assert.Equal("02:30", clock.Counter);
        clock.Step();
        // The counter drops fractions: at 60 frames a second one frame leaves 149.98 s, which
        // already reads 02:29.
        Assert.Equal("02:29", clock.Counter);
        Assert.Equal(150.0 - frame, clock.Timer.Remaining.TotalSeconds, tolerance: 1e-4);

        clock.StepUntil(() => clock.Counter == "00:10");
        Assert.False(clock.Timer.IsWarning);
        // StepUntil stops on the first frame that shows the text, so the warning must be on as
        // soon as 00:09 appears.
        clock.StepUntil(() => clock.Counter == "00:09");
        Assert.True(clock.Timer.IsWarning);
        Assert.True(clock.World.Tweens.IsTweening(BonusTimer.WarningTweenId));
        Assert.Equal(0, clock.Log.Count(LogTexts.TimerFinished));

        clock.StepUntil(() => clock.Counter == "00:00");
        // Whole seconds are shown, so the time is up with less than a second on the clock, 149 s in.
        Assert.InRange(clock.Seconds, 149.0 - 2 * frame, 149.0 + 2 * frame);
        Assert.Equal(1, clock.Log.Count(LogTexts.TimerFinished));
        Assert.False(clock.Timer.IsCounting);
        // One more second of frames shows that the finish is not logged again.
        clock.StepFor(1f);
        Assert.Equal(1, clock.Log.Count(LogTexts.TimerFinished));
        // Once time is up the warning animation must be gone as well: the timer is scaled to
        // nothing, the icon is back at full size and no tween is left running.
        Assert.Equal(0f, clock.Timer.Timer!.LocalScale.X, 3);
        Assert.Equal(Vector3.One, clock.Timer.Icon!.LocalScale);
        Assert.False(clock.World.Tweens.IsTweening(BonusTimer.WarningTweenId));
    }

    [Fact]
    public void Running_out_loses_the_bonus_level_once_and_its_card_leads_back_to_the_calendar()
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Test.Step();
        // Takes 145 of the 150 seconds away in one go, so only the last few are stepped frame by
        // frame.
        scene.LeaveFor(145);

        scene.StepUntilCounter("00:00");

        var report = Assert.Single(scene.Finished);
        Assert.False(report.Completed);
        Assert.Equal(1, scene.Failures);
        // The report and the failure count must stay at one while the scene runs on.
        scene.Flow.Seconds(2f);
        Assert.Single(scene.Finished);
        Assert.Equal(1, scene.Failures);
        // A loss leaves 2 under the bonus status and 1 under the day; the win test below expects 1
        // and 2 under the same keys.
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(1, scene.StoredInt(StoreKeys.PuzzleDate(0)));
        // The loss stays on its card until the player goes back.
        Assert.True(scene.Flow.IsShown("Loss Card"));
        Assert.Equal(LossCard.TimeUpTitle, scene.Flow.Find("Loss Card").Transform.Find("Card")!.Find("Title")!.SceneObject.GetComponent<Linkline.Platform.UI.UIText>()!.Text);
        Assert.False(scene.Flow.IsShown("Calendar Page"));
        scene.Tap("Loss Back Button");
        scene.Flow.Seconds(0.5f);
        Assert.False(scene.Flow.IsShown("Loss Card"));
        Assert.True(scene.Flow.IsShown("Calendar Page"));
        // The free try is spent by the loss, so only the paid one is offered.
        Assert.Equal(new[] { false, true }, new[] { scene.Flow.IsShown("Play Free"), scene.Flow.IsShown("Play Paid") });
    }

    [Fact]
    public void A_win_at_0100_closes_the_clock_and_no_failure_follows()
    {
        var scene = new TimerScene().StartBonus();
        scene.StepUntilCounter("01:00");

        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(1.5f);
        Assert.False(scene.Timer.IsCounting);
        var stopped = scene.Counter;
        // Long enough to expose a clock that kept running: from the first 01:00 it would show
        // 00:00 after about 60 s, and 61.5 s pass in all.
        scene.Flow.Seconds(60f);

        Assert.Equal(stopped, scene.Counter);
        Assert.Equal(0, scene.Failures);
        Assert.Equal(0, scene.Logged(LogTexts.TimerFinished));
        Assert.Empty(scene.Finished);
        Assert.False(scene.Timer.IsWarning);
        Assert.Equal(Vector3.One, scene.Timer.Icon!.LocalScale);
        Assert.Equal(1, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(2, scene.StoredInt(StoreKeys.PuzzleDate(0)));
        Assert.Equal(0, scene.StoredInt(StoreKeys.DailyTryAmount));
        // Back on the calendar tab, the day closed.
        Assert.True(scene.Flow.IsShown("Calendar Page"));
        Assert.True(scene.Flow.IsShown("Daily Warning Button"));
        Assert.False(scene.Flow.Find("Play Free").GetComponent<Linkline.Platform.UI.UIButton>()!.Interactable);
    }

    [Fact]
    public void A_new_bonus_level_starts_a_fresh_clock_after_one_that_ran_out()
    {
        var scene = new TimerScene(coins: 5000).StartBonus();
        scene.LeaveFor(145);
        scene.Flow.Test.Step();
        // About 5 s are left, below the 00:09 mark, so the old clock ends in its warning state and
        // the new one has something to reset.
        Assert.True(scene.Timer.IsWarning);
        scene.StepUntilCounter("00:00");
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusPaidLevel();

        // No frame runs between the paid start and these checks, so the clock must be reset within
        // the call itself.
        Assert.Equal("02:30", scene.Counter);
        Assert.True(scene.Timer.IsCounting);
        Assert.False(scene.Timer.IsWarning);
        Assert.True(scene.Flow.IsShown("Give Up Button"));
        scene.Flow.Seconds(10f);
        Assert.Equal("02:20", scene.Counter);
    }
}
