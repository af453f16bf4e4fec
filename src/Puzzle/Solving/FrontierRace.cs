using System.Numerics;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// The frontier count run from all four sides of the board at once. How many positions a sweep must
/// hold depends steeply on the side it starts from (on one 14x14 board a hundred times more from one
/// side than from the opposite one; which way a row is walked matters far less) and no cheap look at
/// the board tells which side is best, so the sweeps take turns: always the one whose work so far plus
/// its current layer over the tiles left is smallest goes on by one tile. A sweep that swells is left
/// behind; the first to finish gives the count. When the memory runs short the sweep holding the most
/// is dropped and the others go on; with none left the count gives up.
/// </summary>
internal sealed class FrontierRace<TKey>
    where TKey : unmanaged, IBinaryInteger<TKey>, IUnsignedNumber<TKey>
{
    // Sweeping up from the bottom row, down from the top, from the left and from the right.
    private static readonly int[] Sides = [0, 2, 4, 5];

    private readonly Board _board;
    private readonly FrontierSweep<TKey>[] _sweeps;
    private readonly SweepTurn[] _turns;
    private readonly bool[] _dropped;
    private readonly BudgetMeter _meter;

    public FrontierRace(Board board, int cap, int bits, bool keepHistory, BudgetMeter meter)
    {
        _board = board;
        _turns = Sides.Select(side => new SweepTurn(board.Size, side)).ToArray();
        _sweeps = _turns.Select(turn => new FrontierSweep<TKey>(turn.Apply(board), cap, bits, keepHistory, meter)).ToArray();
        _dropped = new bool[_sweeps.Length];
        _meter = meter;
    }

    /// <summary>Frontier positions held over all sweeps, a measure of the work done.</summary>
    public long States => _sweeps.Sum(s => s.States);

    /// <summary>The most positions one sweep held after one tile.</summary>
    public int Peak => _sweeps.Max(s => s.Peak);

    /// <summary>The count up to the cap with the first solution if asked for; null when every sweep ran out of memory.</summary>
    /// <exception cref="BudgetStoppedException">The verdict's time ran out or another method settled it.</exception>
    public (int Count, Solution? First)? Run(bool rebuild)
    {
        try
        {
            while (true)
            {
                if (_meter.Stopped)
                {
                    throw new BudgetStoppedException();
                }
                var best = -1;
                var bestCost = long.MaxValue;
                for (var t = 0; t < _sweeps.Length; t++)
                {
                    var sweep = _sweeps[t];
                    if (_dropped[t])
                    {
                        continue;
                    }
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
                if (best < 0)
                {
                    return null;
                }
                try
                {
                    _sweeps[best].Advance();
                }
                catch (ShareSpentException)
                {
                    DropHeaviest();
                }
            }
        }
        finally
        {
            Drop();
        }
    }

    /// <summary>Every sweep's memory given back, once the count is over.</summary>
    private void Drop()
    {
        for (var t = 0; t < _sweeps.Length; t++)
        {
            _sweeps[t].Drop();
            _dropped[t] = true;
        }
    }

    private void DropHeaviest()
    {
        var heaviest = -1;
        for (var t = 0; t < _sweeps.Length; t++)
        {
            if (!_dropped[t] && (heaviest < 0 || _sweeps[t].Bytes > _sweeps[heaviest].Bytes))
            {
                heaviest = t;
            }
        }
        _sweeps[heaviest].Drop();
        _dropped[heaviest] = true;
        // Large cast-off tables would otherwise stay resident until the collector happens to get to them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
