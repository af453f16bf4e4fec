/*
 * Tests the letters on nodes and the marks along paths that let colours be told apart without
 * seeing the hue. Labelled loads a board with the switch stored on or off, and Letter and Pattern
 * read back what its tiles carry. Other tests work on the tables alone: letters, ink contrast and
 * path rhythms must keep the colours distinct. The last ones check sizes against the shipped board
 * layouts and the tint of a node's ring.
 */
using System.Globalization;
using Linkline.Game.Board;
using Linkline.Game.Board.Labels;
using Linkline.Game.Core;
using Linkline.Game.Tests.Board;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Extras;

public sealed class ColorLabelTests
{
    /// <summary>
    /// The setting is stored before the switch component is created, and the switch is handed to
    /// the generator before the map loads, so the tiles are built with it in place.
    /// </summary>
    private static (BoardHarness Board, ColorLabelSwitch Labels) Labelled(bool on)
    {
        var board = new BoardHarness();
        board.Test.Store.SetInt(StoreKeys.ColorLabels, on ? 1 : 0);
        var labels = board.World.CreateObject("Labels").AddComponent<ColorLabelSwitch>();
        board.Generator.Labels = labels;
        board.Load(false, TestMaps.Cross);
        return (board, labels);
    }

    /// <summary>
    /// Finds hidden letters too and gives null where a tile has none, so callers check IsDrawn to
    /// learn whether the letter shows.
    /// </summary>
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
            // The number after the prefix is the half, so "Label Half 3" holds the marks of the
            // lower half.
            var half = int.Parse(child.Name["Label Half ".Length..], CultureInfo.InvariantCulture);
            foreach (var renderer in child.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                // Hidden marks may remain under a tile, so only those being drawn are counted.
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
        board.Generator.Labels = board.World.CreateObject("Labels").AddComponent<ColorLabelSwitch>();
        board.Load(false, TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2));

