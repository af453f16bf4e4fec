namespace Linkline.Puzzle.Solving;

/// <summary>
/// A short frontier count on a narrow board, tried once a short search has given up: boards up to ten
/// wide it settles in well under a millisecond, where the quick search's whole budget takes several
/// and the race costs more to set up. When it does not settle in its time it is dropped.
/// </summary>
internal static class CountGlance
{
    /// <summary>The widest board glanced at; wider frontiers seldom settle in the glance's time.</summary>
    public const int MaxSize = 10;

    /// <summary>
    /// Search positions the quick search gets on a board the glance covers: past a few dozen the count
    /// is nearly always the quicker way to the verdict there.
    /// </summary>
    public const long QuickSearchBudget = 50;

    public static readonly TimeSpan Time = TimeSpan.FromMilliseconds(5);

    // Tables of a ten-wide count that settles in the glance's time stay well under this.
    private const long Memory = 16L << 20;

    /// <summary>The verdict if the count settles it in the glance, else null.</summary>
    /// <param name="known">What the quick search found; its solutions stand in for the count's.</param>
    public static SolveResult? Try(Board board, int limit, SolveBudget budget, SolveResult known)
    {
        var meter = new BudgetMeter(new SolveBudget(Math.Min(Memory, budget.MemoryBytes), Time, budget.Pool, budget.Cancellation));
        try
        {
            var counter = new FrontierCounter(board, limit, rebuild: known.Solutions.Count == 0, meter);
            if (counter.Run() is not { } counted)
            {
                return null;
            }
            var solutions = known.Solutions.Count > 0 || counted.First is null ? known.Solutions : [counted.First];
            return new SolveResult(Solver.ToVerdict(counted.Count), solutions, new SolveStats { FrontierStates = counter.States });
        }
        catch (BudgetStoppedException)
        {
            return null;
        }
        finally
        {
            meter.ReleaseAll();
        }
    }
}
