namespace Linkline.Puzzle.Solving;

/// <summary>
/// The frontier count with its frontier packed as tightly as the board allows: four bits a slot while
/// the colours and two bracket marks fit, five otherwise, in one 64-bit word while the slots fit and
/// in a 128-bit one beyond.
/// </summary>
internal sealed class FrontierCounter
{
    /// <summary>The widest board counted: 21 slots of five bits fill most of a 128-bit key.</summary>
    public const int MaxWidth = Board.MaxSize;

    private readonly Board _board;
    private readonly int _cap;
    private readonly bool _rebuild;
    private readonly BudgetMeter _meter;
    private Func<long>? _states;
    private Func<int>? _peak;

    /// <param name="rebuild">Whether the first solution is wanted; keeping what it takes costs memory.</param>
    public FrontierCounter(Board board, int cap, bool rebuild = true, BudgetMeter? meter = null)
    {
        if (!Handles(board))
        {
            throw new ArgumentException($"the frontier count takes boards up to {MaxWidth} tiles wide", nameof(board));
        }
        _board = board;
        _cap = cap;
        _rebuild = rebuild;
        _meter = meter ?? BudgetMeter.Unlimited();
    }

    public static bool Handles(Board board) => board.Size <= MaxWidth && board.Pairs.Count <= Board.MaxColors;

    /// <summary>Frontier positions held over the whole count, a measure of the work done.</summary>
    public long States => _states?.Invoke() ?? 0;

    /// <summary>The most positions held after one tile.</summary>
    public int Peak => _peak?.Invoke() ?? 0;

    /// <summary>
    /// Counts up to the cap, with the first solution when there is one and it was asked for; null when
    /// the count ran out of memory.
    /// </summary>
    /// <exception cref="BudgetStoppedException">The verdict's time ran out or another method settled it.</exception>
    public (int Count, Solution? First)? Run()
    {
        // Slot values: empty, one per colour, and the two bracket marks.
        var bits = _board.Pairs.Count + 2 < 16 ? 4 : 5;
        return (_board.Size + 1) * bits <= 64 ? Run<ulong>(bits) : Run<UInt128>(bits);
    }

    private (int Count, Solution? First)? Run<TKey>(int bits)
        where TKey : unmanaged, System.Numerics.IBinaryInteger<TKey>, System.Numerics.IUnsignedNumber<TKey>
    {
        FrontierRace<TKey> race;
        try
        {
            race = new FrontierRace<TKey>(_board, _cap, bits, _rebuild, _meter);
        }
        catch (ShareSpentException)
        {
            // Not even the first tables fit; what was claimed goes back with the verdict's meter.
            return null;
        }
        _states = () => race.States;
        _peak = () => race.Peak;
        return race.Run(_rebuild);
    }
}
