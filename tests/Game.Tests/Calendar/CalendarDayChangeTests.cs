using Linkline.Game.Core;

namespace Linkline.Game.Tests.Calendar;

/// <summary>The calendar while the app stays open across a change of the local date.</summary>
public sealed class CalendarDayChangeTests
{
    private static readonly DateTime BeforeMidnight = new(2024, 3, 14, 23, 59, 0);
    private static readonly Offer DoneForToday = new(Control.Free, false, Warning.Daily);
    private static readonly Offer FreeTry = new(Control.Free, true, Warning.None);

    [Fact]
    public void Left_open_past_midnight_the_page_turns_to_the_new_day_and_its_results_go_under_it()
    {
        var scene = new CalendarScene(now: BeforeMidnight, coins: 2000);
        scene.PlayAndWin();
        Assert.Equal(DoneForToday, scene.Offered());

        scene.Step(60 * 90);

        Assert.True(scene.Log.Contains("New Day 03/15/2024"));
        Assert.Equal("03/15/2024", scene.Calendar.Today);
        Assert.Equal("Friday, March 15", scene.Calendar.DateText!.Text);
        Assert.Equal("23h 59m", scene.Calendar.TimeText!.Text);
        Assert.Equal(FreeTry, scene.Offered());
        Assert.Equal([(Mark.Won, true), (Mark.None, false), (Mark.None, false), (Mark.None, false)], scene.Cells());

        scene.PlayAndLose();
        Assert.Equal("03/15/2024", scene.Store.GetString(StoreKeys.LastPlayDay));
        Assert.Equal("03/14/2024", scene.Store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal([2, 1, 0, 0], scene.Results);
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), scene.Offered());

        // The spent free try of the new day does not come back while the app stays open.
        scene.Step(60 * 60);
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), scene.Offered());
    }

    // Today's try is won at 10:15; then the clock reads another day: a night passed, a resume, a clock set back.
    [Theory]
    [InlineData(14, "03/15/2024", "Friday, March 15", true, new[] { 2, 0, 0, 0 })]
    [InlineData(30, "03/15/2024", "Friday, March 15", true, new[] { 2, 0, 0, 0 })]
    [InlineData(50, "03/16/2024", "Saturday, March 16", true, new[] { 0, 0, 0, 0 })]
    [InlineData(-48, "03/12/2024", "Tuesday, March 12", false, new[] { 2, 0, 0, 0 })]
    public void When_the_local_date_changes_the_calendar_starts_over_on_the_new_day(int hours, string day, string label,
        bool freeTry, int[] results)
    {
        var scene = new CalendarScene(coins: 1000);
        scene.PlayAndWin();
        scene.Step(10);

        scene.Clock.Advance(TimeSpan.FromHours(hours));
        scene.Step();

        Assert.Equal(day, scene.Calendar.Today);
        Assert.Equal(label, scene.Calendar.DateText!.Text);
        Assert.Equal(freeTry ? FreeTry : DoneForToday, scene.Offered());
        Assert.Equal(results, scene.Results);
        Assert.Equal(1, scene.Log.Count("New Day " + day));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_try_begun_before_midnight_counts_for_its_own_day(bool won)
    {
        var scene = new CalendarScene(now: BeforeMidnight, coins: 1000);
        scene.StartTry();
        scene.Step(60 * 90);
        Assert.Equal("03/14/2024", scene.Calendar.Today);

        // The level flow reports the end of the try as on any day: a win after selecting the calendar tab, a loss before.
        if (won)
        {
            scene.Calendar.StartCalendar();
        }
        scene.Calendar.LevelPassed(won);

        Assert.Equal("03/14/2024", scene.Store.GetString(StoreKeys.LastPlayDay));
        Assert.Equal(won ? [2, 0, 0, 0] : [1, 0, 0, 0], scene.Results);
        if (!won)
        {
            scene.Calendar.StartCalendar();
        }
        scene.Step();
        Assert.Equal("03/15/2024", scene.Calendar.Today);
        Assert.Equal("Friday, March 15", scene.Calendar.DateText!.Text);
        // Won yesterday: the cycle's next day. Lost yesterday: a new cycle. Either way today's free try.
        Assert.Equal(FreeTry, scene.Offered());
        Assert.Equal(won ? [2, 0, 0, 0] : [0, 0, 0, 0], scene.Results);
    }
}
