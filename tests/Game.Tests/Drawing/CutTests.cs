/*
 * Plays out Red crossing a finished Blue on the Cross map, where Blue runs along row 2 from node
 * (0, 2) to node (4, 2) and Red has its nodes at (2, 0) and (2, 4). Tiles are given as (column,
 * row), with rows counted upwards. DragHeld leaves the finger down and Drag lets go, which
 * matters: while held, a cut only closes tiles and stepping back undoes it, and the release then
 * settles it. Each test starts from BlueComplete.
 */
using Linkline.Game.Board;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Drawing;

public sealed class CutTests
{
    /// <summary>
    /// The drag covers the row from node to node; the assert stops a test at once if this starting
    /// point is not reached.
    /// </summary>
    private static BoardHarness BlueComplete()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2), (4, 2));
        Assert.True(board.Finished(PathType.Blue));
        return board;
    }

    [Fact]
    public void Crossing_a_completed_colour_closes_its_tail_and_uncounts_it()
    {
        var board = BlueComplete();

        board.DragHeld((2, 0), (2, 1), (2, 2));

        Assert.False(board.Finished(PathType.Blue));
        var crossing = board.Tile(2, 2);
        Assert.Equal(PathType.Red, crossing.PathColor);
        Assert.True(crossing.PathState.CutHere);
        // Red came up from (2, 1), so the crossing carries Red's mark alone and none of Blue's.
        Assert.Equal(["Down"], board.Marks(2, 2));
        Assert.Null(board.Tile(3, 2).PathColor);
        Assert.Empty(board.VisibleMarks(3, 2));
        Assert.Empty(board.Arms(3, 2));
        Assert.Empty(board.VisibleMarks(4, 2));
        Assert.Empty(board.Arms(4, 2));
        // The tiles stay in Blue's list until the release settles it.
        Assert.Equal(5, board.Path(PathType.Blue).Count);
        Assert.True(board.Test.Logged("List xx close 2x2"));
        Assert.True(board.Test.Logged("List xx close 4x2"));
        // The tile before the cut keeps both marks until the release settles Blue.
        Assert.Equal(["Left", "Right"], board.Marks(1, 2));
    }

    [Fact]
    public void Stepping_straight_back_restores_the_cut_colour_which_counts_again_from_the_release_on()
    {
        var board = BlueComplete();

        board.DragHeld((2, 0), (2, 1), (2, 2), (2, 1));

        Assert.True(board.Test.Logged("TempGrid 2x2 Refresh"));
        Assert.Equal([(0, 2), (1, 2), (2, 2), (3, 2), (4, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Equal(PathType.Blue, board.Tile(2, 2).PathColor);
        Assert.Equal(PathType.Blue, board.Tile(3, 2).PathColor);
        Assert.Equal(["Left", "Right"], board.VisibleMarks(2, 2));
        Assert.Equal(["LeftRight"], board.Arms(3, 2));
        Assert.Equal(["Left"], board.VisibleMarks(4, 2));
        Assert.Equal(board.Tile(0, 2).Color, board.Tile(3, 2).Color);
        Assert.Empty(board.Paths.CutColors);
        Assert.False(board.Finished(PathType.Blue));

        board.Release();

        Assert.True(board.Finished(PathType.Blue));
        Assert.Equal([(2, 0), (2, 1)], board.PathCoordinates(PathType.Red));
    }

    [Fact]
    public void Releasing_over_a_cut_leaves_the_cut_path_ending_just_before_the_crossing()
    {
        var board = BlueComplete();

        board.Drag((2, 0), (2, 1), (2, 2));

        // Of Blue's five tiles, (2, 2) went to Red and the two beyond it are dropped. What is left
        // ends at (1, 2), which therefore loses its Right mark.
        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Equal([(2, 0), (2, 1), (2, 2)], board.PathCoordinates(PathType.Red));
        Assert.Equal(["Left"], board.Marks(1, 2));
        Assert.Equal(["ArmLeft"], board.Arms(1, 2));
        Assert.Equal(["Down"], board.Marks(2, 2));
        Assert.Equal(["ArmDown"], board.Arms(2, 2));
        Assert.Equal(board.Tile(2, 0).Color, board.Tile(2, 2).Color);
        Assert.Null(board.Tile(3, 2).PathColor);
        Assert.Empty(board.VisibleMarks(4, 2));
        var crossing = board.State(2, 2);
        // The release clears the cut state of the crossing, so that no later move finds a cut to
        // undo here.
        Assert.False(crossing.CutHere || crossing.HoldsSaved || crossing.Closed);
        Assert.False(board.Finished(PathType.Blue));
    }

    [Fact]
    public void A_second_crossing_nearer_the_start_closes_more_and_only_stepping_off_the_first_restores()
    {
        var board = BlueComplete();

        board.DragHeld((2, 0), (2, 1), (2, 2), (1, 2));
        Assert.Equal(PathType.Red, board.Tile(1, 2).PathColor);
        // Only the first crossing carries CutHere, because leaving that tile is what restores
        // Blue; the second merely closes one more tile.
        Assert.False(board.State(1, 2).CutHere);
        Assert.True(board.State(2, 2).CutHere);
        Assert.Null(board.Tile(3, 2).PathColor);

        // Off the second crossing: nothing comes back.
        board.MoveTo(2, 2);
        Assert.False(board.Test.Logged("TempGrid 1x2 Refresh"));
        // The tile is emptied rather than given back to Blue, whose cut still stands at (2, 2).
        Assert.Null(board.Tile(1, 2).PathColor);
        Assert.Null(board.Tile(3, 2).PathColor);

        // Off the first crossing: every closed tile of Blue comes back.
        board.MoveTo(2, 1);
        Assert.True(board.Test.Logged("TempGrid 2x2 Refresh"));
        Assert.All(new[] { (1, 2), (2, 2), (3, 2) }, t => Assert.Equal(PathType.Blue, board.Tile(t.Item1, t.Item2).PathColor));
        Assert.Equal(["Right"], board.VisibleMarks(0, 2));
        Assert.Equal(["Left", "Right"], board.VisibleMarks(1, 2));

        board.Release();
        Assert.True(board.Finished(PathType.Blue));
    }

    [Fact]
    public void A_path_cut_right_after_its_start_node_keeps_the_start_nodes_mark_after_the_release()
    {
        var board = BlueComplete();

        board.Drag((2, 0), (2, 1), (1, 1), (1, 2), (1, 3));

        Assert.Equal([(0, 2)], board.PathCoordinates(PathType.Blue));
        // A start node left alone keeps its mark towards the cut, unlike a plain tile at the new
        // end, which loses it.
        Assert.Equal(["Right"], board.Marks(0, 2));
        Assert.Equal(PathType.Red, board.Tile(1, 2).PathColor);
    }

    [Fact]
    public void Undoing_a_cut_leaves_the_marks_of_tiles_it_never_closed_in_the_tiles_keeping()
    {
        var board = BlueComplete();
        // Cut right after Blue's start node, step back off the cut and let go: Blue is whole again.
        board.Drag((2, 0), (2, 1), (1, 1), (1, 2), (1, 1));
        Assert.True(board.Finished(PathType.Blue));
        Assert.Equal(["Right"], board.Marks(0, 2));

        // Restarting Blue from that node must not leave the old mark behind.
        board.DragHeld((0, 2), (0, 1));

        // Blue now leaves downwards, so a Right still shown here would be a leftover of the undone
        // cut.
        Assert.Equal(["Down"], board.VisibleMarks(0, 2));
        Assert.Equal(["ArmDown"], board.Arms(0, 2));
    }

    [Fact]
    public void A_node_cut_off_at_a_release_can_be_cut_and_restored_again_later()
    {
        var board = BlueComplete();
        board.Drag((2, 0), (2, 1), (2, 2));
        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
        // Blue goes round above the Red path to its node again.
        board.Drag((1, 2), (1, 3), (2, 3), (3, 3), (4, 3), (4, 2));
        Assert.True(board.Finished(PathType.Blue));
        // The node is now entered from (4, 3) above, where the first path came from (3, 2) with a
        // Left mark. What the later undo brings back must be this Up, not the mark of the first
        // cut.
        Assert.Equal(["Up"], board.VisibleMarks(4, 2));

        // Pressing Red's other node restarts Red from there, and the step to (2, 3) cuts Blue's
        // detour, which closes the node at its far end once more.
        board.DragHeld((2, 4), (2, 3));
        Assert.Empty(board.VisibleMarks(4, 2));

        board.MoveTo(2, 4);
        Assert.Equal(["Up"], board.VisibleMarks(4, 2));
        Assert.Equal(["ArmUp"], board.Arms(4, 2));
        board.Release();
        Assert.True(board.Finished(PathType.Blue));
    }
}
