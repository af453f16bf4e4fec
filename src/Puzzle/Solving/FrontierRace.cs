using System.Numerics;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// The frontier count run from all four sides of the board at once. How many positions a sweep must
/// hold depends steeply on the side it starts from (on one 14x14 board a hundred times more from one
/// side than from the opposite one; which way a row is walked matters far less) and no cheap look at
/// the board tells which side is best, so the sweeps take turns: always the one whose work so far plus
/// its current layer over the tiles left is smallest goes on by one tile. A sweep that swells is left
/// behind; the first to finish gives the count.
/// </summary>
internal sealed class FrontierRace<TKey>
    where TKey : unmanaged, IBinaryInteger<TKey>, IUnsignedNumber<TKey>
{
    // Sweeping up from the bottom row, down from the top, from the left and from the right.
    private static readonly int[] Sides = [0, 2, 4, 5];

    private readonly Board _board;
    private readonly FrontierSweep<TKey>[] _sweeps;
    private readonly SweepTurn[] _turns;

    public FrontierRace(Board board, int cap, int bits, bool keepHistory)
    {
        _board = board;
        _turns = Sides.Select(side => new SweepTurn(board.Size, side)).ToArray();
        _sweeps = _turns.Select(turn => new FrontierSweep<TKey>(turn.Apply(board), cap, bits, keepHistory)).ToArray();
    }

    /// <summary>Frontier positions held over all sweeps, a measure of the work done.</summary>
    public long States => _sweeps.Sum(s => s.States);

    /// <summary>The most positions one sweep held after one tile.</summary>
    public int Peak => _sweeps.Max(s => s.Peak);

    public (int Count, Solution? First) Run(bool rebuild)
    {
        while (true)
        {
            var best = 0;
            var bestCost = long.MaxValue;
            for (var t = 0; t < _sweeps.Length; t++)
            {
                var sweep = _sweeps[t];
                if (sweep.Finished)
                {
                    var turned = rebuild ? sweep.Solution() : null;
                    return (sweep.Solutions, turned is null ? null : _turns[t].Undo(_board, turned));
                }
                var cost = sweep.States + (long)sweep.Held * sweep.Remaining;
                if (cost < bestCost)
                {
                    best = t;
                    bestCost = cost;
                }
            }
            _sweeps[best].Advance();
        }
    }
}
