/*
 * Checks MoveHistory against replay: what Undo leaves must equal a new board on which only the
 * earlier drags were played. A finished drag goes through Play, then Settle, then Record, and the
 * model's Moves tells whether it opened a new move. Going on with the colour of the last move adds
 * to that move, so one undo may take back several drags. Undo is refused on an empty or cleared
 * history, during a drag and on a won board.
 */
using Linkline.Puzzle.Paths;

namespace Linkline.Puzzle.Tests.Paths;

/// <summary>Undo over recorded drags: each step back is exactly the board before that move, replayed from scratch.</summary>
public sealed class MoveHistoryTests
{
    /// <summary>Three colours in three rows: each row joins its two nodes, and the three fill the board.</summary>
    private static readonly string[] Rows =
    [
        "B.B",
        "R.R",
        "G.G",
    ];

    [Theory]
    // Draw one colour, then another.
    [InlineData("0x2 1x2 2x2", 1)]
    [InlineData("0x2 1x2 | 2x0 2x1", 2)]
    // Red cuts Blue; undo must bring Blue's cut tail back.
    [InlineData("0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x3", 2)]
    // The cut withdrawn within the same drag.
    [InlineData("0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x1", 2)]
    // Blue completes by merging at the release; Red then cuts it and completes too.
    [InlineData("0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x3 2x4", 2)]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 2x0 2x1 2x2 2x3 2x4 | 4x2 3x2", 3)]
    // Going on with the colour of the last move is the same move.
    [InlineData("0x2 1x2 | 1x2 2x2 | 2x0 2x1", 2)]
    [InlineData("0x2 1x2 | 2x0 2x1 | 1x2 1x3 | 2x1 2x2", 4)]
    // A restart of a colour from its other node.
    [InlineData("0x2 1x2 2x2 | 4x2 3x2", 1)]
    public void Each_undo_returns_to_the_board_before_the_last_move(string script, int moves)
    {
        var drags = script.Split('|', StringSplitOptions.TrimEntries);
        var board = TextBoard.Parse(TextBoard.Cross);
        var history = new MoveHistory(board.Model);
        // Index of the drag that opened each move. For 0x2 1x2 | 1x2 2x2 | 2x0 2x1 it becomes 0
        // and 2, since the second drag goes on with Blue; the undos must then match the boards
        // after two drags and after none.
        var moveStarts = new List<int>();
        for (var i = 0; i < drags.Length; i++)
        {
            var movesBefore = board.Model.Moves;
            Settle(board.Play(drags[i]));
            history.Record();
            if (board.Model.Moves != movesBefore)
            {
                moveStarts.Add(i);
            }
        }
        Assert.Equal(moves, board.Model.Moves);
        Assert.Equal(moves, history.Steps);

        // Newest move first, as Undo works; the drags before the one that opened the move are what
        // must remain.
        for (var step = moveStarts.Count - 1; step >= 0; step--)
        {
            Assert.True(history.Undo());
            PathModelAssert.Same(Replayed(drags.Take(moveStarts[step])), board.Model);
            Assert.Equal(Replayed(drags.Take(moveStarts[step])).FillPercent(), board.Model.FillPercent());
        }
        Assert.False(history.Undo());
        PathModelAssert.Same(TextBoard.Parse(TextBoard.Cross).Model, board.Model);
    }

