/*
 * Drives single tiles in a headless world without a board, and steps the world's time so that
 * their tweens run. TileAt makes a plain tile, and the two-argument SetColor then turns it into a
 * node, which also starts the marker's pulse. The tests cover the node's fixed colour, the grow
 * and rest of its cube, that pulse, and the touch area.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

public sealed class TileTests
{
    private readonly TestWorld _test = new();

    private Tile TileAt(int column, int row, PathType? type = null)
    {
        var obj = _test.World.Instantiate(TileTemplate.Create(Color.FromHex("#262c3d")));
        obj.Name = column + "x" + row;
        var tile = obj.GetComponent<Tile>()!;
        tile.Coordinate = new Vector2(column, row);
        tile.Transform.Position = new Vector3(column, row, 0f);
        tile.SetColor(type);
        tile.RawColor = Color.FromHex("#ef4444");
        return tile;
    }

    [Fact]
    public void A_node_keeps_its_colour_when_written()
    {
        var node = TileAt(0, 0);
        var blue = Color.FromHex("#3b82f6");
        node.SetColor(blue, PathType.Blue);

        node.Color = Color.White;

        Assert.Equal(blue, node.Color);
        Assert.True(_test.Logged("Complete Effect Blue"));
    }

    [Fact]
    public void Quick_taps_on_a_node_leave_no_stopped_grow_behind_while_a_rest_request_still_freezes_other_nodes()
    {
        var node = TileAt(0, 0);
        node.SetColor(Color.FromHex("#3b82f6"), PathType.Blue);
        var other = TileAt(1, 0);
        other.SetColor(Color.FromHex("#3b82f6"), PathType.Blue);
        // The pulse started by SetColor is over within this second, so the tween count taken below
        // is a true baseline.
        _test.StepSeconds(1f);
        var rest = node.CubeScale;
        var tweens = _test.World.Tweens;
        var settled = tweens.ActiveCount;

        // Each tap: the press grows the node, the release within the grow's quarter second stops it for good.
        for (var i = 0; i < 50; i++)
        {
            // Each release comes 0.05 seconds into the grow, so every one of the fifty taps stops
            // a tween midway.
            node.Shake();
            _test.StepSeconds(0.05f);
            node.NormalSize();
            _test.StepSeconds(0.05f);
        }
        _test.StepSeconds(0.5f);

        // A stopped grow that stayed registered would raise this count with each tap.
        Assert.Equal(settled, tweens.ActiveCount);
        Assert.False(tweens.IsTweening(Tile.ScaleUpId));
        Assert.Equal(rest, node.CubeModel!.LocalScale);

        other.Shake();
        _test.StepSeconds(0.05f);
        // The rest request goes to one node, but the grows share ScaleUpId, so it also halts the
        // other node's grow. That tween stays registered without moving, which is why IsTweening
        // is still true half a second later.
        node.NormalSize();
        var frozen = other.CubeModel!.LocalScale;
        _test.StepSeconds(0.5f);
        Assert.Equal(frozen, other.CubeModel.LocalScale);
        Assert.True(tweens.IsTweening(Tile.ScaleUpId));

        // A new shake replaces the frozen grow and runs to its end at 1.1 times the rest size,
        // leaving nothing under the id.
        other.Shake();
        _test.StepSeconds(0.6f);
        Assert.Equal(other.CubeScale * 1.1f, other.CubeModel.LocalScale);
        Assert.False(tweens.IsTweening(Tile.ScaleUpId));
    }

    [Fact]
    public void The_complete_effect_pulses_the_marker_then_leaves_it_half_visible_at_rest()
    {
        var node = TileAt(0, 0);
        node.SetColor(Color.FromHex("#3b82f6"), PathType.Blue);
        var marker = node.Sprite!;

        // The marker is at its 0.21 peak here and back at 0.16 by 0.92 seconds.
        _test.StepSeconds(0.42f);
        Assert.Equal(0.21f, marker.Transform.LocalScale.X, 3);
        _test.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0.16f), marker.Transform.LocalScale);
        Assert.Equal(0.5f, marker.Color.A, 3);
    }

    [Fact]
    public void Writing_the_edge_flag_off_gives_the_square_enlarged_area()
    {
        var tile = TileAt(3, 3);
        tile.MaxEdge = 5;

        // Writing the flag sets the touch area, so even writing false has an effect: 1.25 units
        // across, a quarter more than the tile spacing.
        tile.IsEdge = false;

        Assert.Equal(new Vector3(1.25f, 1.25f, 1f), tile.ColliderSize);
    }
}
