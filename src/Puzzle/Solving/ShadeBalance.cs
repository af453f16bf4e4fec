namespace Linkline.Puzzle.Solving;

/// <summary>
/// Shade the board like a chessboard and count a light tile +1, a dark one -1. A path alternates
/// shades, so it covers one tile more of its nodes' shade when both nodes share one and as many of
/// each otherwise: a board can only be filled if twice its sum equals the sum over all nodes.
/// </summary>
internal static class ShadeBalance
{
    public static bool Holds(Board board)
    {
        var sum = 0;
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            sum += 2 * Sign(board, cell);
        }
        foreach (var pair in board.Pairs)
        {
            sum -= Sign(board, pair.First) + Sign(board, pair.Second);
        }
        return sum == 0;
    }

    private static int Sign(Board board, int cell) => (board.Row(cell) + board.Column(cell)) % 2 == 0 ? 1 : -1;
}
