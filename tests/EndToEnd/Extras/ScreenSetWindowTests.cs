using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Board.Labels;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Screens;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Extras;

/// <summary>
/// Screens of the finished look, each reached in the real window as a player would and kept as a polish-*.png
/// picture under artifacts/screenshots: the calendar, the leaderboard tab, the settings, the colour labels on a
/// 10x10 board and a hint on its way (the road's and the cards' pictures come from their own window tests). Each
/// picture is also checked for what it must show.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenSetWindowTests(DisplayServer server)
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);
    private static readonly Rgb Gold = Rgb.Of(UiTheme.Coin);
    private static readonly Rgb DarkInk = Rgb.Of(ColorLabelStyle.DarkInk);
    private static readonly Rgb LightInk = Rgb.Of(ColorLabelStyle.LightInk);

    [Fact]
    public void The_calendar_and_the_leaderboard_tab()
    {
        const int level = 40;
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-screens-").FullName;
        try
        {
            // Two days of the cycle won, today's still to play.
            var today = DateTime.Now.Date;
            string Day(int offset) => DailyDay(today.AddDays(offset));
            var ints = PolishWindowTests.Player(level);
            ints[StoreKeys.PuzzleDate(0)] = 2;
            ints[StoreKeys.PuzzleDate(1)] = 2;
            new StoreFile(dataDir).Write(ints, new Dictionary<string, string>
            {
                [StoreKeys.FirstPlayDay] = Day(-2),
                [StoreKeys.LastPlayDay] = Day(-1),
            });
            using var window = GameWindow.Start(display, dataDir, Width, Height, []);
            window.WaitForLine(LogTexts.ClickHome);
            var layout = new GameLayout(Width, Height, ints);
            window.ClickUntil(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
            var days = layout.WindowRect("Days");
            window.Settled("polish-calendar", p => p.Count(days, Success) > 4000, "the calendar does not show the two days won");

            window.ClickForNext(layout.Element("Leaderboard Tab"), "Button Idle Calendar Tab");
            var podium = layout.WindowRect("Top Three");
            window.Settled("polish-leaderboard-tab", p => p.Count(podium, Gold, 30) > 150, "the leaderboard tab shows no gold medal");
            Assert.Equal(0, window.Quit());
        }
        finally
        {
            Folders.Remove(dataDir);
        }
    }

    [Fact]
    public void Colour_labels_on_a_ten_by_ten_board()
    {
        // The first 10x10 board of the endless road.
        using var level = LevelInWindow.Open(server, 1151);
        Assert.Equal(10, level.Layout.Board.Tiles.GetLength(0));
        var row = level.Layout.WindowRect("Colour labels Row");
        level.ClickUntil("Settings Button", LogTexts.SettingsOpen);
        // The row's words stand out once the card has grown in over the board.
        level.WaitForPicture("polish-settings", p => p.LightPixels(row, 200).Count > 150);
        level.ClickUntil("Colour labels Row", "Colour Labels 1");
        level.Key("Escape");
        level.Game.WaitForLine(LogTexts.EscapeSettingsClosed);

        var solution = level.Solution();
        foreach (var path in solution.Take(3))
        {
            level.Drag(path.Tiles);
        }
        level.Game.WaitForLine($"Move 3 {solution[2].Type}");
        var nodes = level.Layout.Board.Nodes.Select(n => level.Tile((int)n.Coordinate.X, (int)n.Coordinate.Y)).ToList();
        var shot = level.WaitForPicture("polish-labels-10x10", p => nodes.All(n => Ink(p, n) > 20));
        Assert.All(nodes, n => Assert.True(Ink(shot, n) > 20, $"the node at {n} shows no letter (see {shot.Path})"));
        Assert.Equal(0, level.Quit());
    }

    [Fact]
    public void A_hint_grows_on_the_board()
    {
        using var level = LevelInWindow.Open(server, 80);
        var path = new HintPlanner().NextPath(level.Layout.Board)!;
        var type = path[0].PathColor!.Value;
        var plain = path.Where(t => !t.IsNode).Select(t => level.Tile((int)t.Coordinate.X, (int)t.Coordinate.Y)).ToList();
        var color = level.ColorOf(type);
        int Drawn(Picture p) => plain.Count(at => p.Around((int)at.X, (int)at.Y, 1).IsNear(color, 40));

        level.ClickUntil("Hint Button", $"Hint {type} {path.Count}");
        // The picture on the way is kept when a screenshot falls inside the half second the path takes to grow.
        level.WaitForPicture("polish-hint-half-drawn", p => Drawn(p) > 0 && Drawn(p) < plain.Count, TimeSpan.FromSeconds(1));
        var drawn = level.WaitForPicture("polish-hint-drawn", p => Drawn(p) == plain.Count);
        Assert.Equal(plain.Count, Drawn(drawn));
        Assert.Equal(0, level.Quit());
    }

    private static string DailyDay(DateTime day) => day.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pixels of either label ink in the middle of a node, where its letter stands.</summary>
    private static int Ink(Picture picture, Vector2 at)
    {
        const int half = 9;
        return picture.Count((int)at.X - half, (int)at.Y - half, half * 2, half * 2, c => c.IsNear(DarkInk, 40) || c.IsNear(LightInk, 40));
    }
}
