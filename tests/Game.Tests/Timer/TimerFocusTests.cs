/*
 * Checks how the 150-second bonus clock settles time spent without the focus. Each test builds its
 * own TimerScene, takes the focus away and gives it back through the scene's world, then reads the
 * clock, the log and the stored result. Time passes in two ways: Flow.Seconds runs frames, while
 * Clock.Advance moves the wall clock without running any.
 */
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Timer;

/// <summary>Time spent away from the app is charged against the bonus clock when the player comes back.</summary>
public sealed class TimerFocusTests
{
    [Fact]
    public void Focus_lost_at_0200_and_regained_30_seconds_later_continues_from_0130()
    {
        var scene = new TimerScene().StartBonus();
        scene.StepUntilCounter("02:00");

        scene.Flow.World.SetApplicationFocus(false);
        scene.Flow.Seconds(30f);
        Assert.Equal("02:00", scene.Counter);
        scene.Flow.World.SetApplicationFocus(true);

        // The whole time since the start is charged: about a minute, whatever the frames had counted.
        var elapsed = (int)scene.SinceBegin.TotalSeconds;
        // The elapsed time is cut to whole seconds, as the charge is: 59 leaves 91 seconds (01:31)
        // and 60 leaves 90 (01:30).
        Assert.InRange(elapsed, 59, 60);
        Assert.Equal(150 - elapsed, scene.Timer.Remaining.TotalSeconds, 6);
        Assert.Contains(scene.Counter, new[] { "01:30", "01:31" });
        Assert.Equal(1, scene.Logged("Timer Application Focus False"));
        Assert.Equal(1, scene.Logged("Timer Application Focus True"));
        Assert.Equal(1, scene.Logged("Timer Timespan MM: " + elapsed / 60 + " ss: " + elapsed % 60));
        scene.Flow.Seconds(1f);
        Assert.Equal(150 - elapsed - 1, scene.Timer.Remaining.TotalSeconds, 1);
    }

    /// <summary>
    /// The 3700 case guards against reading only the minutes and seconds of the time away. With the
    /// 5 seconds already played it makes 3705, or 1:01:45; without its hour that is 105 seconds,
    /// which would leave 45 on the clock and save a lost level.
    /// </summary>
    [Theory]
    [InlineData(180)]
    [InlineData(3700)]
    public void Away_for_longer_than_the_time_left_loses_the_level_on_return(int secondsAway)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(5f);

        scene.Flow.World.SetApplicationFocus(false);
        scene.Flow.Test.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        scene.Flow.World.SetApplicationFocus(true);

        Assert.False(scene.Timer.IsCounting);
        Assert.Single(scene.Finished);
        Assert.Equal(1, scene.Failures);
        Assert.Equal(1, scene.Logged(LogTexts.TimerFinished));
        scene.Flow.Seconds(1f);
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Single(scene.Finished);
    }

    [Fact]
    public void Focus_changes_while_no_clock_runs_do_nothing_and_log_nothing()
    {
        var scene = new TimerScene();
        scene.Flow.World.SetApplicationFocus(false);
        scene.Flow.World.SetApplicationFocus(true);
        scene.StartBonus();
        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(2f);
        // 200 seconds is more than a whole clock, so a clock still charged after the win would
        // show up here as a failure.
        scene.LeaveFor(200);

        Assert.Equal(0, scene.Logged("Timer Application Focus False"));
        Assert.Equal(0, scene.Logged("Timer Application Focus True"));
        Assert.False(scene.Timer.PauseTimer);
        Assert.Equal(0, scene.Failures);
    }

    /// <summary>
    /// A pause left over from the focus loss would freeze the next clock at 150 seconds; 145 after
    /// 5 seconds of frames shows that it runs.
    /// </summary>
    [Fact]
    public void A_clock_closed_while_the_app_was_away_counts_at_the_next_bonus_level()
    {
        var scene = new TimerScene(coins: 5000).StartBonus();
        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(0.5f);
        // The focus goes while the win is still being shown, and comes back after the clock has closed.
        scene.Flow.World.SetApplicationFocus(false);
        scene.Flow.Seconds(2f);
        scene.Flow.World.SetApplicationFocus(true);

        scene.Calendar.LoadBonusLevel();
        scene.Flow.Seconds(5f);

        Assert.Equal(145.0, scene.Timer.Remaining.TotalSeconds, 1);
    }
}
