using System.Numerics;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Tests.Board;

public sealed class TileTests
{
    private readonly TestWorld _test = new();

    private GridController Tile(int column, int row, Grid.Type type = Grid.Type.Grey)
    {
        var obj = _test.World.Instantiate(TileTemplate.Create(Color.FromHex("#262c3d")));
        obj.Name = column + "x" + row;
        var tile = obj.GetComponent<GridController>()!;
        tile.Coordinate = new Vector2(column, row);
        tile.Transform.Position = new Vector3(column, row, 0f);
        tile.SetColor(type);
        tile._color = Color.FromHex("#ef4444");
        return tile;
    }

    private static List<string> Marks(GridController tile) => tile.positionActivated.Select(m => m.Name).ToList();

    [Fact]
    public void A_third_neighbour_drops_the_mark_shown_last_so_a_tile_never_shows_more_than_two()
    {
        var tile = Tile(2, 2);
        tile.PositionSet(new Vector3(1, 2, 0));
        tile.PositionSet(new Vector3(2, 3, 0));

        tile.PositionSet(new Vector3(3, 2, 0));

        Assert.Equal(["Left", "Right"], Marks(tile));
        Assert.False(tile.upDirection!.ActiveSelf);
        Assert.True(tile.rightDirection!.ActiveSelf);
    }

    [Fact]
    public void A_position_that_is_no_neighbour_only_drops_a_second_mark()
    {
        var tile = Tile(2, 2);
        tile.PositionSet(new Vector3(1, 2, 0));
        tile.PositionSet(new Vector3(2, 1, 0));

        tile.PositionSet(new Vector3(4, 2, 0));

        Assert.Equal(["Left"], Marks(tile));
    }

    [Fact]
    public void Closing_twice_in_one_drag_saves_once_and_open_restores_the_first_saved_state()
    {
        var tile = Tile(2, 2);
        tile._type = Grid.Type.Red;
        tile.PositionSet(new Vector3(1, 2, 0));
        tile.PositionSet(new Vector3(3, 2, 0));

        tile.TemporaryClose();
        tile._type = Grid.Type.Blue;
        tile._color = Color.White;
        tile.TemporaryClose();
        Assert.Empty(Marks(tile));

        tile.Open();

        Assert.Equal(Grid.Type.Red, tile.Type);
        Assert.Equal(Color.FromHex("#ef4444"), tile.Color);
        Assert.Equal(["Left", "Right"], Marks(tile));
        Assert.True(tile.leftDirection!.ActiveSelf);
        Assert.False(tile.temporaryClosed || tile.temporaryFilled);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ClearLast_leaves_a_closed_tile_and_a_first_cut_tile_alone(bool filled, bool crossed)
    {
        var tile = Tile(2, 2, Grid.Type.Red);
        tile.PositionSet(new Vector3(1, 2, 0));
        tile.PositionSet(new Vector3(3, 2, 0));
        tile.temporaryFilled = filled;
        tile.crossedFilled = crossed;

        tile.ClearLast();

        Assert.Equal(["Left", "Right"], Marks(tile));
    }

    [Fact]
    public void ClearLast_keeps_the_mark_towards_the_predecessor_on_a_path_tile_and_none_on_a_node()
    {
        var plain = Tile(2, 2, Grid.Type.Red);
        plain.PositionSet(new Vector3(1, 2, 0));
        plain.PositionSet(new Vector3(3, 2, 0));
        plain.ClearLast();
        Assert.Equal(["Left"], Marks(plain));

        var node = Tile(5, 5);
        node.SetColor(Color.FromHex("#3b82f6"), Grid.Type.Blue);
        node.PositionSet(new Vector3(5, 4, 0));
        node.ClearLast();
        Assert.Empty(Marks(node));
        Assert.False(node.downDirection!.ActiveSelf);
    }

    [Fact]
    public void A_node_keeps_its_colour_when_written()
    {
        var node = Tile(0, 0);
        var blue = Color.FromHex("#3b82f6");
        node.SetColor(blue, Grid.Type.Blue);

        node.Color = Color.White;

        Assert.Equal(blue, node.Color);
        Assert.True(_test.Logged("Complete Effect Blue"));
    }

    [Fact]
    public void Quick_taps_on_a_node_leave_no_stopped_grow_behind_while_a_rest_request_still_freezes_other_nodes()
    {
        var node = Tile(0, 0);
        node.SetColor(Color.FromHex("#3b82f6"), Grid.Type.Blue);
        var other = Tile(1, 0);
        other.SetColor(Color.FromHex("#3b82f6"), Grid.Type.Blue);
        _test.StepSeconds(1f);
        var rest = node.cubeScale;
        var tweens = _test.World.Tweens;
        var settled = tweens.ActiveCount;

        // Each tap: the press grows the node, the release within the grow's quarter second stops it for good.
        for (var i = 0; i < 50; i++)
        {
            node.Shake();
            _test.StepSeconds(0.05f);
            node.NormalSize();
            _test.StepSeconds(0.05f);
        }
        _test.StepSeconds(0.5f);

        Assert.Equal(settled, tweens.ActiveCount);
        Assert.False(tweens.IsTweening(GridController.ScaleUpId));
        Assert.Equal(rest, node.cubeModel!.LocalScale);

        other.Shake();
        _test.StepSeconds(0.05f);
        node.NormalSize();
        var frozen = other.cubeModel!.LocalScale;
        _test.StepSeconds(0.5f);
        Assert.Equal(frozen, other.cubeModel.LocalScale);
        Assert.True(tweens.IsTweening(GridController.ScaleUpId));

        other.Shake();
        _test.StepSeconds(0.6f);
        Assert.Equal(other.cubeScale * 1.1f, other.cubeModel.LocalScale);
        Assert.False(tweens.IsTweening(GridController.ScaleUpId));
    }

    [Fact]
    public void The_complete_effect_pulses_the_marker_then_leaves_it_half_visible_at_rest()
    {
        var node = Tile(0, 0);
        node.SetColor(Color.FromHex("#3b82f6"), Grid.Type.Blue);
        var marker = node._sprite!;

        _test.StepSeconds(0.42f);
        Assert.Equal(0.21f, marker.Transform.LocalScale.X, 3);
        _test.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0.16f), marker.Transform.LocalScale);
        Assert.Equal(0.5f, marker.Color.A, 3);
    }

    [Fact]
    public void Writing_the_edge_flag_off_gives_the_square_enlarged_area()
    {
        var tile = Tile(3, 3);
        tile.maxEdge = 5;

        tile.EdgeGrid = false;

        Assert.Equal(new Vector3(1.25f, 1.25f, 1f), tile.colliderSize);
    }
}
