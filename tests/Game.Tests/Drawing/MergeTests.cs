/*
 * Plays scripted drags on small boards and checks when two nodes of one colour become joined.
 * BoardHarness.With loads a map whose first string is the highest row, so in a four-row map it is
 * row 3, and coordinates are (column, row). Drag also lifts the pointer at its end, while DragHeld
 * keeps it down until Release, which lets a test separate what the movement does from what the
 * release adds.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Drawing;

public sealed class MergeTests
{
    [Fact]
    public void Releasing_one_tile_short_of_the_partner_joins_it_and_completes_at_release()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.DragHeld((0, 2), (1, 2), (2, 2), (3, 2));
        Assert.False(board.Finished(PathType.Blue));
        // Cleared after the drag so that the counts checked below come from the release alone.
        board.Feedback.Reset();
        board.Release();

        Assert.True(board.Test.Logged("Merge Blue (3.0, 2.0)"));
        Assert.Equal([(0, 2), (1, 2), (2, 2), (3, 2), (4, 2)], board.PathCoordinates(PathType.Blue));
        // The joined node has one mark, on the side the path enters from: column 3 lies left of
        // column 4.
        Assert.Equal(["Left"], board.Marks(4, 2));
        Assert.True(board.Finished(PathType.Blue));
        Assert.Equal(1, board.Feedback.Poppings);
        Assert.Equal(1, board.Feedback.Pops);
    }

    [Fact]
    public void Releasing_next_to_another_colours_node_does_not_merge()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        // The drag ends at (2, 3), directly below the node at (2, 4), so only the difference in
        // colour keeps the release from joining them.
        board.Drag((0, 2), (1, 2), (1, 3), (2, 3));

        Assert.Equal([(0, 2), (1, 2), (1, 3), (2, 3)], board.PathCoordinates(PathType.Blue));
        Assert.Empty(board.Marks(2, 4));
        Assert.Empty(board.Generator.FinishedColors);
    }

    [Fact]
    public void An_incomplete_path_stays_as_drawn_resumes_from_its_tiles_and_restarts_from_its_nodes()
    {
        var board = BoardHarness.With(TestMaps.Cross);

        board.Drag((0, 2), (1, 2), (1, 1));
        Assert.Equal([(0, 2), (1, 2), (1, 1)], board.PathCoordinates(PathType.Blue));
        Assert.False(board.Finished(PathType.Blue));

        // Pressing a tile inside the path keeps the path up to that tile: (1, 1) is dropped and
        // (2, 2) follows (1, 2).
        board.Drag((1, 2), (2, 2));
        Assert.Equal([(0, 2), (1, 2), (2, 2)], board.PathCoordinates(PathType.Blue));

        // Starting from the other node discards what was drawn from the first, so tile (1, 2)
        // loses its colour and node (0, 2) its marks.
        board.Drag((4, 2), (4, 1));
        Assert.Equal([(4, 2), (4, 1)], board.PathCoordinates(PathType.Blue));
        Assert.Null(board.Tile(1, 2).PathColor);
        Assert.Empty(board.VisibleMarks(0, 2));
    }

    [Fact]
    public void A_tap_on_a_node_next_to_its_partner_completes_the_colour()
    {
        var board = BoardHarness.With("....", ".BB.", "....", "...Y");

        board.Press(1, 2).Release();

        Assert.True(board.Finished(PathType.Blue));
        Assert.Equal([(1, 2), (2, 2)], board.PathCoordinates(PathType.Blue));
        Assert.Equal(["Right"], board.Marks(1, 2));
        Assert.Equal(["Left"], board.Marks(2, 2));
    }

    [Fact]
    public void Dragging_from_a_node_onto_its_adjacent_partner_waits_for_the_release_to_join_them()
    {
        var board = BoardHarness.With("....", ".BB.", "....", "...Y");

        board.DragHeld((1, 2), (2, 2));
        Assert.Equal([(1, 2)], board.PathCoordinates(PathType.Blue));
        Assert.False(board.Finished(PathType.Blue));

        board.Release();
        Assert.Equal([(1, 2), (2, 2)], board.PathCoordinates(PathType.Blue));
        Assert.True(board.Finished(PathType.Blue));
    }

    [Fact]
    public void The_last_colour_completing_during_a_drag_wins_the_level_at_once_and_only_once()
    {
        var board = BoardHarness.With(
            "B..B",
            "Y..Y",
            "G..G",
            "....");
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3));
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2));
        Assert.False(board.Generator.LevelFinished);

        // The partner is entered from a path tile here, not straight from the node, so the colour
        // completes with the pointer still down.
        board.DragHeld((0, 1), (1, 1), (2, 1), (3, 1));

        Assert.True(board.Generator.LevelFinished);
        Assert.Equal(1, board.LogCount(LogTexts.LevelFinished));
        board.Release();
        // A colour joined again after the win declares nothing more.
        board.Test.Step();
        board.Drag((0, 1), (1, 1), (2, 1), (3, 1));
        Assert.Equal(1, board.LogCount(LogTexts.LevelFinished));
    }
}
