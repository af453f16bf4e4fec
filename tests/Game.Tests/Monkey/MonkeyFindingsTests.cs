using Linkline.Game.Board;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Monkey;

/// <summary>Faults the monkey found, each pinned down on the smallest board that shows it.</summary>
public sealed class MonkeyFindingsTests
{
    private static readonly string[] Row =
    [
        ".....",
        ".....",
        "B...B",
        ".....",
        ".....",
    ];

    [Fact]
    public void A_drag_that_jumps_onto_its_far_node_still_grows_only_from_the_end_of_the_path()
    {
        var board = BoardHarness.With(Row);
        board.DragHeld((0, 2), (1, 2));

        // A quick flick lands on the partner node, three tiles away, then on the tile beside it.
        board.MoveTo(4, 2).MoveTo(3, 2);

        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Null(board.Tile(3, 2).PathColor);
        // Back at the end of the path, drawing goes on from there.
        board.MoveTo(1, 2).MoveTo(2, 2);
        Assert.Equal([(0, 2), (1, 2), (2, 2)], board.PathCoordinates(PathType.Blue));
    }

    [Fact]
    public void Stepping_back_off_a_cut_reopens_the_cut_colour_only_where_the_drawn_path_does_not_hold_it()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2), (4, 2));
        // Red comes up beside Blue, cuts it at 2x2 and takes the closed 3x2 too, then steps back round the square.
        board.DragHeld((2, 0), (3, 0), (3, 1), (2, 1), (2, 2), (3, 2), (3, 1));
        // Back over the closed tiles, and off the first crossing onto 3x2, which Red holds again.
        board.MoveTo(3, 2).MoveTo(2, 2).MoveTo(3, 2);

        Assert.Equal([(2, 0), (3, 0), (3, 1), (3, 2)], board.PathCoordinates(PathType.Red));
        Assert.Equal(PathType.Red, board.Tile(3, 2).PathColor);
        Assert.Equal(PathType.Blue, board.Tile(2, 2).PathColor);
        Assert.Empty(board.VisibleMarks(4, 2));

        board.Release();

        Assert.Equal([(0, 2), (1, 2), (2, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Equal([(2, 0), (3, 0), (3, 1), (3, 2)], board.PathCoordinates(PathType.Red));
        Assert.Equal(["Left"], board.VisibleMarks(2, 2));
        Assert.Equal(["Down"], board.VisibleMarks(3, 2));
        Assert.Empty(board.VisibleMarks(4, 2));
        Assert.Null(GameInvariants.FirstProblem(board.World));
    }
}
