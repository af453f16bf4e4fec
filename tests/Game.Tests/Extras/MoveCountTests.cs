/*
 * Checks how moves are counted and how the covered share of a board is worked out. A drag counts
 * as a move when it changes its path and its colour is not the one moved last. RatedBoard.Drag
 * steps a frame after each drag, which lets MoveCounter judge it before the count is read.
 * BoardFill is computed from the generator and counts plain tiles only, leaving out the nodes.
 */
using Linkline.Game.Board;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Extras;

public sealed class MoveCountTests
{
    [Fact]
    public void Drawing_the_same_colour_again_is_still_one_move()
    {
        var board = new RatedBoard();

        board.Drag((0, 3), (1, 3));
        board.Drag((1, 3), (2, 3), (3, 3));
        // Pressing the node starts the colour afresh: still the same colour, still the same move.
        board.Drag((3, 3), (2, 3), (1, 3), (0, 3));

        Assert.Equal(1, board.Counter.Moves);
        Assert.Equal(PathType.Blue, board.Counter.LastMovedColor);
    }

    [Fact]
    public void Going_back_to_an_earlier_colour_is_a_new_move()
    {
        var board = new RatedBoard();

        // Blue, Yellow, Blue: the third drag merely extends the first path, but Yellow came in
        // between, so it counts again.
        board.Drag((0, 3), (1, 3));
        board.Drag((0, 2), (1, 2));
        board.Drag((1, 3), (2, 3));

        Assert.Equal(3, board.Counter.Moves);
    }

    [Fact]
    public void A_drag_that_leaves_every_path_as_it_was_is_no_move()
    {
        var board = new RatedBoard();
        // Blue and Yellow make 2 moves, and Yellow is the last colour moved. The three drags that
        // follow must leave that at 2.
        board.Drag(RatedBoard.BluePath).Drag((0, 2), (1, 2));

        // A drag from an empty tile; a press on the end of a path; out along the path and back again.
        board.Drag((1, 0), (2, 0));
        board.Drag((1, 2));
        board.Drag((1, 2), (2, 2), (1, 2));
        Assert.Equal(2, board.Counter.Moves);

        // Shortening Blue by resuming it in the middle changes it.
        board.Drag((1, 3));
        Assert.Equal(3, board.Counter.Moves);
    }

    [Fact]
    public void A_drag_that_cuts_another_colour_counts_once()
    {
        string[] cross =
        [
            "..R..",
            ".....",
            "B...B",
            ".....",
            "..R..",
        ];
        var board = new RatedBoard(map: cross);
        board.Drag((0, 2), (1, 2), (2, 2), (3, 2), (4, 2));

        // Red runs down the middle column and takes (2, 2) from Blue. Two paths change, but only
        // the dragged colour counts: Blue 1, Red 2, and Red is the last colour moved.
        board.Drag((2, 0), (2, 1), (2, 2), (2, 3), (2, 4));

        Assert.False(board.Board.Finished(PathType.Blue));
        Assert.True(board.Board.Finished(PathType.Red));
        Assert.Equal(2, board.Counter.Moves);
        Assert.Equal(PathType.Red, board.Counter.LastMovedColor);
    }

    [Fact]
    public void The_count_starts_again_at_every_board()
    {
        var board = new RatedBoard();
        board.Drag((0, 3), (1, 3)).Drag((0, 2), (1, 2));

        board.Board.Load(false, RatedBoard.Snake);

        Assert.Equal(0, board.Counter.Moves);
        // Yellow was also the last colour on the old board. Had the counter kept it, this drag
        // would pass for the same move and the count would stay at 0.
        board.Drag((0, 2), (1, 2));
        Assert.Equal(1, board.Counter.Moves);
    }

    [Fact]
    public void Fill_counts_the_plain_tiles_that_paths_cover()
    {
        var board = new RatedBoard();
        var generator = board.Board.Generator;
        Assert.Equal(0, BoardFill.Percent(generator));

        // 10 plain tiles: Blue covers 2, Yellow's unfinished path 1.
        board.Drag(RatedBoard.BluePath).Drag((0, 2), (1, 2));
        Assert.Equal((3, 10), BoardFill.Count(generator));
        Assert.Equal(30, BoardFill.Percent(generator));
        Assert.False(BoardFill.EveryTileCovered(generator));

        // Yellow is resumed at its end and Green fills its six plain tiles: 2 + 2 + 6 = 10 of 10.
        board.Drag((1, 2), (2, 2), (3, 2)).Drag(RatedBoard.GreenPath);
        Assert.Equal(100, BoardFill.Percent(generator));
        Assert.True(BoardFill.EveryTileCovered(generator));
    }

    [Fact]
    public void A_share_just_short_of_every_tile_never_reads_as_a_hundred()
    {
        // 100 tiles less 2 nodes leave 98 plain ones. The first string is row 9, so the nodes
        // stand at (0, 9) and (0, 0).
        var rows = Enumerable.Repeat("..........", 10).ToArray();
        rows[0] = "B.........";
        rows[9] = "B.........";
        var board = new RatedBoard(map: rows);
        var path = new List<(int, int)>();
        // A snake from the top node over every tile but the one next to the bottom node: 97 of the 98 plain tiles.
        for (var row = 9; row >= 0; row--)
        {
            for (var i = 0; i < 10; i++)
            {
                // Rows are walked left to right and right to left in turn, so that neighbouring
                // entries are always adjacent tiles. Row 9 starts at column 0, and row 0 runs from
                // column 9 back to 0.
                path.Add(((9 - row) % 2 == 0 ? i : 9 - i, row));
            }
        }
        // Taking 98 of the 100 entries drops (1, 0) and the bottom node (0, 0). The top node is
        // among those taken, which leaves 97 plain tiles.
        board.Drag(path.Take(98).ToArray());

        Assert.Equal(97, BoardFill.Count(board.Board.Generator).Covered);
        Assert.Equal(98, BoardFill.Count(board.Board.Generator).Plain);
        // 97 / 98 is 98.98 percent and must read 98: the share is rounded down, so 100 is kept for
        // a full board.
        Assert.Equal(98, BoardFill.Percent(board.Board.Generator));
    }
}
