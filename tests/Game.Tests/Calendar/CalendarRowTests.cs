/*
 * Checks the decision the calendar takes on opening, which depends on how the stored play days lie
 * against today. The store is filled first, since building a CalendarScene already opens the
 * calendar and may write to that store. The log line shows which branch ran, while the offer, the
 * day cells and the stored values show its effect.
 */
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Calendar;

/// <summary>What the calendar decides when it opens, for each kind of stored cycle (rows A to F).</summary>
public sealed class CalendarRowTests
{
    /// <summary>
    /// FirstDay and LastDay are offsets in days from today, and a null FirstDay means an empty
    /// store. Results may hold fewer than four entries; the days left out are not written and read
    /// as 0.
    /// </summary>
    public sealed record Row(
        string Name,
        int? FirstDay,
        int LastDay,
        int[] Results,
        int Tries,
        int Coins,
        string RowLine,
        bool Resets,
        Offer Offer);

    private static readonly Offer FreePlay = new(Control.Free, true, Warning.None);

    /// <summary>
    /// In the fourth-day case the cycle began four days ago, so today would be a fifth day and the
    /// cycle resets although each day was won. With a first day two days ago and a win yesterday,
    /// today is the third day and the cycle goes on.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new Row("A: no cycle", null, 0, [], 0, 1000, "Let the player play", false, FreePlay),
        new Row("B: the fourth day was yesterday", -4, -1, [2, 2, 2, 2], 0, 1000, "Reset Daily Challange 1 /0 Day Gap1", true, FreePlay),
        new Row("C: a day was skipped", -3, -2, [2, 2], 0, 1000, "Reset Daily Challange 2", true, FreePlay),
        new Row("D: lost yesterday", -1, -1, [1], 2, 1000, "Call Name Reset List", true, FreePlay),
        new Row("D: won yesterday", -2, -1, [2, 2], 0, 1000, "Oscar Goes To 1", false, FreePlay),
        new Row("E: won today", -1, 0, [2, 2], 0, 1000, "Dont player play", false, new Offer(Control.Free, false, Warning.Daily)),
        new Row("E: lost today, 1000 coins", 0, 0, [1], 2, 1000, "Dont player play", false, new Offer(Control.Paid, true, Warning.None)),
        new Row("E: lost today, 999 coins", 0, 0, [1], 2, 999, "Dont player play", false, new Offer(Control.Paid, false, Warning.Coin)),
        // The clock went back two days: nothing is reset, and the page keeps the look it was built with.
        new Row("F: the clock went back", 2, 2, [1], 1, 1000, "Oscar Goes To -1", false, FreePlay),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Opening_the_calendar_takes_the_row_of_the_stored_cycle(Row row)
    {
        var store = row.FirstDay is { } first
            ? CalendarScene.StoredCycle(CalendarScene.Today, first, row.LastDay, row.Results, row.Tries, row.Coins)
            : new Linkline.Platform.Services.MemoryStore();
        // This copy has to be taken before the scene is built, because opening the calendar is the
        // step that may change the store.
        var before = store.Snapshot.ToDictionary(kv => kv.Key, kv => kv.Value);

        var scene = new CalendarScene(store);

        Assert.True(scene.Log.Contains(row.RowLine), $"{row.Name}: no line \"{row.RowLine}\"");
        Assert.Equal(row.Offer, scene.Offered());
        if (row.Resets)
        {
            Assert.Equal("01/23/4567", store.GetString(StoreKeys.FirstPlayDay));
            Assert.Equal("01/23/4567", store.GetString(StoreKeys.LastPlayDay));
            Assert.Equal(new[] { 0, 0, 0, 0 }, scene.Results);
            Assert.Equal(0, store.GetInt(StoreKeys.DailyReward, -1));
            Assert.All(scene.Cells(), c => Assert.Equal((Mark.None, false), c));
        }
        else if (row.FirstDay is not null)
        {
            string[] kept = [StoreKeys.FirstPlayDay, StoreKeys.LastPlayDay, .. CalendarScene.DayKeys, StoreKeys.DailyTryAmount];
            foreach (var key in kept)
            {
                // A key missing before must still be missing: with results [2, 2] the third and
                // fourth day keys give null on both sides, and a written 0 would fail.
                Assert.Equal(before.GetValueOrDefault(key), store.Snapshot.GetValueOrDefault(key));
            }
        }
    }

    [Fact]
    public void The_day_cells_mark_the_results_and_join_the_played_days_before_today()
    {
        var store = CalendarScene.StoredCycle(CalendarScene.Today, -2, 0, [2, 2, 1], tries: 1);

        var scene = new CalendarScene(store);

        // Today is the third day and lost, so the connectors are on for the two days before it
        // only.
        Assert.Equal(new[] { (Mark.Won, true), (Mark.Won, true), (Mark.Lost, false), (Mark.None, false) }, scene.Cells());
    }

    [Fact]
    public void Results_stored_for_days_after_the_last_play_day_are_not_shown()
    {
        // The last play day is also the first, so only the first result counts; the 2 and 1 stored
        // for days three and four must be ignored.
        var store = CalendarScene.StoredCycle(CalendarScene.Today, -1, -1, [2, 0, 2, 1]);

        var scene = new CalendarScene(store);

        // Yesterday was the first day and won; today is the second and not played yet.
        Assert.Equal(new[] { (Mark.Won, true), (Mark.None, false), (Mark.None, false), (Mark.None, false) }, scene.Cells());
        // The controller's own results are checked too, so the stray values must be dropped on
        // loading and not merely left undrawn.
        Assert.Equal(new[] { 2, 0, 0, 0 }, scene.Calendar.PuzzleDayStatus);
    }
}
