/*
 * Takes a snapshot of one board, plays on, restores it, and compares the result with a second
 * board that was only ever played up to the snapshot. Both boards then play the same script again,
 * which would show state that was restored wrongly but is not visible in the comparison.
 */
namespace Linkline.Puzzle.Tests.Paths;

/// <summary>A snapshot taken between drags (or during one) puts the whole state back, whatever was played after it.</summary>
public sealed class SnapshotTests
{
    [Theory]
    [InlineData("", "0x2 1x2 2x2")]
    [InlineData("0x2 1x2 2x2 3x2 4x2", "2x0 2x1 2x2")]
    [InlineData("0x2 1x2 2x2 3x2 4x2", "2x0 2x1 2x2 hold")]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 2x0 2x1 2x2 hold", "2x1 | 4x2 3x2")]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 2x0 2x1 2x2", "1x2 1x3 1x4 2x4")]
    public void Restore_returns_exactly_to_the_state_taken(string before, string after)
    {
        var board = TextBoard.Parse(TextBoard.Cross).Play(before);
        // Settled before the snapshot, so the move count and last moved colour are part of what
        // must come back.
        board.Model.SettleMove(board.Model.ReleasedColor);
        var snapshot = board.Model.Snapshot();
        var fresh = TextBoard.Parse(TextBoard.Cross).Play(before);
        fresh.Model.SettleMove(fresh.Model.ReleasedColor);

        board.Play(after);
        board.Model.SettleMove(board.Model.ReleasedColor);
        board.Model.Restore(snapshot);

        PathModelAssert.Same(fresh.Model, board.Model);
        // And it plays on alike.
        board.Play(after);
        fresh.Play(after);
        PathModelAssert.Same(fresh.Model, board.Model);
    }

    [Fact]
    public void A_snapshot_of_another_board_is_refused()
    {
        // Both boards have the same layout, so the refusal depends on which model took the
        // snapshot, not on its size or nodes.
        var snapshot = TextBoard.Parse(TextBoard.Cross).Model.Snapshot();

        Assert.Throws<ArgumentException>(() => TextBoard.Parse(TextBoard.Cross).Model.Restore(snapshot));
    }
}
