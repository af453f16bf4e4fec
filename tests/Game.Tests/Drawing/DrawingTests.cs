/*
 * Moves a finger over a board and checks what drawing does to paths, marks, connector arms,
 * feedback counts and touch areas. With BoardHarness, Press and DragHeld leave the finger down,
 * Drag ends with a release, and MoveTo goes on from where the finger is. A path begins with a
 * press on a node or on a tile already drawn; after that, accepted tiles lengthen or shorten it.
 * Running into a node of another colour, or completing the path, locks picking until the finger
 * returns to the path.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Drawing;

public sealed class DrawingTests
{
    [Fact]
    public void Drawing_over_three_empty_tiles_marks_both_sides_of_the_middle_tiles_and_pops_once_a_tile()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2));
        // Reset after the press, so that the three counted below belong to the three moves.
        board.Feedback.Reset();
        board.MoveTo(1, 2).MoveTo(2, 2).MoveTo(3, 2);

        Assert.Equal([(0, 2), (1, 2), (2, 2), (3, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Equal(["Right"], board.Marks(0, 2));
        Assert.Equal(["Left", "Right"], board.Marks(1, 2));
        Assert.Equal(["Left", "Right"], board.Marks(2, 2));
        Assert.Equal(["Left"], board.Marks(3, 2));
        Assert.Equal(3, board.Feedback.Poppings);
        Assert.Equal(3, board.Feedback.Haptics);
        // The connector follows the marks: a straight piece in the middle, a one-way arm at each end.
        Assert.Equal(["LeftRight"], board.Arms(1, 2));
        Assert.Equal(["ArmLeft"], board.Arms(3, 2));
        Assert.Equal(["ArmRight"], board.Arms(0, 2));
        var blue = board.Tile(0, 2).Color;
        Assert.Equal(blue, board.Tile(2, 2).Color);
        Assert.Equal(PathType.Blue, board.Tile(2, 2).PathColor);
        Assert.Equal(blue, board.Tile(2, 2).RightDirection!.GetComponent<Linkline.Platform.Rendering.StrokeRenderer>()!.MaterialColor);
        Assert.True(board.Test.Logged("Hit 1x2 1"));
    }

    [Fact]
    public void A_turn_shows_a_corner_piece()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2), (1, 2), (1, 3), (1, 4));

        // The path comes from (0, 2) on the left and leaves to (1, 3) above; the marks name these
        // two sides, and the pair decides the connector piece.
        Assert.Equal(["Left", "Up"], board.Marks(1, 2));
        Assert.Equal(["LeftUp"], board.Arms(1, 2));
        Assert.True(board.Test.Logged("Model 90 Left Up 1x2"));
        Assert.True(board.Test.Logged("Model 90 LeftUp"));
    }

    [Fact]
    public void A_tile_two_columns_away_is_refused()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2), (1, 2));
        board.Feedback.Reset();
        // The target is in the same row but two steps from the path's end at (1, 2). The gap is
        // not filled in: the path stays as it was.
        board.MoveToScreen(board.ScreenOf(3, 2));

        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Null(board.Tile(3, 2).PathColor);
        Assert.Equal(0, board.Feedback.Poppings);
    }

    [Fact]
    public void Stepping_back_shortens_the_path_with_one_pop_per_removed_tile()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2), (1, 2), (1, 1), (2, 1), (3, 1));
        board.Feedback.Reset();
        // Jumping back onto any tile of the path is accepted, however far it lies.
        board.MoveTo(1, 2);

        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
        // The path held five tiles and is cut back to its second, so (3, 1), (2, 1) and (1, 1) go:
        // three pops for a single move.
        Assert.Equal(3, board.Feedback.Poppings);
        Assert.Equal(["Left"], board.Marks(1, 2));
        Assert.Equal(["ArmLeft"], board.Arms(1, 2));
        Assert.All(new[] { (1, 1), (2, 1), (3, 1) }, t =>
        {
            Assert.Null(board.Tile(t.Item1, t.Item2).PathColor);
            Assert.Empty(board.VisibleMarks(t.Item1, t.Item2));
            Assert.Empty(board.Arms(t.Item1, t.Item2));
        });
    }

    [Fact]
    public void Stepping_back_onto_the_start_node_leaves_the_node_alone_without_marks()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2), (1, 2), (2, 2), (1, 2), (0, 2));

        Assert.Equal([(0, 2)], board.PathCoordinates(PathType.Blue));
        // While the path ran on, the node had a Right mark; it has to go together with the
        // neighbour it pointed to.
        Assert.Empty(board.Marks(0, 2));
        Assert.Empty(board.VisibleMarks(0, 2));
        Assert.Empty(board.Arms(0, 2));
    }

    [Fact]
    public void A_press_in_the_middle_of_a_path_resumes_there_and_drops_the_rest()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (1, 1), (2, 1), (3, 1));

        board.DragHeld((1, 1), (1, 0));

        Assert.True(board.Pointer.IsDragging);
        // The press drops (2, 1) and (3, 1), so (1, 0) follows on (1, 1) and not on the old end.
        Assert.Equal([(0, 2), (1, 2), (1, 1), (1, 0)], board.PathCoordinates(PathType.Blue));
        Assert.Null(board.Tile(2, 1).PathColor);
        Assert.Null(board.Tile(3, 1).PathColor);
        Assert.Equal(["Up", "Down"], board.Marks(1, 1));
    }

    [Fact]
    public void A_press_on_a_node_restarts_its_colour_and_shakes_both_nodes()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2));
        // The resting scale, taken before the press; 1.1 times it is what the nodes must hold
        // while the finger stays down.
        var rest = board.Tile(4, 2).CubeScale;

        board.Press(4, 2);
        // Gives the shake time to reach its held size, as an earlier look could catch it on the
        // way.
        board.Test.StepSeconds(0.6f);

        // The pressed node is the partner of the one the path began at, yet the whole colour is
        // cleared and starts again from here.
        Assert.Equal([(4, 2)], board.PathCoordinates(PathType.Blue));
        Assert.All(new[] { (1, 2), (2, 2), (3, 2) }, t => Assert.Null(board.Tile(t.Item1, t.Item2).PathColor));
        Assert.Empty(board.Marks(0, 2));
        Assert.Equal(rest * 1.1f, board.Tile(4, 2).CubeModel!.LocalScale);
        Assert.Equal(rest * 1.1f, board.Tile(0, 2).CubeModel!.LocalScale);
        Assert.Equal(rest, board.Tile(2, 4).CubeModel!.LocalScale);

        board.Release();
        board.Test.StepSeconds(0.4f);
        Assert.Equal(rest, board.Tile(4, 2).CubeModel!.LocalScale);
    }

    [Fact]
    public void A_press_on_an_empty_tile_draws_nothing_and_stays_silent()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Feedback.Reset();

        // The first tile decides: no path lies on (1, 1), so no drag begins and the tiles after it
        // are passed over without effect.
        board.Drag((1, 1), (1, 2), (2, 2), (2, 1));

        Assert.All(Linkline.Puzzle.PathTypes.All, c => Assert.Empty(board.Paths.PathOf(c)));
        Assert.Equal(0, board.Feedback.Poppings);
        Assert.False(board.Pointer.IsDragging);
        Assert.Null(board.Tile(2, 2).PathColor);
    }

    [Fact]
    public void A_release_without_a_drag_changes_nothing()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2));
        // Emptying the log first lets the test show that a second release writes nothing, besides
        // leaving the path as it is.
        board.Test.LogSink.Clear();

        board.Release();

        Assert.Empty(board.Test.LogSink.Lines);
        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(PathType.Blue));
    }

    [Fact]
    public void Running_into_another_colours_node_locks_picking_until_the_finger_returns_to_its_own_path()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        // The last move goes from (1, 4) onto Red's node at (2, 4), which is not added to Blue's
        // path but sets the lock.
        board.DragHeld((0, 2), (1, 2), (1, 3), (1, 4), (2, 4));
        Assert.True(board.Paths.LockedByNode);
        Assert.True(board.Test.Logged("RayedOther True Red Current Blue"));

        // Empty tiles next to the path are ignored while locked.
        board.MoveTo(2, 3);
        Assert.Equal([(0, 2), (1, 2), (1, 3), (1, 4)], board.PathCoordinates(PathType.Blue));

        // Back on its own path (a plain tile of its colour): unlocked, the path shortens to it and drawing goes on.
        board.MoveTo(1, 3);
        Assert.False(board.Paths.LockedByNode);
        Assert.Equal([(0, 2), (1, 2), (1, 3)], board.PathCoordinates(PathType.Blue));
        board.MoveTo(2, 3);
        Assert.Equal([(0, 2), (1, 2), (1, 3), (2, 3)], board.PathCoordinates(PathType.Blue));
    }

    [Fact]
    public void Reaching_the_partner_completes_at_once_and_locks_until_the_finger_steps_back_along_the_path()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        // The drag stops at (4, 1), one tile short of the partner, so after the reset only the
        // completing move is counted.
        board.DragHeld((0, 2), (1, 2), (1, 1), (2, 1), (3, 1), (4, 1));
        board.Feedback.Reset();
        board.MoveTo(4, 2);

        Assert.True(board.Finished(PathType.Blue));
        Assert.True(board.Paths.LockedByCompletion);
        Assert.Equal(1, board.Feedback.Pops);
        Assert.True(board.Test.Logged("Complete Effect Blue"));

        // Locked: an empty neighbour is not taken.
        board.MoveTo(4, 3);
        // The tile (4, 3) is empty and next to the node, but a completed path must not grow past
        // its partner.
        Assert.Equal((4, 2), board.PathCoordinates(PathType.Blue)[^1]);

        // Moving back along the path unlocks and shortens it; the colour is no longer complete.
        board.MoveTo(4, 1);
        Assert.False(board.Paths.LockedByCompletion);
        Assert.Equal((4, 1), board.PathCoordinates(PathType.Blue)[^1]);
        Assert.False(board.Finished(PathType.Blue));
    }

    [Fact]
    public void Between_overlapping_touch_areas_the_one_the_finger_moves_towards_wins()
    {
        // Rows are given from the top down: the first string is row 5, so the two nodes stand at
        // (0, 5) and (5, 0).
        var board = BoardHarness.With(
            "B.....",
            "......",
            "......",
            "......",
            "......",
            ".....B");
        // The path passes (2, 3) just before it ends at (2, 2), so picking (2, 3) later shows as a
        // path one tile shorter.
        board.DragHeld((0, 5), (1, 5), (1, 4), (1, 3), (2, 3), (2, 2));

        // Up a little inside (2, 2), then into the corner shared by (2, 2), (2, 3), (3, 2) and (3, 3).
        board.MoveToScreen(board.ScreenAt(2.1f, 2.3f));
        // Several touch areas overlap at this point, so the position alone does not settle the
        // choice; the move from (2.1, 2.3) gives the direction.
        board.MoveToScreen(board.ScreenAt(2.45f, 2.5f));

        Assert.Equal((2, 3), board.PathCoordinates(PathType.Blue)[^1]);
        Assert.True(board.Test.Logged("Hit 2x3 4"));
    }

    [Fact]
    public void Touch_areas_grow_during_a_drag_and_settle_at_release()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        var node = board.Tile(0, 2);
        var corner = board.Tile(0, 0);
        Assert.Equal(new Vector3(0.8f), node.Collider!.Size);

        board.DragHeld((0, 2), (1, 2));
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), node.Collider.Size);
        // A corner's area grows outwards. Centred on -1 with size 3.25, it spans from -1 - 1.625 =
        // -2.625 to 0.625 in x and y, so it reaches well beyond the tile on the outer sides.
        Assert.Equal(new Vector3(-1f, -1f, 0f), corner.Collider!.Center);
        Assert.Equal(new Vector3(3.25f), corner.Collider.Size);

        board.Release();
        // The size after a release is 1, not the 0.8 from before the first drag, so the areas do
        // not return to their first state.
        Assert.Equal(Vector3.One, node.Collider.Size);
        Assert.Equal(Vector3.Zero, corner.Collider.Center);
        Assert.Equal(Vector3.One, corner.Collider.Size);
    }
}
