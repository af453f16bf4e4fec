/*
 * Builds small boards from text maps and checks the resulting tiles, nodes, colliders, input
 * switch and log lines. BoardHarness supplies the world, content and generator; its With and
 * Mirrored shortcuts return a board already built, while a test that must change something first
 * creates the harness itself and calls Init on the generator. Tiles are then looked up by column
 * and row. Some effects, such as destroying old tiles, are checked only after the world has been
 * stepped.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

public sealed class BoardBuildTests
{
    /// <summary>
    /// The first string is the top row, and rows count from the bottom, so its B is tile (0, 3) and
    /// the Y of the last string is tile (3, 0). A dot is a transparent pixel.
    /// </summary>
    private static readonly string[] FourByFour =
    [
        "B..Y",
        "B...",
        "....",
        "...Y",
    ];

    /// <summary>
    /// On four columns x is the column minus 1.5, which centres them on zero. Centred rows would
    /// also start at -1.5, but y is the row minus 2, half a unit lower.
    /// </summary>
    [Fact]
    public void A_four_by_four_map_places_tiles_a_unit_apart_with_rows_half_a_unit_low()
    {
        var board = BoardHarness.With(FourByFour);

        var xs = Enumerable.Range(0, 4).Select(c => board.Tile(c, 0).Transform.Position.X);
        var ys = Enumerable.Range(0, 4).Select(r => board.Tile(0, r).Transform.Position.Y);
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f], xs);
        Assert.Equal([-2f, -1f, 0f, 1f], ys);
        Assert.Equal("3x0", board.Tile(3, 0).Name);
        Assert.Equal(new Vector2(3, 0), board.Tile(3, 0).Coordinate);
    }

    /// <summary>
    /// Sixteen tiles less the inner two by two leave twelve on the ring.
    /// </summary>
    [Fact]
    public void The_outer_ring_is_edge_tiles_and_the_four_inner_tiles_get_the_plain_enlarged_area()
    {
        var board = BoardHarness.With(FourByFour);

        var tiles = Enumerable.Range(0, 16).Select(i => board.Tile(i % 4, i / 4)).ToList();
        Assert.Equal(12, tiles.Count(t => t.IsEdge));
        var interior = tiles.Where(t => !t.IsEdge).Select(t => t.Name).Order();
        Assert.Equal(["1x1", "1x2", "2x1", "2x2"], interior);
        Assert.All(tiles.Where(t => !t.IsEdge), t => Assert.Equal(new Vector3(1.25f, 1.25f, 1f), t.ColliderSize));
    }

    /// <summary>
    /// An edge tile's area grows by 2 on each outward axis and its centre moves 1 the same way, so
    /// the inner side stays put. For the corner, x runs from -1 - 1.625 = -2.625 to -1 + 1.625 =
    /// 0.625, and 0.625 is half the plain 1.25. The other edge tiles grow outwards on one axis only
    /// and keep 1.25 along the edge.
    /// </summary>
    [Fact]
    public void Edge_tiles_reach_outwards_during_a_drag()
    {
        var board = BoardHarness.With(FourByFour);

        var corner = board.Tile(0, 0);
        Assert.Equal(new Vector3(-1f, -1f, 0f), corner.ColliderCenter);
        Assert.Equal(new Vector3(3.25f), corner.ColliderSize);
        var bottom = board.Tile(1, 0);
        Assert.Equal(new Vector3(0f, -1f, 0f), bottom.ColliderCenter);
        Assert.Equal(new Vector3(1.25f, 3.25f, 3.25f), bottom.ColliderSize);
        var right = board.Tile(3, 2);
        Assert.Equal(new Vector3(1f, 0f, 0f), right.ColliderCenter);
        Assert.Equal(new Vector3(3.25f, 1.25f, 3.25f), right.ColliderSize);
    }

    [Fact]
    public void A_mirrored_build_flips_the_columns_in_names_places_and_coordinates()
    {
        var board = BoardHarness.Mirrored(FourByFour);

        // Pixel (0, 2) holds a Blue node; mirrored, it is the tile at column 3.
        var node = board.Tile(3, 2);
        Assert.Equal("3x2", node.Name);
        Assert.True(node.IsNode);
        Assert.Equal(PathType.Blue, node.PathColor);
        Assert.Equal(1.5f, node.Transform.Position.X);
        // Tile (0, 2) now takes the pixel of column 3, which is a dot, so the node has moved
        // rather than been doubled.
        Assert.False(board.Tile(0, 2).IsNode);
    }

    /// <summary>
    /// The colour table is indexed by the path type's number. Four nodes in two colours give two
    /// entries in Colors, so a colour is listed once however many nodes carry it.
    /// </summary>
    [Fact]
    public void Nodes_take_the_display_colour_and_every_transparent_pixel_is_an_empty_tile()
    {
        var board = BoardHarness.With(FourByFour);

        var blue = board.Content.ColorMappings[(int)PathType.Blue];
        var node = board.Tile(0, 3);
        Assert.True(node.IsNode);
        Assert.Equal(blue.PaintColor, node.Color);
        Assert.Equal(blue.PaintColor, node.Renderer!.MaterialColor);
        Assert.Equal(Linkline.Puzzle.PathType.Blue, node.PathState.SavedColor);
        Assert.Equal(new Vector3(0.8f), node.Collider!.Size);
        Assert.Equal([PathType.Blue, PathType.Yellow], board.Generator.Colors);
        Assert.Equal(4, board.Generator.Nodes.Count);

        // An empty tile has a null path colour and a clear sprite, yet its origin, the model's
        // second child, stays active.
        var empty = board.Tile(1, 1);
        Assert.Null(empty.PathColor);
        Assert.Equal(Color.Clear, empty.Sprite!.Color);
        Assert.Equal(empty.Model!.GetChild(1), empty.Origin);
        Assert.True(empty.Origin!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The samples have column and row sums of 0, 1, 5 and 6, two even and two odd. Both pieces are
    /// checked each time, so showing both or neither fails.
    /// </summary>
    [Fact]
    public void The_checkerboard_shows_the_second_base_piece_on_odd_tiles()
    {
        var board = BoardHarness.With(FourByFour);

        foreach (var (c, r) in new[] { (0, 0), (1, 0), (2, 3), (3, 3) })
        {
            var pieces = board.Tile(c, r).BaseColor!;
            var odd = (c + r) % 2 == 1;
            Assert.Equal(odd, pieces.GetChild(1).SceneObject.ActiveSelf);
            Assert.Equal(!odd, pieces.GetChild(0).SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The two offsets bracket the matching tolerance: a green channel off by 0.000004 still counts
    /// as the key colour, one off by 0.004 does not. Pixel (1, 1) is a dot in the map, so a node
    /// there can come only from the pixel set here.
    /// </summary>
    [Theory]
    [InlineData(0.000004f, true)]
    [InlineData(0.004f, false)]
    public void A_pixel_near_a_key_colour_is_a_node_and_any_other_colour_keeps_the_template_state(float offset, bool isNode)
    {
        var board = new BoardHarness();
        var map = board.Map(FourByFour);
        var key = board.Content.ColorMappings[(int)PathType.Red].KeyColor;
        map.SetPixel(1, 1, key with { G = key.G + offset });

        board.Generator.Init(map, false);
        board.Test.Step();

        var tile = board.Tile(1, 1);
        Assert.Equal(isNode, tile.IsNode);
        Assert.Equal(isNode ? PathType.Red : null, tile.PathColor);
        if (!isNode)
        {
            // The template's own state: a plain empty tile a path can cross.
            Assert.Equal(Color.White, tile.Color);
            Assert.Equal(tile.Model!.GetChild(1), tile.Origin);
        }
    }

    /// <summary>
    /// The Cyan entry goes in front of the whole table with Green's key, so two entries match the G
    /// pixel. Types are therefore settled by the order of entries, and reordering the table can
    /// change what a map means.
    /// </summary>
    [Fact]
    public void The_first_of_two_entries_with_the_same_key_decides_the_type()
    {
        var board = new BoardHarness();
        var table = board.Content.ColorMappings;
        var key = table[(int)PathType.Green].KeyColor;
        board.Generator.ColorEntries =
        [
            new ColorEntry { PathColor = PathType.Cyan, KeyColor = key, PaintColor = Color.White },
            .. table,
        ];

        board.Generator.Init(board.Map("G...", "....", "....", "...G"), false);

        Assert.Equal(PathType.Cyan, board.Tile(0, 3).PathColor);
    }

    /// <summary>
    /// Both starting values are tried because one alone could not tell a switch left untouched from
    /// one that is set to that same value.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_all_transparent_map_builds_empty_tiles_and_leaves_the_input_switch_alone(bool switchBefore)
    {
        var board = new BoardHarness();
        board.Pointer.GameStarted = switchBefore;

        board.Generator.Init(board.Map("....", "....", "....", "...."), false);

        Assert.Equal(switchBefore, board.Pointer.GameStarted);
        Assert.Empty(board.Generator.Nodes);
        Assert.Null(board.Tile(2, 2).PathColor);
    }

    [Fact]
    public void Any_opaque_pixel_switches_the_input_on()
    {
        var board = new BoardHarness();
        Assert.False(board.Pointer.GameStarted);

        board.Generator.Init(board.Map("....", "..#.", "....", "...."), false);

        Assert.True(board.Pointer.GameStarted);
    }

    /// <summary>
    /// The old tiles are collected before the second Init, since a later search would return the
    /// new ones. They must be inactive as soon as Init returns, but are only required to be
    /// destroyed after 0.2 seconds of stepping. The final count of 25 is the new five by five board
    /// with none of the 16 left over.
    /// </summary>
    [Fact]
    public void A_reload_destroys_every_old_tile_and_rebuilds_the_nodes()
    {
        var board = BoardHarness.With(FourByFour);
        var oldTiles = board.World.FindAll<Tile>();
        var oldNode = board.Tile(0, 3);

        board.Generator.Init(board.Map(".....", "R...R", ".....", ".....", "....."), false);

        Assert.True(board.Test.Logged("Clear Grid 16"));
        Assert.All(oldTiles, t => Assert.False(t.SceneObject.ActiveSelf));
        board.Test.StepSeconds(0.2f);
        Assert.All(oldTiles, t => Assert.True(t.IsDestroyed));
        Assert.Equal(2, board.Generator.Nodes.Count);
        Assert.All(board.Generator.Nodes, n => Assert.Equal(PathType.Red, n.PathColor));
        Assert.DoesNotContain(oldNode, board.Generator.Nodes);
        Assert.Equal(25, board.World.FindAll<Tile>().Count);
    }

    /// <summary>
    /// The level is stored before Init because the report takes its number from the store. Last
    /// picks the newest report, so earlier ones do not matter.
    /// </summary>
    [Fact]
    public void Init_reports_the_stored_level_and_logs_the_build()
    {
        var board = new BoardHarness();
        board.Test.Store.SetInt(StoreKeys.GameLevel, 7);

        board.Generator.Resize(2);
        board.Generator.Init(board.Map(FourByFour), false);

        var reports = ((Linkline.Platform.Services.RecordingReporting)board.World.Reporting).Started;
        Assert.Equal("Level: 7 started", reports.Last().Text);
        Assert.True(board.Test.Logged(LogTexts.GenerateLevel));
        Assert.True(board.Test.Logged("Resize 2 6.6"));
        Assert.Equal(4, board.Generator.BoardSize());
        Assert.True(board.Test.Logged("Grid Size 4"));
    }

    /// <summary>
    /// The scale is read after 0.6 seconds of stepping, not straight after Resize, and must be the
    /// same on all three axes.
    /// </summary>
    [Fact]
    public void Resize_scales_the_board_panel_to_the_layout()
    {
        var board = new BoardHarness();

        board.Generator.Resize(5);
        board.Test.StepSeconds(0.6f);

        Assert.Equal(new Vector3(10.6f), board.Parts.Panel.LocalScale);
    }
}
