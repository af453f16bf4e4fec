/*
 * Opens the calendar page on prepared stores and checks what the player reads and sees: the mark
 * on today's cell, the streak, the reward lines and the track joining the days. Objects are looked
 * up by name under the page root, so renaming one in the page breaks these tests. Positions are
 * compared as canvas centres, which lets objects with different parents be measured against each
 * other.
 */
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Calendar;

/// <summary>The calendar page's days card and the standing under the play row, for cycles left in the store.</summary>
public sealed class CalendarProgressTests
{
    /// <summary>
    /// Today's cell is a zero-based index: a cycle begun three days ago has today at 3, the object
    /// named "Day 4". The wins still needed are four less the wins that count, so [2, 2, 1, 0]
    /// gives 2. In the last case the last play day is two days back, so the two wins no longer
    /// count.
    /// </summary>
    public static TheoryData<string, int, int, int[], bool, int, string, string> Cycles() => new()
    {
        // name, first and last play day (days from today), results, reward paid -> today's cell, streak, reward line
        { "no cycle yet", 0, 0, [], false, 0, "0 days", "after 4 more wins" },
        { "won yesterday", -1, -1, [2, 0, 0, 0], false, 1, "1 day", "after 3 more wins" },
        { "won two days, today open", -2, -1, [2, 2, 0, 0], false, 2, "2 days", "after 2 more wins" },
        { "lost today", -2, 0, [2, 2, 1, 0], false, 2, "2 days", "after 2 more wins" },
        { "three won, the last day open", -3, -1, [2, 2, 2, 0], false, 3, "3 days", "after 1 more win" },
        { "all four won and paid", -3, 0, [2, 2, 2, 2], true, 3, "4 days", CalendarProgress.RewardPaidLine },
        { "a day skipped starts afresh", -3, -2, [2, 2, 0, 0], false, 0, "0 days", "after 4 more wins" },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void The_page_marks_today_and_tells_the_streak_and_the_reward(string name, int first, int last, int[] results, bool paid,
        int today, string streak, string reward)
    {
        var now = CalendarScene.Today;
        // Empty results mean an empty store, because StoredCycle would write play days even with
        // no results.
        var store = results.Length == 0 ? new Linkline.Platform.Services.MemoryStore() : CalendarScene.StoredCycle(now, first, last, results);
        // StoredCycle does not write the reward flag, so it is added here, before the scene opens
        // on the store.
        if (paid)
        {
            store.SetInt(StoreKeys.DailyReward, 1);
        }
        var scene = new CalendarScene(store, now);
        scene.Step();

        var mark = Find(scene, "Today");
        Assert.True(mark.ActiveInHierarchy, name + ": no cell is marked as today");
        Assert.Equal(Centre(Find(scene, "Day " + (today + 1)).Transform.Find("Slot")!.SceneObject), Centre(mark.Transform.Find("Today Ring")!.SceneObject));
        Assert.Equal(streak, Text(scene, "Streak"));
        Assert.Equal(reward, Text(scene, "Reward Line"));
        Assert.Equal(paid ? CalendarProgress.RewardPaidCaption : CalendarProgress.RewardCaption, Text(scene, "Reward Caption"));
    }

    [Fact]
    public void The_days_are_numbered_once_each_and_one_line_joins_them()
    {
        var scene = new CalendarScene(CalendarScene.StoredCycle(CalendarScene.Today, -1, -1, [2, 0, 0, 0]));
        scene.Step();

        var card = Find(scene, "Days");
        var words = card.GetComponentsInChildren<UIText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Text).ToList();
        // The length check is needed because All is true for an empty string, which Split returns
        // for doubled or outer spaces.
        var numbers = words.SelectMany(w => w.Split(' ')).Where(w => w.All(char.IsDigit) && w.Length > 0).ToList();
        Assert.Equal(numbers.Distinct().Count(), numbers.Count);
        Assert.DoesNotContain(words, w => w.StartsWith("DAY", StringComparison.Ordinal));

        // The line runs from the first day's disc to the last one's, under all four.
        var track = Find(scene, "Track").GetComponent<UIRect>()!;
        var ends = (Centre(Find(scene, "Day 1").Transform.Find("Slot")!.SceneObject), Centre(Find(scene, "Day 4").Transform.Find("Slot")!.SceneObject));
        Assert.True(track.SceneObject.ActiveInHierarchy);
        // The track's width must equal the distance between the centres of the first and last
        // discs, and its height on the canvas must match theirs, both to one decimal.
        Assert.Equal(ends.Item2.X - ends.Item1.X, track.SizeDelta.X, 1);
        Assert.Equal(ends.Item1.Y, track.CanvasCenter.Y, 1);
        // Siblings are drawn in index order, so the lower index puts the track beneath the day.
        Assert.True(track.SceneObject.Transform.SiblingIndex < Find(scene, "Day 1").Transform.SiblingIndex, "the line is drawn over the days");
    }

    /// <summary>
    /// Inactive objects are included so that a hidden mark reaches the assertion on its visibility;
    /// a name that does not exist makes First throw.
    /// </summary>
    private static SceneObject Find(CalendarScene scene, string name) =>
        scene.Page.Root.GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.SceneObject.Name == name).SceneObject;

    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<UIRect>()!.CanvasCenter;

    private static string Text(CalendarScene scene, string name) => Find(scene, name).GetComponent<UIText>()!.Text;
}
