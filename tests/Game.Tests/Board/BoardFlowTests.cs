/*
 * Plays whole levels through a BoardHarness built with the level and screen managers, since those
 * managers do the resetting and the freezing. The tests join rows of a three-colour map, and all
 * but the freeze test then load a second map into the same harness. That reuse is the point:
 * stored paths, finished colours and the pointer's drag state would show up on the second board if
 * a load left them behind. Tiles are given as (column, row) with row 0 at the bottom.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

/// <summary>The board together with the level flow: the reset at every board load and the freeze when a level is won.</summary>
public sealed class BoardFlowTests
{
    /// <summary>
    /// The top row comes first, so Blue lies on row 3, Yellow on row 2 and Green on row 1. Joining
    /// these rows wins although row 0 stays empty.
    /// </summary>
    private static readonly string[] ThreeColours =
    [
        "B..B",
        "Y..Y",
        "G..G",
        "....",
    ];

    [Fact]
    public void A_board_load_forgets_the_colours_and_paths_of_the_previous_board()
    {
        var board = new BoardHarness(withFlow: true).Load(false, ThreeColours);
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3));
        Assert.True(board.Finished(PathType.Blue));

        board.Load(false, "R...", "....", "....", "...R");

        Assert.All(Linkline.Puzzle.PathTypes.All, c => Assert.Empty(board.Paths.PathOf(c)));
        Assert.Empty(board.Generator.FinishedColors);
        Assert.Equal([PathType.Red], board.Generator.Colors);
        Assert.Equal(2, board.Generator.Nodes.Count);
        Assert.True(board.Test.Logged("Clear Grid 16"));

        // The route runs down column 0, where the old board had its Blue, Yellow and Green nodes,
        // so a leftover node would get in the way.
        board.Drag((0, 3), (0, 2), (0, 1), (0, 0), (1, 0), (2, 0), (3, 0));
        Assert.True(board.Generator.LevelFinished);
    }

    [Fact]
    public void Winning_during_a_drag_freezes_drawing_at_once()
    {
        var board = new BoardHarness(withFlow: true).Load(false, ThreeColours);
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3));
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2));

        // Green is the last open colour and the finger stays down, so the win has to come from the
        // join itself, not from a release.
        board.DragHeld((0, 1), (1, 1), (2, 1), (3, 1));

        Assert.False(board.Pointer.GameStarted);
        Assert.Equal(1, board.LogCount(LogTexts.SuccessGame));
        Assert.Equal(1, board.LogCount(LogTexts.LevelFinished));
        // The finger goes on moving: nothing changes any more.
        board.MoveTo(3, 0).MoveTo(2, 0);
        // Tile (3, 0) lies directly below the path's last tile, the next step a live drag could
        // take.
        Assert.Equal([(0, 1), (1, 1), (2, 1), (3, 1)], board.PathCoordinates(PathType.Green));
        Assert.Null(board.Tile(3, 0).PathColor);
    }

    [Fact]
    public void The_drag_frozen_by_a_win_ends_quietly_on_the_next_board()
    {
        var board = new BoardHarness(withFlow: true).Load(false, ThreeColours);
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3));
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2));
        board.DragHeld((0, 1), (1, 1), (2, 1), (3, 1));

        board.Load(false, "R...", "....", "....", "...R");
        // The load turns input on again before the finger lifts, so this time the pointer does get
        // the release.
        Assert.True(board.Pointer.GameStarted);
        board.Release();

        Assert.False(board.Pointer.IsDragging);
        Assert.All(Linkline.Puzzle.PathTypes.All, c => Assert.Empty(board.Paths.PathOf(c)));
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (3, 0));
        Assert.True(board.Generator.LevelFinished);
    }

    [Fact]
    public void A_drag_whose_release_came_while_input_was_frozen_leaves_no_trace_on_the_next_board()
    {
        var board = new BoardHarness(withFlow: true).Load(false, ThreeColours);
        board.Drag((0, 3), (1, 3), (2, 3), (3, 3));
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2));
        board.DragHeld((0, 1), (1, 1), (2, 1), (3, 1));
        // The finger lifts while the won board ignores input, so the drawing input never sees that release.
        board.Release();

        board.Load(false, "R..B", "....", "....", "B..R");
        // The drag stops one tile short of the Blue node at (3, 3), so Red stays an unfinished
        // path.
        board.Drag((0, 3), (1, 3), (2, 3));

        Assert.Equal([(0, 3), (1, 3), (2, 3)], board.PathCoordinates(PathType.Red));
        Assert.All(Linkline.Puzzle.PathTypes.All.Where(c => c != Linkline.Puzzle.PathType.Red), c => Assert.Empty(board.Paths.PathOf(c)));
        Assert.Equal(PathType.Red, board.Tile(2, 3).PathColor);
    }
}
