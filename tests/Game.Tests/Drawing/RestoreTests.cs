/*
 * Checks undo by comparing two boards that were played alike up to the snapshot. One goes on with
 * further drags and is then restored, while the other stays untouched and serves as the expected
 * result. Comparing with a second board, not with the snapshot's own data, covers what the tiles
 * show as well as the stored paths.
 */
using Linkline.Game.Board;
using Linkline.Game.Tests.Board;
using Linkline.Game.Tests.Monkey;

namespace Linkline.Game.Tests.Drawing;

/// <summary>Paths put back from a snapshot (an undo): every tile shows them as if the later drags had never been made.</summary>
public sealed class RestoreTests
{
    private static readonly (int, int)[] BlueJoined = [(0, 2), (1, 2), (2, 2), (3, 2), (4, 2)];

    /// <summary>
    /// Each case names itself, then lists the drags made before the snapshot and those made after
    /// it, which the restore must undo.
    /// </summary>
    public static TheoryData<string, (int, int)[][], (int, int)[][]> Cases() => new()
    {
        { "a path drawn on an empty board", [], [[(0, 2), (1, 2), (1, 3)]] },
        { "a cut through a joined colour", [BlueJoined], [[(2, 0), (2, 1), (2, 2), (2, 3)]] },
        { "a bend turned the other way", [[(0, 2), (1, 2), (1, 3), (2, 3)]], [[(1, 2), (1, 1), (2, 1)]] },
        { "a colour drawn afresh from its other node", [BlueJoined, [(2, 0), (2, 1), (1, 1)]], [[(4, 2), (3, 2), (3, 3)], [(2, 4), (2, 3)]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_restored_board_shows_exactly_what_it_showed_when_the_snapshot_was_taken(
        string because, (int, int)[][] before, (int, int)[][] after)
    {
        var board = Played(before);
        // Taken before the later drags, which must not alter what it holds.
        var snapshot = board.Paths.Snapshot();
        var expected = Played(before);
        foreach (var drag in after)
        {
            board.Drag(drag);
        }
        // Clears what the drags counted, since the restore itself must cause no pops.
        board.Feedback.Reset();

        board.Pointer.RestorePaths(snapshot);

        Assert.Null(GameInvariants.FirstProblem(board.World));
        Assert.Equal(0, board.Feedback.Poppings + board.Feedback.Pops);
        // Both loops run to 5 because the Cross map is five tiles wide and high.
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 5; row++)
            {
                var at = $"{because}, tile {column}x{row}";
                Assert.True(expected.State(column, row) == board.State(column, row), at);
                Assert.True(expected.Tile(column, row).PathColor == board.Tile(column, row).PathColor, at);
                Assert.True(expected.VisibleMarks(column, row).SequenceEqual(board.VisibleMarks(column, row)), at);
                Assert.True(expected.Arms(column, row).SequenceEqual(board.Arms(column, row)), $"{at}: arms {string.Join(" ", board.Arms(column, row))}");
                // The paint is compared only on tiles that belong to a colour; for an empty tile
                // the colour, state, marks and arms above are enough.
                if (board.Tile(column, row).PathColor is not null)
                {
                    Assert.True(expected.Tile(column, row).Color == board.Tile(column, row).Color, at);
                }
            }
        }
    }

    /// <summary>
    /// Builds a fresh board on each call, so the tested and the expected board share no state.
    /// </summary>
    private static BoardHarness Played((int, int)[][] drags)
    {
        var board = BoardHarness.With(TestMaps.Cross);
        foreach (var drag in drags)
        {
            board.Drag(drag);
        }
        return board;
    }
}
