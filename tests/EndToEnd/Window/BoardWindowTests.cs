using System.Globalization;
using System.Numerics;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>A map opened with --map in the real window and solved with real mouse drags.</summary>
[Collection(DesktopCollection.Name)]
public sealed class BoardWindowTests(DisplayServer server) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-maps-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Dragging_the_solution_of_a_map_wins_it_and_paints_the_paths()
    {
        var display = server.Require("xdotool", "import");
        var layout = new BoardMapLayout(_folder, Width, Height,
            "B..Y",
            ".RR.",
            "....",
            "B..Y");
        using var game = GameProcess.Start(display, ["--map", layout.MapPath, "--size", $"{Width}x{Height}"]);
        var (xdo, window) = OpenAndWarmUp(game, display, layout, (1, 0));

        xdo.Drag(window, layout.Path((0, 3), (0, 2), (0, 1), (0, 0)));
        game.WaitForLine("Merge Blue (0.0, 0.0)");
        xdo.Drag(window, layout.Path((1, 2), (1, 1), (2, 1), (2, 2)));
        game.WaitForLine("Merge Red (2.0, 2.0)");
        xdo.Drag(window, layout.Path((3, 0), (3, 1), (3, 2), (3, 3)));
        game.WaitForLine("LEVEL FINISHED!");
        Assert.Single(game.Lines, l => l == "LEVEL FINISHED!");

        // Path tiles show the stroke in their colour at the centre.
        var checks = new[] { ('B', 0, 1), ('B', 0, 2), ('R', 1, 1), ('R', 2, 1), ('Y', 3, 1), ('Y', 3, 2) };
        bool Painted(Picture p) => checks.All(c => p.Around((int)layout.Tile(c.Item2, c.Item3).X, (int)layout.Tile(c.Item2, c.Item3).Y).IsNear(layout.Display(c.Item1), 14));
        var picture = ScreenCapture.WaitFor(display, window, "board-4x4-solved", Painted);
        foreach (var (colour, column, row) in checks)
        {
            var at = layout.Tile(column, row);
            Assert.True(picture.Around((int)at.X, (int)at.Y).IsNear(layout.Display(colour), 14),
                $"tile {column},{row} shows {picture.Around((int)at.X, (int)at.Y)}, not {colour} {layout.Display(colour)}");
        }
        // An empty tile keeps the board's own colour.
        var empty = layout.Tile(1, 0);
        Assert.True(picture.Around((int)empty.X, (int)empty.Y).Brightness < 80, $"the empty tile 1,0 shows {picture.Around((int)empty.X, (int)empty.Y)}");
    }

    [Fact]
    public void A_half_solved_six_by_six_with_a_cut_in_progress_shows_the_cut()
    {
        var display = server.Require("xdotool", "import");
        var layout = new BoardMapLayout(_folder, Width, Height,
            "B....Y",
            "..R...",
            "......",
            "G...R.",
            "......",
            "B.G..Y");
        using var game = GameProcess.Start(display, ["--map", layout.MapPath, "--size", $"{Width}x{Height}"]);
        var (xdo, window) = OpenAndWarmUp(game, display, layout, (3, 0));

        xdo.Drag(window, layout.Path((5, 5), (5, 4), (5, 3), (5, 2), (5, 1), (5, 0)));
        game.WaitForLine("Merge Yellow (5.0, 0.0)");
        xdo.Drag(window, layout.Path((0, 2), (1, 2), (1, 1), (1, 0), (2, 0)));
        game.WaitForLine("Merge Green (2.0, 0.0)");
        xdo.Drag(window, layout.Path((2, 4), (2, 3), (3, 3), (3, 2), (4, 2)));
        game.WaitForLine("Merge Red (4.0, 2.0)");
        // Blue cuts Red at (2, 3) and goes on; the finger stays down for the picture.
        Hold(display, window, layout.Path((0, 5), (1, 5), (1, 4), (1, 3), (2, 3), (2, 2)));
        try
        {
            game.WaitForLine("List xx close 4x2");
            var crossing = layout.Tile(2, 3);
            var closed = layout.Tile(3, 2);
            var picture = ScreenCapture.WaitFor(display, window, "board-6x6-cut",
                p => p.Around((int)crossing.X, (int)crossing.Y).IsNear(layout.Display('B'), 14));
            Assert.True(picture.Around((int)crossing.X, (int)crossing.Y).IsNear(layout.Display('B'), 14),
                $"the crossing tile shows {picture.Around((int)crossing.X, (int)crossing.Y)}, not Blue");
            // Red's tail after the cut is closed: no red stroke on it while the finger is down.
            Assert.True(picture.Around((int)closed.X, (int)closed.Y).Brightness < 80, $"the closed tile 3,2 shows {picture.Around((int)closed.X, (int)closed.Y)}");
            var yellow = layout.Tile(5, 3);
            Assert.True(picture.Around((int)yellow.X, (int)yellow.Y).IsNear(layout.Display('Y'), 14));
            var green = layout.Tile(1, 1);
            Assert.True(picture.Around((int)green.X, (int)green.Y).IsNear(layout.Display('G'), 14));
        }
        finally
        {
            Run(display, "mouseup", "1");
        }
    }

    [Theory]
    [InlineData("not-a-png", "not a PNG image")]
    [InlineData("not-square", "must be square")]
    [InlineData("missing", "no such file")]
    public void A_map_that_cannot_be_a_board_stops_with_one_line_and_code_2(string kind, string expected)
    {
        var path = Path.Combine(_folder, kind + ".png");
        if (kind == "not-a-png")
        {
            File.WriteAllText(path, "a text file");
        }
        else if (kind == "not-square")
        {
            File.WriteAllBytes(path, Linkline.Puzzle.Maps.MapImage.EncodeRgba(new byte[4 * 3 * 4], 4, 3));
        }
        using var game = GameProcess.Start(display: null, ["--map", path]);

        Assert.Equal(2, game.WaitForExit());
        var line = Assert.Single(game.Lines);
        Assert.StartsWith("linkline: --map " + path, line);
        Assert.Contains(expected, line);
    }

    // The first frames of a new process are slow while code compiles; a tap on an empty tile (which draws nothing)
    // and its answer show that frames are flowing before the real drags start.
    private static (Xdo Xdo, string Window) OpenAndWarmUp(GameProcess game, string display, BoardMapLayout layout, (int Column, int Row) empty)
    {
        game.WaitFor(l => l.StartsWith("Map preview ", StringComparison.Ordinal), "the map preview");
        var xdo = new Xdo(display);
        var window = xdo.FindWindow("Linkline");
        xdo.MoveToOrigin(window);
        xdo.Click(window, layout.Tile(empty.Column, empty.Row));
        game.WaitFor(l => l.StartsWith($"Hit {empty.Column}x{empty.Row} ", StringComparison.Ordinal), "the warm-up tap");
        return (xdo, window);
    }

    // Presses at the first point and moves through the rest one frame each, leaving the button down.
    private static void Hold(string display, string window, IReadOnlyList<Vector2> path)
    {
        var args = new List<string> { "mousemove", "--window", window, Px(path[0].X), Px(path[0].Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.05" };
        foreach (var point in path.Skip(1))
        {
            args.AddRange(["mousemove", "--window", window, Px(point.X), Px(point.Y), "sleep", "0.05"]);
        }
        Run(display, args.ToArray());
    }

    private static void Run(string display, params string[] args)
    {
        var result = ToolRunner.Run("xdotool", args, TimeSpan.FromSeconds(30), new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.True(result.ExitCode == 0, $"xdotool failed: {result.Error}");
    }

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
