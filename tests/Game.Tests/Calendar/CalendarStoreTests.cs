/*
 * Opens the calendar on stores that do not fit a normal day and checks what it repairs, what it
 * keeps and what it logs. An interrupted try is made by dropping a scene after StartTry and
 * building another on its store; the other cases write play days straight into the store. The
 * session mark holds the day of an open try and "00/00/0000" when none is open, and it decides
 * whether a restart counts a lost try.
 */
using Linkline.Game.Core;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Calendar;

/// <summary>The calendar over stores left by an interrupted try, a damaged file, or a clock set back.</summary>
public sealed class CalendarStoreTests
{
    private static readonly string[] CycleKeys =
        [StoreKeys.FirstPlayDay, StoreKeys.LastPlayDay, .. CalendarScene.DayKeys, StoreKeys.DailyTryAmount, StoreKeys.DailyReward];

    /// <summary>
    /// Builds a separate dictionary with null for missing keys, so two calls can be compared as
    /// before and after. The session mark is not among the keys, because it may change where the
    /// cycle must not.
    /// </summary>
    private static Dictionary<string, object?> Cycle(MemoryStore store) =>
        CycleKeys.ToDictionary(k => k, k => store.Snapshot.GetValueOrDefault(k));

    [Fact]
    public void A_try_left_open_today_counts_as_one_more_lost_try_at_the_next_start()
    {
        var scene = new CalendarScene(coins: 1000);
        scene.StartTry();
        Assert.Equal(scene.TodayText, scene.Store.GetString(StoreKeys.BonusSessionStarted));
        Assert.Equal(1, scene.Store.GetInt(StoreKeys.DailyTryAmount));

        // The app is closed during the bonus level and started again later the same day.
        var later = new CalendarScene(scene.Store, scene.Now.AddHours(3));

        Assert.Equal("00/00/0000", later.Store.GetString(StoreKeys.BonusSessionStarted));
        // The start had counted 1, and the restart adds 1 for the loss, as a reported loss would.
        Assert.Equal(2, later.Store.GetInt(StoreKeys.DailyTryAmount));
        Assert.Equal(1, later.Store.GetInt(StoreKeys.PuzzleDate(0)));
        Assert.True(later.Log.Contains("Bonus Session Status Today" + scene.TodayText));
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), later.Offered());

        // The first restart cleared the session mark, so a second one finds no open try and the
        // count stays at 2.
        var again = later.Reopen();
        Assert.Equal(2, again.Store.GetInt(StoreKeys.DailyTryAmount));
    }

    [Fact]
    public void A_try_left_open_on_an_earlier_day_stays_marked_until_the_next_result()
    {
        var scene = new CalendarScene(coins: 1000);
        scene.StartTry();

        var tomorrow = scene.Reopen(1);

        // Reopen gives the new scene its own clock, so the old scene's TodayText still names the
        // day on which the try began.
        Assert.Equal(scene.TodayText, tomorrow.Store.GetString(StoreKeys.BonusSessionStarted));
        Assert.True(tomorrow.Log.Contains("Bonus Session Status Other" + scene.TodayText));
        Assert.False(tomorrow.Log.Contains("Bonus Session Status Today" + scene.TodayText));
        tomorrow.PlayAndWin();
        Assert.Equal("00/00/0000", tomorrow.Store.GetString(StoreKeys.BonusSessionStarted));
    }

    /// <summary>
    /// The rows cover a wrong separator, a month of 14, a month without its leading zero, empty
    /// texts, a word for a date, a last day before the first, and a span of 13 days, too long for a
    /// four-day cycle.
    /// </summary>
    [Theory]
    [InlineData("03-14-2024", "03/14/2024")]
    [InlineData("14/03/2024", "14/03/2024")]
    [InlineData("3/14/2024", "03/14/2024")]
    [InlineData("", "")]
    [InlineData("03/13/2024", "yesterday")]
    [InlineData("03/10/2024", "03/09/2024")]
    [InlineData("03/01/2024", "03/13/2024")]
    public void Play_days_the_game_cannot_have_written_start_a_new_cycle_with_a_log_line(string first, string last)
    {
        // The store starts as a valid cycle and only the play days are replaced, so the reset must
        // come from them.
        var store = CalendarScene.StoredCycle(CalendarScene.Today, -1, -1, [2, 2]);
        store.SetString(StoreKeys.FirstPlayDay, first);
        store.SetString(StoreKeys.LastPlayDay, last);

        var scene = new CalendarScene(store);

        Assert.True(scene.Log.Contains("Play days " + first + " to " + last + " are not a cycle: a new cycle starts"));
        Assert.Equal("01/23/4567", store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal("01/23/4567", store.GetString(StoreKeys.LastPlayDay));
        Assert.Equal(new[] { 0, 0, 0, 0 }, scene.Results);
        Assert.Equal(new Offer(Control.Free, true, Warning.None), scene.Offered());
        scene.PlayAndWin();
        Assert.Equal(scene.TodayText, store.GetString(StoreKeys.FirstPlayDay));
    }

    /// <summary>
    /// With offsets 2 and 2 today lies before the cycle begins. With 0 and 1 today is the cycle's
    /// first day, but a later day has already been played, so its result is refused as well.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Result not recorded: day -1 is outside the cycle")]
    [InlineData(1, 2, "Result not recorded: today 03/14/2024 is before the last play day 03/16/2024")]
    [InlineData(0, 1, "Result not recorded: today 03/14/2024 is before the last play day 03/15/2024")]
    public void A_try_while_the_clock_is_set_back_records_nothing_and_leaves_the_cycle_as_it_was(int firstDay, int lastDay, string line)
    {
        var store = CalendarScene.StoredCycle(CalendarScene.Today, firstDay, lastDay, [2, 1], tries: 2);
        var before = Cycle(store);

        var scene = new CalendarScene(store);
        // Tap is used here because StartTry would assert that the control can be pressed.
        scene.Tap(scene.Page.PlayFree.SceneObject.ActiveInHierarchy ? scene.Page.PlayFree : scene.Page.PlayPaid);
        scene.Calendar.LevelPassed(false);
        scene.Calendar.LevelPassed(true);
        // The returned scene is not needed: it opens on the same store, so anything this restart
        // writes to the cycle shows in the comparison below.
        scene.Reopen();

        Assert.True(scene.Log.Contains(line));
        Assert.Equal(before, Cycle(store));
        Assert.Equal("00/00/0000", store.GetString(StoreKeys.BonusSessionStarted));
    }
}
