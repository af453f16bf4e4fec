using System.Globalization;
using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Calendar;

/// <summary>Today's daily puzzle in the real window: from the calendar tab, solved by mouse, and back to the calendar.</summary>
[Collection(DesktopCollection.Name)]
public sealed class CalendarWindowTests(DisplayServer server)
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);
    private static readonly Rgb Raised = Rgb.Of(UiTheme.PanelRaised);

    private static readonly Dictionary<string, int> Player = new()
    {
        [StoreKeys.GameLevel] = 5,
        [StoreKeys.FirstMoneyStatus] = 1,
        [StoreKeys.Coins] = 1000,
    };

    [Fact]
    public void Todays_free_puzzle_solved_by_mouse_marks_day_one_won_and_closes_the_day()
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-calendar-").FullName;
        try
        {
            var store = new StoreFile(dataDir);
            store.Write(Player);
            using var window = GameWindow.Start(display, dataDir, Width, Height, []);
            var game = window.Game;
            game.WaitForLine(LogTexts.CurrentLevelPrefix + "5");
            var layout = new GameLayout(Width, Height, Player);
            var firstDay = DateTime.Now;

            window.ClickUntil(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
            var play = layout.Element("Play Free");
            var counter = layout.WindowRect("Counter");
            var fresh = window.WaitForPicture("calendar-fresh", p => p.BesideLabel(play).IsNear(Success, 24));
            Assert.True(fresh.BesideLabel(play).IsNear(Success, 24), $"the free play control shows {fresh.BesideLabel(play)}");

            window.ClickUntil(play, LogTexts.GenerateLevel);
            var drawn = game.Lines.Last(l => l.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
            var index = int.Parse(drawn[LogTexts.BonusNewPrefix.Length..], CultureInfo.InvariantCulture);
            var mirror = store.Int(StoreKeys.LastBonusMapMirror) == 1;
            Assert.Equal(index, store.Int(StoreKeys.LastBonusMapIndex));
            Assert.Equal(1, store.IntBecomes(StoreKeys.DailyTryAmount, 1));
            var (paths, firstNode) = Solution(index, mirror);
            layout.OpenBoard(MapType.Ten, index, mirror);
            // The board has grown in and the camera has settled when the first node shows where the layout puts it.
            var node = layout.Tile(paths[0][0].Column, paths[0][0].Row);
            var bonus = window.WaitForPicture("calendar-bonus-level",
                p => p.Around((int)node.X, (int)node.Y, 1).IsNear(firstNode, 24) && p.LightPixels(counter, 170).Count > 40);
            Assert.True(bonus.Around((int)node.X, (int)node.Y, 1).IsNear(firstNode, 24), $"the first node shows {bonus.Around((int)node.X, (int)node.Y, 1)}");
            Assert.True(bonus.LightPixels(counter, 170).Count > 40, "the bonus clock shows no counter");

            foreach (var path in paths)
            {
                window.Drag(path, layout.Tile);
            }
            game.WaitForLine(LogTexts.LevelFinished);
            game.WaitForLine("Level Passed True");
            game.WaitForLineCount(LogTexts.ClickCalendar, 2);

            var won = layout.Element("Won");
            var warning = layout.Element("Daily Warning Button");
            // The clock leaves over the page's title; the picture is taken once that corner looks as it did before the try.
            var title = fresh.LightPixels(counter, 170);
            var after = window.WaitForPicture("calendar-day-one-won",
                p => p.Around((int)won.X, (int)won.Y + 14, 1).IsNear(Success, 24) && p.BesideLabel(warning).IsNear(Raised, 16)
                    && LooksLike(p.LightPixels(counter, 170), title));
            Assert.True(LooksLike(after.LightPixels(counter, 170), title), "the bonus clock is still over the calendar");
            Assert.Equal("Button Status 1", game.Lines.Last(l => l.StartsWith("Button Status ", StringComparison.Ordinal)));
            Assert.True(after.Around((int)won.X, (int)won.Y + 14, 1).IsNear(Success, 24), $"day 1 shows {after.Around((int)won.X, (int)won.Y + 14, 1)}");
            Assert.True(after.BesideLabel(warning).IsNear(Raised, 16), $"the play row shows {after.BesideLabel(warning)}, not the daily warning");
            Assert.DoesNotContain(LogTexts.TimerFinished, game.Lines);

            var days = new[] { firstDay, DateTime.Now }.Select(d => d.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture)).ToHashSet();
            Assert.Equal(2, store.IntBecomes(StoreKeys.PuzzleDate(0), 2));
            Assert.Equal(0, store.IntBecomes(StoreKeys.DailyTryAmount, 0));
            Assert.Equal(1, store.Int(StoreKeys.LastBonusMapStatus));
            Assert.Contains(store.Text(StoreKeys.FirstPlayDay), days);
            Assert.Equal(store.Text(StoreKeys.FirstPlayDay), store.Text(StoreKeys.LastPlayDay));
            Assert.Equal("00/00/0000", store.Text(StoreKeys.BonusSessionStarted));
            Assert.Equal(5, store.Int(StoreKeys.GameLevel));

            // A second press on the play row only says the day is done.
            var warnings = game.CountLines(LogTexts.WarningDaily);
            window.ClickUntil(warning, LogTexts.WarningDaily, warnings + 1);
            Assert.Equal(1, game.CountLines(LogTexts.GenerateLevel));
            Assert.Equal(0, window.Quit());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The paths that solve the bonus map the game drew, as board coordinates, and the colour of the first node.</summary>
    private static (List<List<(int Column, int Row)>> Paths, Rgb FirstNode) Solution(int index, bool mirror)
    {
        var root = Repository.Root;
        var sequence = LevelSequenceFile.Load(Path.Combine(root, LevelSequenceFile.DefaultFile), root);
        var table = ShippedColors.Table;
        var path = Path.Combine(root, sequence.MapsOf(MapType.Ten)[index]);
        var board = MapImage.Read(path, table);
        var solution = Solver.Solve(board).First ?? throw new InvalidOperationException($"{path} has no solution");
        var size = board.Size;
        var paths = solution.Paths
            .Select(p => p.Select(cell => (mirror ? size - 1 - board.Column(cell) : board.Column(cell), board.Row(cell))).ToList())
            .ToList();
        var colour = solution.ColorAt(solution.Paths[0][0]) ?? throw new InvalidOperationException("a path starts on no node");
        return (paths, Rgb.FromHex(table[colour].Display.ToHex()));
    }

    /// <summary>Left of a wide control's centre, between its label and its rounded end.</summary>
    // The page fades in, so edge pixels of the title can sit either side of the brightness cut between two
    // pictures; the leaving clock's digits would differ by hundreds of pixels, not a handful.
    private static bool LooksLike(HashSet<(int X, int Y)> region, HashSet<(int X, int Y)> reference)
    {
        var differing = region.Count + reference.Count - 2 * region.Intersect(reference).Count();
        return differing <= Math.Max(12, reference.Count / 25);
    }
}
