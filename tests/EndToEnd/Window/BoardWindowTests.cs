using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Window;

/// <summary>A map opened with --map in the real window and solved with real mouse drags.</summary>
[Collection(DesktopCollection.Name)]
public sealed class BoardWindowTests(DisplayServer server) : IDisposable
{
    private const int Tolerance = 14;
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-maps-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Dragging_the_solution_of_a_map_wins_it_and_paints_the_paths()
    {
        var layout = new BoardMapLayout(_folder, Width, Height,
            "B..Y",
            ".RR.",
            "....",
            "B..Y");
        using var window = OpenMap(layout, "4x4");

        Drag(window, layout, (0, 3), (0, 2), (0, 1), (0, 0));
        window.Game.WaitForLine("Merge Blue (0.0, 0.0)");
        Drag(window, layout, (1, 2), (1, 1), (2, 1), (2, 2));
        window.Game.WaitForLine("Merge Red (2.0, 2.0)");
        Drag(window, layout, (3, 0), (3, 1), (3, 2), (3, 3));
        window.Game.WaitForLine(LogTexts.LevelFinished);
        Assert.Single(window.Game.Lines, l => l == LogTexts.LevelFinished);

        // Path tiles show the stroke in their colour at the centre; an empty tile keeps the board's own dark colour.
        var checks = new[] { ('B', 0, 1), ('B', 0, 2), ('R', 1, 1), ('R', 2, 1), ('Y', 3, 1), ('Y', 3, 2) };
        var picture = window.WaitForPicture("board-4x4-solved", p => checks.All(c => Shows(p, layout, c.Item2, c.Item3, c.Item1)));
        foreach (var (colour, column, row) in checks)
        {
            Assert.True(Shows(picture, layout, column, row, colour), $"tile {column},{row} shows {At(picture, layout, column, row)}, not {colour}");
        }
        Assert.True(At(picture, layout, 1, 0).Brightness < 80, $"the empty tile 1,0 shows {At(picture, layout, 1, 0)}");
    }

    [Fact]
    public void A_half_solved_six_by_six_with_a_cut_in_progress_shows_the_cut()
    {
        var layout = new BoardMapLayout(_folder, Width, Height,
            "B....Y",
            "..R...",
            "......",
            "G...R.",
            "......",
            "B.G..Y");
        using var window = OpenMap(layout, "6x6");

        Drag(window, layout, (5, 5), (5, 4), (5, 3), (5, 2), (5, 1), (5, 0));
        window.Game.WaitForLine("Merge Yellow (5.0, 0.0)");
        Drag(window, layout, (0, 2), (1, 2), (1, 1), (1, 0), (2, 0));
        window.Game.WaitForLine("Merge Green (2.0, 0.0)");
        Drag(window, layout, (2, 4), (2, 3), (3, 3), (3, 2), (4, 2));
        window.Game.WaitForLine("Merge Red (4.0, 2.0)");
        // Blue cuts Red at (2, 3) and goes on; the finger stays down for the picture.
        Press(window, layout, (0, 5), (1, 5), (1, 4), (1, 3), (2, 3), (2, 2));
        try
        {
            window.Game.WaitForLine("List xx close 4x2");
            var picture = window.WaitForPicture("board-6x6-cut", p => Shows(p, layout, 2, 3, 'B') && Shows(p, layout, 2, 2, 'B'));
            Assert.True(Shows(picture, layout, 2, 3, 'B'), $"the crossing tile shows {At(picture, layout, 2, 3)}, not Blue");
            // Its faint wash is Blue's too, not the cut colour's: bluer than it is red (a red wash is the other way round).
            var wash = Around(picture, layout, 2, 3, -0.35f, 0.35f);
            Assert.True(wash.B - wash.R > 35, $"the crossing tile's wash shows {wash}, not Blue's");
            // Red's tail after the cut is closed while the finger is down: no red on it.
            Assert.True(At(picture, layout, 3, 2).Brightness < 80, $"the closed tile 3,2 shows {At(picture, layout, 3, 2)}");
            Assert.True(At(picture, layout, 3, 3).Brightness < 80, $"the closed tile 3,3 shows {At(picture, layout, 3, 3)}");
            Assert.True(Shows(picture, layout, 5, 3, 'Y'), $"the Yellow path shows {At(picture, layout, 5, 3)}");
            Assert.True(Shows(picture, layout, 1, 1, 'G'), $"the Green path shows {At(picture, layout, 1, 1)}");
        }
        finally
        {
            window.Xdo.Up();
        }
        window.Game.WaitForLine("Merge Blue (2.0, 2.0)");
    }

