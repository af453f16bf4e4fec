using System.Globalization;
using Linkline.Game.Board;
using Linkline.Game.Board.Labels;
using Linkline.Game.Core;
using Linkline.Game.Tests.Board;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Extras;

public sealed class ColorLabelTests
{
    private static (BoardHarness Board, ColorLabelSwitch Labels) Labelled(bool on)
    {
        var board = new BoardHarness();
        board.Test.Store.SetInt(StoreKeys.ColorLabels, on ? 1 : 0);
        var labels = board.World.CreateObject("Labels").AddComponent<ColorLabelSwitch>();
        board.Load(false, TestMaps.Cross);
        return (board, labels);
    }

    private static TextRenderer? Letter(BoardHarness board, int column, int row) =>
        board.Tile(column, row).SceneObject.GetComponentInChildren<TextRenderer>(includeInactive: true);

    /// <summary>The pattern marks drawn on a tile now, by the half of the tile they lie on (0 left, 1 right, 2 up, 3 down).</summary>
    private static List<(int Half, Sprite Sprite)> Pattern(BoardHarness board, int column, int row)
    {
        var marks = new List<(int, Sprite)>();
        foreach (var child in board.Tile(column, row).Transform.Children)
        {
            if (!child.Name.StartsWith("Label Half ", StringComparison.Ordinal))
            {
                continue;
            }
            var half = int.Parse(child.Name["Label Half ".Length..], CultureInfo.InvariantCulture);
            foreach (var renderer in child.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (renderer.IsDrawn)
                {
                    marks.Add((half, renderer.Sprite));
                }
            }
        }
        return marks;
    }

    [Fact]
    public void Off_by_default_the_board_carries_no_labels()
    {
        var board = new BoardHarness();
        board.World.CreateObject("Labels").AddComponent<ColorLabelSwitch>();
        board.Load(false, TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2));

        Assert.False(Letter(board, 0, 2)?.IsDrawn ?? false);
        Assert.Empty(Pattern(board, 1, 2));
    }

    [Fact]
    public void Switched_on_every_node_shows_its_letter_in_ink_that_reads_on_it()
    {
        var (board, _) = Labelled(on: true);

        var blue = Letter(board, 0, 2)!;
        var red = Letter(board, 2, 0)!;
        Assert.True(blue.IsDrawn);
        Assert.Equal("A", blue.Text);
        Assert.Equal("D", red.Text);
        Assert.Equal(ColorLabelStyle.Ink(board.Tile(0, 2).Color), blue.Color);
        Assert.Null(Letter(board, 1, 1));
    }

    [Fact]
    public void The_pattern_follows_the_path_through_drawing_cutting_and_releasing()
    {
        var (board, _) = Labelled(on: true);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2), (4, 2));
        board.Test.Step();

        // A straight piece carries the mark on both halves; Blue's is one dot a half.
        Assert.Equal([(0, Sprite.Circle), (1, Sprite.Circle)], Pattern(board, 2, 2));
        Assert.Equal([(1, Sprite.Circle)], Pattern(board, 0, 2).Where(m => m.Half == 1).ToList());

        // Red cuts Blue in the middle: Blue's tail loses its pattern, the crossing tile takes Red's.
        board.DragHeld((2, 0), (2, 1), (2, 2));
        board.Test.Step();
        Assert.Empty(Pattern(board, 3, 2));
        Assert.Equal([(3, Sprite.Square)], Pattern(board, 2, 2));
        board.Release();
        board.Test.Step();
        Assert.Empty(Pattern(board, 3, 2));
    }

    [Fact]
    public void The_switch_is_kept_and_takes_effect_at_once()
    {
        var (board, labels) = Labelled(on: false);
        var seen = new List<bool>();
        labels.Changed += seen.Add;
        Assert.False(Letter(board, 0, 2)?.IsDrawn ?? false);

        labels.Switch();
        board.Test.Step();

        Assert.Equal(1, board.Test.Store.GetInt(StoreKeys.ColorLabels));
        Assert.True(Letter(board, 0, 2)!.IsDrawn);
        Assert.Equal([true], seen);
        labels.Switch();
        board.Test.Step();
        Assert.False(Letter(board, 0, 2)!.IsDrawn);
        Assert.Equal(0, board.Test.Store.GetInt(StoreKeys.ColorLabels));
    }

    [Fact]
    public void Every_colour_has_a_letter_and_a_pattern_of_its_own_and_readable_ink()
    {
        var colours = Enumerable.Range(0, (int)PathColor.Grey).Select(i => (PathColor)i).ToList();

        // The extra colours of the largest boards go on with the alphabet; the patterns tell the table's twelve apart.
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWX", string.Concat(colours.Select(ColorLabelStyle.Letter)));
        var table = colours.Take(12).ToList();
        Assert.Equal(table.Count, table.Select(t => (ColorLabelStyle.Mark(t), ColorLabelStyle.MarkCount(t))).Distinct().Count());
        Assert.Equal("", ColorLabelStyle.Letter(PathColor.Grey));
        foreach (var entry in ShippedFiles.Board.ColorMappings)
        {
            var ink = ColorLabelStyle.Ink(entry.PaintColor);
            Assert.True(Contrast(ink, entry.PaintColor) >= 4.5f, $"{entry.PathColor}: ink contrast {Contrast(ink, entry.PaintColor):0.0}");
        }
    }

    private static float Contrast(Color a, Color b)
    {
        var (x, y) = (ColorLabelStyle.Luminance(a), ColorLabelStyle.Luminance(b));
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }
}
