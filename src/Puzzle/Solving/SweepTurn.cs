namespace Linkline.Puzzle.Solving;

/// <summary>
/// One of the eight ways to turn and flip a square board, as a renumbering of its tiles. Sweeping a
/// turned board row by row is sweeping the original from another side.
/// </summary>
internal sealed class SweepTurn
{
    private readonly int[] _to;
    private readonly int[] _from;

    /// <param name="turn">Bit 0 flips the columns, bit 1 the rows, bit 2 then swaps rows and columns.</param>
    public SweepTurn(int size, int turn)
    {
        _to = new int[size * size];
        _from = new int[size * size];
        for (var cell = 0; cell < _to.Length; cell++)
        {
            int row = cell / size, col = cell % size;
            if ((turn & 1) != 0)
            {
                col = size - 1 - col;
            }
            if ((turn & 2) != 0)
            {
                row = size - 1 - row;
            }
            if ((turn & 4) != 0)
            {
                (row, col) = (col, row);
            }
            _to[cell] = row * size + col;
            _from[row * size + col] = cell;
        }
    }

    public Board Apply(Board board) =>
        new(board.Size, board.Pairs.Select(p => p with { First = _to[p.First], Second = _to[p.Second] }).ToList());

    /// <summary>A solution of the turned board as a solution of <paramref name="board"/>, the original.</summary>
    public Solution Undo(Board board, Solution turned) =>
        new(board, turned.Paths.Select(path => (IReadOnlyList<int>)path.Select(cell => _from[cell]).ToList()).ToList());
}