    [Fact]
    public void The_band_around_a_stroke_rounds_off_at_its_corner_and_its_end()
    {
        var layout = new BoardMapLayout(_folder, Width, Height,
            "B..Y",
            "....",
            "....",
            "B..Y");
        using var window = OpenMap(layout, "4x4");
        // Blue from its top dot right, then down, and let go there: a corner at (1, 3), the path's end at (1, 2).
        Drag(window, layout, (0, 3), (1, 3), (1, 2));

        // In tile units from a tile's centre, x right and y up. The band is 0.56 wide, the stroke 0.35; a tile's
        // corner away from the path shows only the tile and its faint wash.
        const float band = 0.28f;
        Rgb Seen(Picture p, int column, int row, float x, float y) => Around(p, layout, column, row, x, y);
        bool Rounded(Picture p) =>
            Seen(p, 1, 3, 0.85f * band, 0.85f * band).IsNear(Seen(p, 1, 3, -0.35f, 0.35f), 6)
            && Seen(p, 1, 2, 0.8f * band, -0.8f * band).IsNear(Seen(p, 1, 2, -0.35f, -0.35f), 6);
        var picture = window.WaitForPicture("polish-band-rounded", Rounded);

        var tileOnly = Seen(picture, 1, 3, -0.35f, 0.35f);
        Assert.True(Rounded(picture), $"outside the round of the corner: {Seen(picture, 1, 3, 0.85f * band, 0.85f * band)}, " +
            $"outside the end's cap: {Seen(picture, 1, 2, 0.8f * band, -0.8f * band)}; the tile alone: {tileOnly}");
        // Inside the round, beyond the stroke, the band is there.
        Assert.False(Seen(picture, 1, 3, 0.6f * band, 0.6f * band).IsNear(tileOnly, 12), "the corner's round shows no band");
        Assert.False(Seen(picture, 1, 2, 0f, -0.8f * band).IsNear(Seen(picture, 1, 2, -0.35f, -0.35f), 12), "the end's cap shows no band");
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

    private GameWindow OpenMap(BoardMapLayout layout, string size)
    {
        var window = GameWindow.Open(server, Width, Height, "--map", layout.MapPath);
        window.Game.WaitForLine($"Map preview {layout.MapPath} {size}");
        return window;
    }

    private static void Drag(GameWindow window, BoardMapLayout layout, params (int Column, int Row)[] tiles)
    {
        Press(window, layout, tiles);
        window.Xdo.Up();
    }

    // Presses on the first tile and moves onto each next one, waiting each time for the game's own line saying it
    // picked that tile, so a slow frame cannot lose a step; the button stays down.
    private static void Press(GameWindow window, BoardMapLayout layout, params (int Column, int Row)[] tiles)
    {
        for (var i = 0; i < tiles.Length; i++)
        {
            var (column, row) = tiles[i];
            var before = window.Game.Lines.Count;
            window.Xdo.MoveTo(window.Id, layout.Tile(column, row));
            if (i == 0)
            {
                window.Xdo.Down();
            }
            var hit = $"Hit {column}x{row} ";
            window.Game.WaitUntil(lines => lines.Skip(before).Any(l => l.StartsWith(hit, StringComparison.Ordinal)), $"the pick of {column}x{row}");
        }
    }

    /// <summary>The colour at a point given in tile units from the tile's centre, x right and y up.</summary>
    private static Rgb Around(Picture picture, BoardMapLayout layout, int column, int row, float x, float y)
    {
        var centre = layout.Tile(column, row);
        var pitch = layout.Tile(1, 0).X - layout.Tile(0, 0).X;
        return picture.Around((int)MathF.Round(centre.X + x * pitch), (int)MathF.Round(centre.Y - y * pitch), 1);
    }

    private static Rgb At(Picture picture, BoardMapLayout layout, int column, int row)
    {
        var at = layout.Tile(column, row);
        return picture.Around((int)at.X, (int)at.Y);
    }

    private static bool Shows(Picture picture, BoardMapLayout layout, int column, int row, char colour) =>
        At(picture, layout, column, row).IsNear(layout.Display(colour), Tolerance);
}
