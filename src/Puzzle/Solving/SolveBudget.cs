namespace Linkline.Puzzle.Solving;

/// <summary>
/// What one verdict may spend. Past its memory a method gives way to the others; past its time the
/// verdict is <see cref="Verdict.Undecided"/>, with the solutions met so far.
/// </summary>
/// <param name="MemoryBytes">The most the verdict's tables may hold at once.</param>
/// <param name="Time">Wall time for the whole verdict; null for no limit.</param>
/// <param name="Pool">Memory shared with other verdicts running beside this one; null for none.</param>
/// <param name="Cancellation">Ends the verdict early, as <see cref="Verdict.Undecided"/>, once cancelled.</param>
public sealed record SolveBudget(
    long MemoryBytes = SolveBudget.DefaultMemoryBytes,
    TimeSpan? Time = null,
    MemoryPool? Pool = null,
    CancellationToken Cancellation = default)
{
    /// <summary>
    /// Tables a verdict holds by default. Cast-off tables wait for the collector a while, so the
    /// process's resident memory runs above this; a quarter of a gigabyte keeps it well under one.
    /// </summary>
    public const long DefaultMemoryBytes = 256L << 20;

    public static SolveBudget Default { get; } = new();
}
