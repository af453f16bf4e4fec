/*
 * Plays the built game through xdotool and judges it by two kinds of evidence: the lines it logs
 * and the colours found in screenshots. Five of the tests open a LevelInWindow, whose headless
 * layout says where controls and tiles sit and which paths solve the board. Input goes to the
 * window and not to that layout, so the layout's board stays as it was at the start and serves as
 * the reference. A test acts, waits for a log line or a picture, asserts on it, and quits
 * expecting exit code 0. The placement test instead starts two processes itself over one data
 * folder.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Linkline.Desktop;
using Linkline.EndToEnd.Support;
using Linkline.Game.Board;
using Linkline.Game.Board.Labels;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Screens;

namespace Linkline.EndToEnd.Extras;

/// <summary>Stars, hints, colour labels and the desktop's own comforts, in the real window with real input.</summary>
[Collection(DesktopCollection.Name)]
public sealed partial class ExtrasWindowTests(DisplayServer server)
{
    /// <summary>
    /// Has to be past the first level, because LevelInWindow.Open reaches the board through the
    /// home menu's play control.
    /// </summary>
    private const int Level = 5;
    private static readonly Rgb Gold = Rgb.Of(UiTheme.Coin);
    private static readonly Rgb Green = Rgb.Of(UiTheme.Success);
    private static readonly Rgb DarkInk = Rgb.Of(ColorLabelStyle.DarkInk);
    private static readonly Rgb LightInk = Rgb.Of(ColorLabelStyle.LightInk);

    /// <summary>
    /// Dragging the solver's paths one by one gives as many moves as there are paths and covers the
    /// whole board, which is what the three-star rating line is expected to report.
    /// </summary>
    [Fact]
    public void A_perfect_solve_earns_three_stars_and_perfect_and_enter_goes_on()
    {
        using var level = LevelInWindow.Open(server, Level);
        var solution = level.Solution();
        // Two paths are drawn ahead of the rest so that the level bar can be pictured while the
        // game is still going; the last path brings the result screen.
        level.Drag(solution[0].Tiles);
        level.Drag(solution[1].Tiles);

        // The level bar counts as the player goes: two moves, and the share the first two paths cover.
        var bar = level.WaitForPicture("extras-level-bar", p => Text(p, level.Layout.WindowRect("Moves")) > 40);
        // The wait is keyed to the move count, and the fill is then read from that same picture.
        Assert.True(Text(bar, level.Layout.WindowRect("Moves")) > 40, "the move count is not on the level bar");
        Assert.True(Text(bar, level.Layout.WindowRect("Fill")) > 40, "the fill is not on the level bar");

        foreach (var (_, tiles) in solution.Skip(2))
        {
            level.Drag(tiles);
        }
        level.Game.WaitForLine(LogTexts.LevelFinished);
        // A solution of five paths, for example, must log "Rating 3 moves 5 of 5 fill 100".
        level.Game.WaitForLine($"Rating 3 moves {solution.Count} of {solution.Count} fill 100");
        level.Game.WaitForLine($"Best Rating {Level} 3");

        // The rectangles of "Slot 0" to "Slot 2" are worked out once, since the wait below tests
        // them again on each new picture.
        var slots = Enumerable.Range(0, 3).Select(i => level.Layout.WindowRect("Slot " + i)).ToList();
        var perfect = level.Layout.WindowRect("Perfect");
        var result = level.WaitForPicture("extras-result-three-stars", p => slots.All(s => Golden(p, s) > 200) && Count(p, perfect, Green) > 400);
        for (var i = 0; i < slots.Count; i++)
        {
            Assert.True(Golden(result, slots[i]) > 200, $"star {i} did not grow in");
        }
        Assert.True(Count(result, perfect, Green) > 400, "\"Perfect!\" is not on the result screen");

        var next = level.Layout.Element("Next Button");
        // The spot 62 pixels left of the centre lies clear of the label, so green there shows that
        // the control has grown out at least that far.
        level.WaitForPicture("extras-next-grown", p => p.Around((int)next.X - 62, (int)next.Y, 1).IsNear(Green, 24));
        // Opening the level has already logged a board, so the count is taken before the first
        // press; a new board is then recognised by the count going up, not by the line being
        // present.
        var boards = level.Game.CountLines(LogTexts.GenerateLevel);
        // A key tap on a stalled frame of a loaded machine can go unseen: press again until the game says it took it.
        // Enter goes on through the shortcut or through the focused way on; either builds the next board.
        for (var attempt = 0; level.Game.CountLines(LogTexts.GenerateLevel) == boards; attempt++)
        {
            // Attempts 0 to 4 each press Enter and wait up to four seconds; if the count still has
            // not moved, attempt 5 fails here with the game's output.
            Assert.True(attempt < 5, $"Enter never pressed the next-level control. Output:\n{level.Game.Transcript()}");
            level.Key("Return");
            try
            {
                // A timeout here is not a failure: it is swallowed so that the loop can check the
                // count and press again.
                level.Game.WaitForLineCount(LogTexts.GenerateLevel, boards + 1, TimeSpan.FromSeconds(4));
            }
            catch (TimeoutException)
            {
            }
        }
        level.Game.WaitForLineCount(LogTexts.GenerateLevel, boards + 1);
        Assert.Equal(0, level.Quit());
    }

    /// <summary>
    /// The planner is run on the layout's untouched board to foretell which path the game will
    /// hint, so this must happen before a move changes the board in the window.
    /// </summary>
    [Fact]
    public void A_hint_draws_one_colour_of_the_solution()
    {
        using var level = LevelInWindow.Open(server, Level);
        var path = new HintPlanner().NextPath(level.Layout.Board)!;
        var type = path[0].PathColor!.Value;
        // Nodes show their colour before a hint is drawn, so they prove nothing; the tiles between
        // them take the colour from the stroke.
        var plain = path.Where(t => !t.IsNode).Select(t => ((int)t.Coordinate.X, (int)t.Coordinate.Y)).ToList();
        // Nodes are left out here too, because an undrawn node already shows its own colour and
        // would fail the check that nothing else was drawn.
        var others = level.Solution().Where(s => s.Type != type).SelectMany(s => s.Tiles.Select(c => (s.Type, Tile: c)))
            .Where(o => !level.Layout.Board.Tiles[o.Tile.Column, o.Tile.Row].IsNode).ToList();
        // With an empty list the checks over these tiles would pass without looking at a pixel.
        Assert.NotEmpty(plain);
        var color = level.ColorOf(type);

        // The count in the line includes the two nodes: a path with three tiles between its dots
        // logs 5.
        level.ClickUntil("Hint Button", $"Hint {type} {path.Count}");

        var drawn = level.WaitForPicture("extras-hint", p => plain.All(c => Near(p, level, c, color)));
        Assert.All(plain, c => Assert.True(Near(drawn, level, c, color), $"tile {c} of the hinted {type} is not drawn"));
        // Each tile is compared with the colour of its own path, so a second path drawn by mistake
        // would be caught whatever its colour.
        Assert.All(others, o => Assert.False(Near(drawn, level, o.Tile, level.ColorOf(o.Type)), $"tile {o.Tile} of {o.Type} was drawn"));
        Assert.Contains("Hint Free, left today 1", level.Game.Lines);
        Assert.Equal(0, level.Quit());
    }

    [Fact]
    public void The_restart_control_clears_a_drawn_path_for_free_and_the_board_plays_on()
    {
        using var level = LevelInWindow.Open(server, Level);
        var board = level.Layout.Board;
        // The colour whose path crosses the most tiles between its dots, so the stroke is there to see.
        var (type, tiles) = level.Solution().MaxBy(s => s.Tiles.Count)!;
        // Nodes keep their colour through a restart, so with them in the list the wait for a
        // cleared board could not succeed.
        var plain = tiles.Where(c => !board.Tiles[c.Column, c.Row].IsNode).ToList();
        Assert.NotEmpty(plain);
        var color = level.ColorOf(type);

        level.Drag(tiles);
        var drawn = level.WaitForPicture("extras-before-restart", p => plain.All(c => Near(p, level, c, color)));
        Assert.All(plain, c => Assert.True(Near(drawn, level, c, color), $"tile {c} of {type} is not drawn"));

        level.ClickUntil("Restart Button", "Restart Board " + board.Map!.Name);
        var cleared = level.WaitForPicture("extras-restarted", p => plain.All(c => !Near(p, level, c, color)));
        Assert.All(plain, c => Assert.False(Near(cleared, level, c, color), $"tile {c} of {type} is still drawn after the restart"));

        // Repeating the very same drag shows that the restarted board still takes input, not just
        // that its strokes are gone.
        level.Drag(tiles);
        var again = level.WaitForPicture("extras-after-restart", p => plain.All(c => Near(p, level, c, color)));
        Assert.All(plain, c => Assert.True(Near(again, level, c, color), $"tile {c} of {type} cannot be drawn again"));
        // The restart counts as free because the game's output holds no line saying that a balance
        // was saved.
        Assert.DoesNotContain(level.Game.Lines, l => l.StartsWith("Money Saved", StringComparison.Ordinal));
        Assert.Equal(0, level.Quit());
    }

    [Fact]
    public void Colour_labels_put_the_letters_on_the_nodes_and_esc_closes_the_settings()
    {
        using var level = LevelInWindow.Open(server, Level);
        var nodes = level.Layout.Board.Nodes.Select(n => ((int)n.Coordinate.X, (int)n.Coordinate.Y)).ToList();
        var before = level.Capture("extras-labels-off");
        // This baseline gives the later letter check its meaning: under 5 ink pixels with labels
        // off, over 30 with them on.
        Assert.All(nodes, n => Assert.True(Ink(before, level, n) < 5, $"node {n} shows ink before the labels are on"));

        // The settings control says nothing when pressed; the panel's card on screen says it opened.
        var card = level.Layout.WindowRect("Colour labels Row");
        var panel = Rgb.Of(UiTheme.Panel);
        level.Xdo.Click(level.Window, level.Layout.Element("Settings Button"));
        // The card counts as open once its panel colour fills more than half of the row: for a row
        // of 400x60, more than 12000 pixels.
        level.WaitForPicture("extras-settings", p => Count(p, card, panel) > card.Width * card.Height / 2);
        level.ClickUntil("Colour labels Row", "Colour Labels 1");
        level.Key("Escape");
        // The nodes are read after the panel has closed, since it lies over the board.
        level.Game.WaitForLine(LogTexts.EscapeSettingsClosed);

        var labelled = level.WaitForPicture("extras-colour-labels-nodes", p => nodes.All(n => Lettered(p, level, n)));
        Assert.All(nodes, n => Assert.True(Lettered(labelled, level, n), $"node {n} shows no letter on its own colour"));

        // Two paths drawn with the labels on carry their patterns (the picture is for the eye).
        var solution = level.Solution();
        level.Drag(solution[0].Tiles);
        level.Drag(solution[1].Tiles);
        level.Game.WaitForLine($"Move 2 {solution[1].Type}");
        // Tiles[1] is the step next to the path's starting node, so its colour shows that the
        // second stroke has reached the screen.
        level.WaitForPicture("extras-colour-labels", p => Near(p, level, solution[1].Tiles[1], level.ColorOf(solution[1].Type)));
        Assert.Equal(0, level.Quit());
    }

    [Fact]
    public void F11_fills_the_screen_and_a_second_F11_brings_the_window_back()
    {
        using var level = LevelInWindow.Open(server, Level);
        Assert.Equal((LevelInWindow.Width, LevelInWindow.Height), Geometry(level).Size);
        Assert.Equal($"Linkline — Level {Level}", WindowName(level));

        level.Key("F11");
        level.Game.WaitForLine("Full screen on");
        // The log line tells that the switch was asked for; the size is read from the display
        // itself. The expected value ties this test to a 1280x1024 screen.
        WaitForSize(level, (1280, 1024));
        level.Capture("extras-full-screen");

        level.Key("F11");
        level.Game.WaitForLine("Full screen off");
        WaitForSize(level, (LevelInWindow.Width, LevelInWindow.Height));
        Assert.Equal(0, level.Quit());
    }

    /// <summary>
    /// LevelInWindow is not used here because it makes its own data folder and removes it on
    /// disposal, while the placement has to outlive the first run.
    /// </summary>
    [Fact]
    public void The_window_opens_where_and_as_large_as_the_last_run_left_it()
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-placement-").FullName;
        try
        {
            // The block form ends the first process before the second one starts on the same
            // folder.
            using (var first = GameProcess.Start(display, [], dataDir))
            {
                first.WaitForLine(HostLogTexts.WindowReady(PlainWindow.Width, PlainWindow.Height));
                var xdo = new Xdo(display);
                var window = xdo.FindOnlyWindow(GameWindow.Title);
                xdo.Resize(window, 600, 900);
                // With --sync, xdotool returns once the window has moved.
                Run(display, "windowmove", "--sync", window, "120", "40");
                // The first run is closed after it has logged the position and the size together,
                // so the second run has both to restore.
                first.WaitForLine("Window placement saved 120,40 600x900");
                Assert.Equal(0, xdo.QuitAndWait(window, first));
            }
            // Declared inside the try, the second process is disposed before the finally block
            // deletes the folder it uses.
            using var second = GameProcess.Start(display, [], dataDir);
            second.WaitForLine("Window placed at 120,40 600x900");
            var again = new Xdo(display).FindOnlyWindow(GameWindow.Title);
            var geometry = Geometry(display, again);
            Assert.Equal((600, 900), geometry.Size);
            Assert.Equal((120, 40), geometry.Position);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static int Golden(Picture picture, (int X, int Y, int Width, int Height) rect) => Count(picture, rect, Gold);

    private static int Count(Picture picture, (int X, int Y, int Width, int Height) rect, Rgb color) => picture.Count(rect, color, 30);

    /// <summary>
    /// Counts light pixels whatever their hue, which suits text whose exact colour does not matter.
    /// </summary>
    private static int Text(Picture picture, (int X, int Y, int Width, int Height) rect) =>
        picture.Count(rect.X, rect.Y, rect.Width, rect.Height, c => c.Brightness > 100);

    /// <summary>The tile's centre shows the colour: the stroke runs through every path tile's centre.</summary>
    private static bool Near(Picture picture, LevelInWindow level, (int Column, int Row) tile, Rgb color)
    {
        var at = level.Tile(tile.Column, tile.Row);
        return picture.Around((int)at.X, (int)at.Y, 1).IsNear(color, 40);
    }

    /// <summary>Pixels of either label ink in the middle of a node, where its letter goes.</summary>
    private static int Ink(Picture picture, LevelInWindow level, (int Column, int Row) node)
    {
        var at = level.Tile(node.Column, node.Row);
        // Gives a 24x24 square: for a node centred at (270, 480) it starts at (258, 468).
        const int half = 12;
        return picture.Count((int)at.X - half, (int)at.Y - half, half * 2, half * 2, c => c.IsNear(DarkInk, 40) || c.IsNear(LightInk, 40));
    }

    /// <summary>Ink in the middle of the node, and the node's own colour beside the letter: the node is on screen, lettered.</summary>
    private static bool Lettered(Picture picture, LevelInWindow level, (int Column, int Row) node)
    {
        var at = level.Tile(node.Column, node.Row);
        // The distance between two neighbouring tile centres is the tile size in pixels, which
        // varies with the board.
        var tile = Vector2.Distance(level.Tile(0, 0), level.Tile(1, 0));
        var color = level.ColorOf(level.Layout.Board.Tiles[node.Column, node.Row].PathColor!.Value);
        // On a 100-pixel tile this lands 27 pixels right of the centre, outside the ink square,
        // which reaches 12. The tile must be wider than about 45 pixels for that to hold.
        var beside = picture.Around((int)(at.X + tile * 0.27f), (int)at.Y, 1);
        // Ink alone could come from something lying over the board; the node's colour beside it
        // rules that out.
        return Ink(picture, level, node) > 30 && beside.IsNear(color, 30);
    }

    private static void WaitForSize(LevelInWindow level, (int Width, int Height) size)
    {
        // Polls because the window manager applies a new size in its own time. The message on
        // failure asks for the size once more.
        if (!Poll.Until(() => Geometry(level).Size == size, TimeSpan.FromSeconds(15)))
        {
            throw new TimeoutException($"the window never became {size.Width}x{size.Height}, it is {Geometry(level).Size}");
        }
    }

    private static ((int X, int Y) Position, (int Width, int Height) Size) Geometry(LevelInWindow level) => Geometry(level.Display, level.Window);

    /// <summary>
    /// Reads text such as "Position: 120,40" and "Geometry: 600x900" into ((120, 40), (600, 900)),
    /// and throws with the whole output if either part is missing.
    /// </summary>
    private static ((int X, int Y) Position, (int Width, int Height) Size) Geometry(string display, string window)
    {
        var output = Run(display, "getwindowgeometry", window);
        var position = PositionLine().Match(output);
        var size = SizeLine().Match(output);
        if (!position.Success || !size.Success)
        {
            throw new InvalidOperationException("xdotool getwindowgeometry said: " + output);
        }
        int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return ((Int(position, 1), Int(position, 2)), (Int(size, 1), Int(size, 2)));
    }

    /// <summary>
    /// Trimmed because the tool ends its output with a line break, which would spoil an exact
    /// comparison.
    /// </summary>
    private static string WindowName(LevelInWindow level) => Run(level.Display, "getwindowname", level.Window).Trim();

    /// <summary>
    /// DISPLAY picks the X server for this call, and a non-zero exit code becomes an exception
    /// carrying the tool's error text, so callers get output from successful runs.
    /// </summary>
    private static string Run(string display, params string[] args)
    {
        var result = ToolRunner.Run("xdotool", args, TimeSpan.FromSeconds(30), new Dictionary<string, string?> { ["DISPLAY"] = display });
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {result.Error}");
        }
        return result.Output;
    }

    /// <summary>
    /// The minus sign is allowed because a window can stand partly left of or above the screen's
    /// origin.
    /// </summary>
    [GeneratedRegex(@"Position: (-?\d+),(-?\d+)")]
    private static partial Regex PositionLine();

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex SizeLine();
}
