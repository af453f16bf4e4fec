namespace Linkline.Puzzle.Solving;

/// <summary>
/// The frontier count with its frontier packed as tightly as the board allows: four bits a slot while
/// the colours and two bracket marks fit, five otherwise, in one 64-bit word while the slots fit and
/// in a 128-bit one beyond.
/// </summary>
internal sealed class FrontierCounter
{
    /// <summary>The widest board counted; the positions held grow steeply with the width.</summary>
    public const int MaxWidth = 14;

    private readonly FrontierRace<ulong>? _narrow;
    private readonly FrontierRace<UInt128>? _wide;
    private readonly bool _rebuild;

    /// <param name="rebuild">Whether the first solution is wanted; keeping what it takes costs memory.</param>
    public FrontierCounter(Board board, int cap, bool rebuild = true)
    {
        if (!Handles(board))
        {
            throw new ArgumentException($"the frontier count takes boards up to {MaxWidth} tiles wide", nameof(board));
        }
        _rebuild = rebuild;
        // Slot values: empty, one per colour, and the two bracket marks.
        var bits = board.Pairs.Count + 2 < 16 ? 4 : 5;
        if ((board.Size + 1) * bits <= 64)
        {
            _narrow = new FrontierRace<ulong>(board, cap, bits, rebuild);
        }
        else
        {
            _wide = new FrontierRace<UInt128>(board, cap, bits, rebuild);
        }
    }

    public static bool Handles(Board board) => board.Size <= MaxWidth && board.Pairs.Count <= Board.MaxColors;

    /// <summary>Frontier positions held over the whole count, a measure of the work done.</summary>
    public long States => _narrow?.States ?? _wide!.States;

    /// <summary>The most positions held after one tile.</summary>
    public int Peak => _narrow?.Peak ?? _wide!.Peak;

    /// <summary>Counts up to the cap, with the first solution when there is one and it was asked for.</summary>
    public (int Count, Solution? First) Run() => _narrow?.Run(_rebuild) ?? _wide!.Run(_rebuild);
}
