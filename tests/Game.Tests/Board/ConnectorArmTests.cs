/*
 * Tests the connector arms of one tile without a board: the constructor makes the tile from the
 * template, and the tests open and close sides and read which models are active. One open side
 * shows a one-way arm. A second one swaps that arm for a two-way piece if the tile has a piece
 * joining the pair; otherwise both arms stay.
 */
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Side = Linkline.Game.Board.ArmSide;

namespace Linkline.Game.Tests.Board;

public sealed class ConnectorArmTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test may change the tile's lists
    /// or the log without touching the others.
    /// </summary>
    private readonly TestWorld _test = new();
    private readonly Tile _tile;
    private readonly TileArms _arms;

    public ConnectorArmTests()
    {
        var obj = _test.World.Instantiate(TileTemplate.Create(Color.FromHex("#262c3d")));
        // The tile's name is part of the log lines checked below, such as "Model 90 Left Right
        // 1x1".
        obj.Name = "1x1";
        _tile = obj.GetComponent<Tile>()!;
        _tile.SetColor(null);
        _tile.RawColor = Color.FromHex("#3b82f6");
        _arms = _tile.TileArms!;
    }

    /// <summary>
    /// One-way arms come before two-way pieces, each in the order of its own list. Opening Up and
    /// then Left therefore still reads ArmLeft, ArmUp.
    /// </summary>
    private List<string> Shown() =>
        _arms.OneWayArms.Where(a => a.Model!.ActiveSelf).Select(a => a.Model!.Name)
            .Concat(_arms.TwoWayArms.Where(p => p.Model!.ActiveSelf).Select(p => p.Model!.Name))
            .ToList();

    [Fact]
    public void Two_open_sides_with_a_piece_become_that_piece_and_closing_one_side_brings_the_other_arm_back()
    {
        _arms.Open(Side.Left);
        Assert.Equal(["ArmLeft"], Shown());

        _arms.Open(Side.Right);
        Assert.Equal(["LeftRight"], Shown());
        Assert.Empty(_arms.ActiveArms);
        Assert.True(_arms.ActiveTwoArms.Status);
        Assert.True(_test.Logged("Model 90 Left Right 1x1"));
        Assert.True(_test.Logged("Model 90 LeftRight"));
        Assert.True(_test.Logged("Model Close"));

        // Closing one side ends the piece, and the side still open must get its one-way arm back.
        _arms.Close(Side.Right);
        Assert.Equal(["ArmLeft"], Shown());
        Assert.True(_test.Logged("Model TwoWay Deactivate 1x1 Right"));
        Assert.False(_arms.ActiveTwoArms.Status);

        _arms.Close(Side.Left);
        Assert.Empty(Shown());
        Assert.Empty(_arms.ActiveArms);
    }

    [Fact]
    public void Opening_a_side_the_piece_already_covers_changes_nothing()
    {
        _arms.Open(Side.Up);
        _arms.Open(Side.Down);
        // Opening the two sides writes log lines of its own; clearing them leaves only what the
        // repeated Up would add.
        _test.LogSink.Clear();

        _arms.Open(Side.Up);

        Assert.Equal(["UpDown"], Shown());
        Assert.Empty(_test.LogSink.Lines);
    }

    [Fact]
    public void Without_a_piece_for_the_pair_both_arms_stay()
    {
        // Taking the piece away forces the case where the pair has nothing to merge into.
        _arms.TwoWayArms.RemoveAll(p => p.Joins(Side.Up, Side.Left));

        _arms.Open(Side.Up);
        _arms.Open(Side.Left);

        Assert.Equal(["ArmLeft", "ArmUp"], Shown());
        Assert.Equal(2, _arms.ActiveArms.Count);
    }

    [Fact]
    public void The_same_side_opened_twice_shows_its_arm_once()
    {
        _arms.Open(Side.Down);
        _arms.Open(Side.Down);

        Assert.Equal(["ArmDown"], Shown());
        Assert.Single(_arms.ActiveArms);
    }

    [Fact]
    public void Pieces_are_painted_in_the_tile_colour_at_half_opacity()
    {
        _arms.Open(Side.Right);
        var arm = _arms.OneWayArms.Single(a => a.Side == Side.Right).Model!;
        var bar = arm.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(_tile.Color.WithAlpha(0.5f), bar.MaterialColor);

        // Right is still open from above, so Down completes a pair and the RightDown piece takes
        // over.
        _arms.Open(Side.Down);
        var piece = _arms.ActiveTwoArms.Model!;
        Assert.Equal("RightDown", piece.Name);
        Assert.All(piece.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(_tile.Color.WithAlpha(0.5f), r.MaterialColor));
    }
}