        // Either no letter at all or one that isn't drawn satisfies this.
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
        Assert.Equal(ColorLabelStyle.Letter(PathType.Blue), blue.Text);
        Assert.Equal(ColorLabelStyle.Letter(PathType.Red), red.Text);
        Assert.NotEqual(blue.Text, red.Text);
        Assert.Equal(ColorLabelStyle.Ink(board.Tile(0, 2).Color), blue.Color);
        // Tile (1, 1) holds no node, so it has no letter even while labels are on.
        Assert.Null(Letter(board, 1, 1));
    }

    [Fact]
    public void The_pattern_follows_the_path_through_drawing_cutting_and_releasing()
    {
        var (board, _) = Labelled(on: true);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2), (4, 2));
        board.Test.Step();

        // A straight piece carries the mark on both halves; Blue's is one dot a half, Red's one dash.
        Assert.Equal([(0, Sprite.Circle), (1, Sprite.Circle)], Pattern(board, 2, 2));
        // Only the right half of the node is looked at, the side on which the path leaves it.
        Assert.Equal([(1, Sprite.Circle)], Pattern(board, 0, 2).Where(m => m.Half == 1).ToList());

        // Red cuts Blue in the middle: Blue's tail loses its pattern, the crossing tile takes Red's.
        board.DragHeld((2, 0), (2, 1), (2, 2));
        board.Test.Step();
        Assert.Empty(Pattern(board, 3, 2));
        // Red has entered from below and gone no further, so only the lower half carries its mark.
        Assert.Equal([(3, Sprite.Capsule)], Pattern(board, 2, 2));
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

        // The board is already loaded at this point, so the letters must appear without loading it
        // again.
        labels.Switch();
        board.Test.Step();

        Assert.Equal(1, board.Test.Store.GetInt(StoreKeys.ColorLabels));
        Assert.True(Letter(board, 0, 2)!.IsDrawn);
        // Checked before the second switch, so it proves one event for one switch, carrying the
        // new value.
        Assert.Equal([true], seen);
        labels.Switch();
        board.Test.Step();
        Assert.False(Letter(board, 0, 2)!.IsDrawn);
        Assert.Equal(0, board.Test.Store.GetInt(StoreKeys.ColorLabels));
    }

    private static readonly List<PathType> Colours = Enum.GetValues<PathType>().ToList();

    /// <summary>Letters that pass for each other on a small node at a glance.</summary>
    public static TheoryData<char, char> LookAlikes() => new()
    {
        { 'O', 'Q' }, { 'O', 'D' }, { 'O', 'C' }, { 'O', 'G' }, { 'D', 'Q' }, { 'C', 'G' },
        { 'I', 'J' }, { 'I', 'L' }, { 'I', 'T' }, { 'E', 'F' }, { 'P', 'R' }, { 'B', 'R' }, { 'B', 'P' }, { 'B', 'E' },
        { 'M', 'N' }, { 'N', 'H' }, { 'M', 'W' }, { 'V', 'W' }, { 'U', 'V' }, { 'V', 'Y' }, { 'K', 'X' }, { 'X', 'Y' },
    };

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public void The_table_colours_never_carry_two_letters_that_look_alike(char one, char other)
    {
        // The first twelve values of PathType are the table's colours; later ones may use a letter
        // from a look-alike pair.
        var letters = Colours.Take(12).Select(c => ColorLabelStyle.Letter(c)).ToList();

        // Having one letter of a pair is fine, and only both together fail.
        Assert.False(letters.Contains(one.ToString()) && letters.Contains(other.ToString()),
            $"{one} and {other} are both letters of the table's colours: {string.Concat(letters)}");
    }

    [Fact]
    public void Every_colour_has_a_letter_and_a_path_rhythm_of_its_own_and_readable_ink()
    {
        var letters = Colours.Select(c => ColorLabelStyle.Letter(c)).ToList();
        Assert.All(letters, l => Assert.Matches("^[A-Z]$", l));
        Assert.Equal(letters.Count, letters.Distinct().Count());
        Assert.Equal("", ColorLabelStyle.Letter(null));
        Assert.Empty(ColorLabelStyle.Pattern(null));

        // Along a straight run a tile shows its half's marks mirrored and then as they are; two colours look alike
        // when their runs are one sequence seen from another start, so each is compared by its least rotation.
        var rhythms = Colours.Select(c => (Colour: c, Rhythm: Rhythm(ColorLabelStyle.Pattern(c)))).ToList();
        // Finds the first rhythm used by more than one colour, or null if they all differ.
        var same = rhythms.GroupBy(r => r.Rhythm).FirstOrDefault(g => g.Count() > 1);
        Assert.True(same is null, "these colours share a path rhythm: " + string.Join(", ", same?.Select(r => r.Colour) ?? []));

        foreach (var entry in ShippedFiles.Board.ColorMappings)
        {
            var ink = ColorLabelStyle.Ink(entry.PaintColor);
            // 4.5 to 1 is the widely used minimum contrast for readable text.
            Assert.True(Contrast(ink, entry.PaintColor) >= 4.5f, $"{entry.PathColor}: ink contrast {Contrast(ink, entry.PaintColor):0.0}");
        }
    }

    /// <summary>
    /// Tests the Rhythm helper itself, since the comparison of colours above is only as good as its
    /// way of spotting equal runs.
    /// </summary>
    [Theory]
    [InlineData(new[] { LabelMark.Dot, LabelMark.Bar }, new[] { LabelMark.Bar, LabelMark.Dot })]
    [InlineData(new[] { LabelMark.Dot, LabelMark.Dot, LabelMark.Ring }, new[] { LabelMark.Ring, LabelMark.Dot, LabelMark.Dot })]
    public void Two_halves_in_the_other_order_make_the_same_rhythm(LabelMark[] one, LabelMark[] other) =>
        Assert.Equal(Rhythm(one), Rhythm(other));

    private static string Rhythm(IReadOnlyList<LabelMark> half)
    {
        // Writing a for Dot and b for Bar, the half "ab" gives the tile "baab" and the half "ba"
        // gives "abba". Both have "aabb" as their smallest rotation, so they count as one rhythm.
        var tile = half.Reverse().Concat(half).Select(m => (char)('a' + (int)m)).ToArray();
        var text = new string(tile);
        // Tries each starting point and keeps the smallest by ordinal order, which gives the same
        // text wherever in the run one starts.
        return Enumerable.Range(0, text.Length).Select(i => text[i..] + text[..i]).Min(StringComparer.Ordinal)!;
    }

    public static TheoryData<int> Sizes() => new(Linkline.Game.Content.BoardLayouts.Sizes);

    /// <summary>The letter stands at least 36 canvas units high on every board size, and inside its node's disc.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_letter_is_large_enough_to_read_on_every_board_size(int size)
    {
        var layouts = Linkline.Game.Content.BoardLayouts.Load(Path.Combine(RepoData.DataFolder, Linkline.Game.Content.BoardLayouts.FileName));
        var layout = layouts[Linkline.Game.Content.BoardLayouts.IndexOfSize(size)];
        // The camera shows twice its size of world units across the canvas's 1920 units of height.
        var tile = 1920f / (2f * layout.CameraSize);

        Assert.True(TileLabel.LetterHeight * tile >= 36f, $"{size}x{size}: the letter is {TileLabel.LetterHeight * tile:0.0} canvas units high");
        // Both sizes are in the same units and don't depend on the layout, so this gives the same
        // answer for each board size.
        Assert.True(TileLabel.LetterHeight < Linkline.Game.Board.Building.BoardTheme.NodeSize * 0.8f, "the letter spills out of the node");
    }

    [Fact]
    public void A_nodes_ring_is_a_lighter_tint_of_its_own_colour()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        foreach (var (column, row) in new[] { (0, 2), (2, 0) })
        {
            var tile = board.Tile(column, row);
            var rim = tile.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "Rim");
            var node = tile.Color;
            var ring = rim.FinalColor;

            Assert.Equal(1f, ring.A, 3);
            // Each channel lies between the node's and white, the same share of the way for all three.
            var shares = new[] { (ring.R - node.R) / (1f - node.R), (ring.G - node.G) / (1f - node.G), (ring.B - node.B) / (1f - node.B) }
                .Where(float.IsFinite).ToList();
            Assert.All(shares, share => Assert.InRange(share, 0.2f, 0.6f));
            // Equal shares in all channels mean the ring keeps the node's hue; a spread of 0.01 or
            // more would be another colour.
            Assert.True(shares.Max() - shares.Min() < 0.01f, $"the ring {ring} is not a tint of {node}");
        }
    }

    private static float Contrast(Color a, Color b)
    {
        // The lighter colour goes on top whichever argument it is, so the order doesn't matter.
        // Equal luminances give 1, and luminances of 1 and 0 give 1.05 / 0.05 = 21.
        var (x, y) = (ColorLabelStyle.Luminance(a), ColorLabelStyle.Luminance(b));
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }
}