    [Theory]
    [InlineData("0x2 1x2 2x2 | 2x0 2x1")]
    // The last move goes on with its colour, and cuts another on the way.
    [InlineData("0x2 1x2 2x2 3x2 | 2x0 2x1 | 2x1 2x2 2x3")]
    [InlineData("0x2 1x2 | 2x0 2x1 | 1x2 1x3 | 2x1 2x2")]
    public void A_move_taken_back_and_played_again_counts_as_it_did(string script)
    {
        var drags = script.Split('|', StringSplitOptions.TrimEntries);
        var board = TextBoard.Parse(TextBoard.Cross);
        var history = new MoveHistory(board.Model);
        // Drags of the last move only, as a new move empties the list. For 0x2 1x2 2x2 3x2 | 2x0
        // 2x1 | 2x1 2x2 2x3 it ends as 1 and 2.
        var played = new List<int>();
        foreach (var drag in drags)
        {
            var movesBefore = board.Model.Moves;
            Settle(board.Play(drag));
            history.Record();
            if (board.Model.Moves != movesBefore)
            {
                played.Clear();
            }
            // IndexOf finds the first equal text, so the drags of one script must all differ.
            played.Add(Array.IndexOf(drags, drag));
        }
        var moves = board.Model.Moves;

        Assert.True(history.Undo());
        foreach (var drag in played)
        {
            Settle(board.Play(drags[drag]));
            history.Record();
        }

        // Undo has to bring back which colour moved last, too. In the third script the last drag
        // is Red after Blue; if Red were still remembered after the undo, playing it again would
        // go on with the old move and give 3 instead of 4.
        Assert.Equal(moves, board.Model.Moves);
        PathModelAssert.Same(Replayed(drags), board.Model);
        Assert.True(history.Undo());
        PathModelAssert.Same(Replayed(drags.Take(played[0])), board.Model);
    }

    [Fact]
    public void The_board_plays_on_after_an_undo_and_the_next_undo_takes_back_the_new_move()
    {
        var board = TextBoard.Parse(TextBoard.Cross);
        var history = new MoveHistory(board.Model);
        foreach (var drag in new[] { "0x2 1x2 2x2 3x2", "2x0 2x1 2x2 2x3" })
        {
            Settle(board.Play(drag));
            history.Record();
        }

        history.Undo();
        // Red again, but from its other node; the undo left Blue as the only move, so this one
        // counts as the second.
        Settle(board.Play("2x4 2x3"));
        history.Record();
        Assert.Equal(2, board.Model.Moves);
        history.Undo();

        PathModelAssert.Same(Replayed(["0x2 1x2 2x2 3x2"]), board.Model);
    }

    [Fact]
    public void No_undo_during_a_drag_and_a_drag_held_is_not_recorded()
    {
        var board = TextBoard.Parse(TextBoard.Cross);
        var history = new MoveHistory(board.Model);
        Settle(board.Play("0x2 1x2"));
        history.Record();

        // Held and not settled: Record must ignore it, so Steps stays 1, and Undo must leave the
        // drag running.
        board.Play("2x0 2x1 hold");
        history.Record();

        Assert.False(history.CanUndo);
        Assert.False(history.Undo());
        Assert.True(board.Model.Drawing);
        Assert.Equal(1, history.Steps);
    }

    [Fact]
    public void A_won_board_takes_nothing_back()
    {
        var board = TextBoard.Parse(Rows);
        var history = new MoveHistory(board.Model);
        foreach (var drag in new[] { "0x2 1x2 2x2", "0x1 1x1 2x1", "0x0 1x0 2x0" })
        {
            Settle(board.Play(drag));
            history.Record();
        }

        Assert.True(board.Model.Won);
        // Moves have been recorded by now, yet winning closes the board to undo.
        Assert.False(history.Undo());
        Assert.True(board.Model.Won);
    }

    [Fact]
    public void A_cleared_history_forgets_the_moves_before()
    {
        var board = TextBoard.Parse(TextBoard.Cross);
        var history = new MoveHistory(board.Model);
        Settle(board.Play("0x2 1x2"));
        history.Record();

        history.Clear();

        Assert.Equal(0, history.Steps);
        Assert.False(history.Undo());
    }

    /// <summary>
    /// Settles the colour of the released drag. It comes before Record in the tests, and Replayed
    /// does it too, so that both boards are treated alike.
    /// </summary>
    private static TextBoard Settle(TextBoard board)
    {
        board.Model.SettleMove(board.Model.ReleasedColor);
        return board;
    }

    /// <summary>
    /// Builds the expected board without any history, so that MoveHistory cannot affect it. With no
    /// drags it is the untouched board.
    /// </summary>
    private static PathModel Replayed(IEnumerable<string> drags)
    {
        var board = TextBoard.Parse(TextBoard.Cross);
        foreach (var drag in drags)
        {
            Settle(board.Play(drag));
        }
        return board.Model;
    }
}
