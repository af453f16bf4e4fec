/*
 * Plays scripted drags on the Cross board and checks two figures the path model keeps: the count
 * of moves and the share of plain tiles covered. Play only presses, drags and lifts, so the move
 * test itself calls SettleMove after each drag.
 */
namespace Linkline.Puzzle.Tests.Paths;

public sealed class MovesAndFillTests
{
    [Theory]
    [InlineData("0x2 1x2", 1, 'B')]
    [InlineData("0x2 1x2 | 1x2 2x2", 1, 'B')]
    [InlineData("0x2 1x2 | 2x0 2x1", 2, 'R')]
    [InlineData("0x2 1x2 | 2x0 2x1 | 1x2 1x3", 3, 'B')]
    [InlineData("0x2 1x2 | 0x2 1x2", 1, 'B')]
    [InlineData("1x1 1x2 2x2", 0, null)]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 2x0 2x1 2x2", 2, 'R')]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 2x0 2x1 2x2 2x1 2x0", 2, 'R')]
    [InlineData("0x2 1x2 2x2 3x2 4x2 | 0x2 1x2 2x2 3x2 4x2", 1, 'B')]
    public void A_move_is_a_changing_drag_of_another_colour_than_the_last(string script, int moves, char? lastColor)
    {
        var board = TextBoard.Parse(TextBoard.Cross);
        // Splitting here, although Play could take the whole script, lets SettleMove run once per
        // drag instead of once at the end.
        foreach (var drag in script.Split('|'))
        {
            board.Play(drag);
            board.Model.SettleMove(board.Model.ReleasedColor);
        }

        Assert.Equal(moves, board.Model.Moves);
        Assert.Equal(lastColor is { } c ? TextBoard.ColorOf(c) : null, board.Model.LastMovedColor);
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("0x2 1x2 2x2 3x2", 3, 14)]
    [InlineData("0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x3", 4, 19)]
    public void Fill_counts_the_plain_tiles_a_path_covers(string script, int covered, int percent)
    {
        // Cross has 25 tiles, 4 of them nodes, leaving 21. In the last row Red cuts Blue at 2x2:
        // Blue keeps 1x2, Red covers three tiles, and 4 of 21 gives 19 percent.
        var board = TextBoard.Parse(TextBoard.Cross).Play(script);

        Assert.Equal((covered, 21), board.Model.FillCount());
        Assert.Equal(percent, board.Model.FillPercent());
    }

    [Fact]
    public void A_board_of_nodes_alone_is_full()
    {
        // With no plain tiles the share would be zero of zero, which must read as 100.
        Assert.Equal(100, TextBoard.Parse("BB", "RR").Model.FillPercent());
    }
}
