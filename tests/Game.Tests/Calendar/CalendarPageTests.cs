/*
 * Checks the parts of the calendar page that move with time, by setting the fake clock, stepping
 * frames and reading the texts and panel scales. Frame counts stand for seconds at the scene's
 * default of 60 frames a second, unless a test passes its own step length.
 */
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Calendar;

/// <summary>The page's date, its countdown to midnight, and the daily warning.</summary>
public sealed class CalendarPageTests
{
    /// <summary>
    /// Seconds are cut off, not rounded: at 10:15:30 the time left is 13:44:30, shown as "13h 44m".
    /// Starting on the half minute keeps the start-up frames from crossing a minute.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 30, "13h 44m")]
    [InlineData(10, 14, 30, "13h 45m")]
    [InlineData(0, 0, 30, "23h 59m")]
    [InlineData(23, 58, 30, "0h 01m")]
    [InlineData(23, 59, 30, "0h 00m")]
    [InlineData(20, 29, 30, "3h 30m")]
    public void The_countdown_reads_the_time_left_until_midnight(int hour, int minute, int second, string shown)
    {
        var scene = new CalendarScene(now: new DateTime(2024, 3, 14, hour, minute, second));
        scene.Step();

        Assert.Equal(shown, scene.Calendar.TimeText!.Text);
        Assert.Equal("Thursday, March 14", scene.Calendar.DateText!.Text);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(600)]
    public void The_countdown_follows_real_time_at_any_frame_rate(int framesPerSecond)
    {
        var scene = new CalendarScene(now: new DateTime(2024, 3, 14, 10, 15, 30));

        scene.Step(framesPerSecond * 120, 1f / framesPerSecond);

        // Two minutes later the time left is 13:42:30, give or take the start-up frames.
        Assert.Equal("13h 42m", scene.Calendar.TimeText!.Text);
        Assert.InRange((scene.Calendar.Clock - new DateTime(2024, 3, 14, 13, 42, 30)).TotalSeconds, -0.5, 0.5);
    }

    [Fact]
    public void The_daily_warning_pops_in_holds_and_leaves_and_a_second_press_starts_it_over()
    {
        var scene = new CalendarScene(coins: 1000);
        scene.PlayAndWin();
        var panel = scene.Calendar.DailyWarning!;
        Assert.Equal(0f, panel.LocalScale.X);

        scene.Tap(scene.Page.DailyWarningButton);
        Assert.True(scene.Log.Contains(LogTexts.WarningDaily));
        scene.Step(30);
        Assert.Equal(1.45f, panel.LocalScale.X, 2);
        scene.Step(60);
        scene.Tap(scene.Page.DailyWarningButton);
        Assert.InRange(panel.LocalScale.X, 0f, 0.5f);
        // This is 140 frames after the second press but 232 after the first. The panel is gone 180
        // frames after a press, so it can only still be up if the second press restarted it.
        scene.Step(30 + 110);
        Assert.Equal(1.45f, panel.LocalScale.Y, 2);
        scene.Step(40);
        Assert.Equal(0f, panel.LocalScale.Y, 2);
    }
}
