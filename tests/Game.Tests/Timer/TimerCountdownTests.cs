using System.Numerics;

namespace Linkline.Game.Tests.Timer;

/// <summary>The bonus clock counting down, warning, running out, and stopping at a win.</summary>
public sealed class TimerCountdownTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(600)]
    public void The_clock_counts_real_time_from_0230_warns_from_0009_and_the_first_0000_loses_the_level_once(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var scene = new TimerScene().StartBonus();
        Assert.Equal("02:30", scene.Counter);
        scene.Flow.Test.Step(1, frame);
        Assert.Equal("02:29", scene.Counter);
        Assert.Equal(150.0 - frame, scene.Timer.Remaining.TotalSeconds, 3);

        scene.StepUntilCounter("00:10", frame);
        Assert.False(scene.Timer.isWarning);
        scene.StepUntilCounter("00:09", frame);
        Assert.True(scene.Timer.isWarning);
        Assert.True(scene.Flow.World.Tweens.IsTweening(TimerController.WarningTweenId));
        Assert.Empty(scene.Finished);

        scene.StepUntilCounter("00:00", frame);
        // Whole seconds are shown, so the level is lost with less than a second on the clock, 149 s in.
        Assert.InRange(scene.SinceBegin.TotalSeconds, 149.0 - 2 * frame, 149.0 + 2 * frame);
        var report = Assert.Single(scene.Finished);
        Assert.False(report.Completed);
        Assert.Equal(1, scene.Failures);
        Assert.Equal(1, scene.Logged("Timer Counting Finished!"));
        Assert.False(scene.Timer.isCounting);

        scene.Flow.Seconds(2f);
        Assert.Single(scene.Finished);
        Assert.Equal(1, scene.Failures);
        Assert.Equal(2, scene.StoredInt("LastBonusMapStatus"));
        Assert.Equal(1, scene.StoredInt("PuzzleDate0"));
        Assert.Equal(0f, scene.Timer.timer!.LocalScale.X, 3);
        Assert.Equal(Vector3.One, scene.Timer.icon!.LocalScale);
        Assert.False(scene.Flow.World.Tweens.IsTweening(TimerController.WarningTweenId));
        Assert.True(scene.Flow.IsShown("Home Menu"));
    }

    [Fact]
    public void A_win_at_0100_closes_the_clock_and_no_failure_follows()
    {
        var scene = new TimerScene().StartBonus();
        scene.StepUntilCounter("01:00");

        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(1.5f);
        Assert.False(scene.Timer.isCounting);
        var stopped = scene.Counter;
        scene.Flow.Seconds(120f);

        Assert.Equal(stopped, scene.Counter);
        Assert.Equal(0, scene.Failures);
        Assert.Equal(0, scene.Logged("Timer Counting Finished!"));
        Assert.Empty(scene.Finished);
        Assert.False(scene.Timer.isWarning);
        Assert.Equal(Vector3.One, scene.Timer.icon!.LocalScale);
        Assert.Equal(1, scene.StoredInt("LastBonusMapStatus"));
        Assert.Equal(2, scene.StoredInt("PuzzleDate0"));
    }

    [Fact]
    public void A_new_bonus_level_starts_a_fresh_clock_after_one_that_ran_out()
    {
        var scene = new TimerScene(coins: 5000).StartBonus();
        scene.StepUntilCounter("00:00");
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusPaidLevel();

        Assert.Equal("02:30", scene.Counter);
        Assert.True(scene.Timer.isCounting);
        Assert.False(scene.Timer.isWarning);
        Assert.True(scene.Flow.IsShown("Give Up Button"));
        scene.Flow.Seconds(10f);
        Assert.Equal("02:20", scene.Counter);
    }
}
