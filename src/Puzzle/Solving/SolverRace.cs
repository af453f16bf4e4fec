using System.Runtime.ExceptionServices;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// The search and the frontier count on one board at the same time, the search on a thread of its
/// own. Each is fast where the other is slow: the search when deduction or a short witness of a second
/// solution carries it, the count when the board is narrow enough whatever its paths. The first to
/// settle the verdict stops the other.
/// </summary>
internal sealed class SolverRace(Board board, int limit, BudgetMeter meter, bool rebuild)
{
    // The search recurses once per move; a board of 400 tiles goes deep.
    private const int SearchStack = 16 << 20;

    public SolveResult Run()
    {
        SolveResult? searched = null;
        ExceptionDispatchInfo? fault = null;
        var searcher = new Thread(() =>
        {
            try
            {
                searched = new Search(board, limit, long.MaxValue, SearchStyle.Verdict, meter).Run();
                if (searched.Verdict != Verdict.Undecided)
                {
                    meter.Stop();
                }
            }
            catch (Exception e)
            {
                fault = ExceptionDispatchInfo.Capture(e);
                meter.Stop();
            }
        }, SearchStack)
        {
            IsBackground = true,
            Name = "solver search",
        };
        searcher.Start();
        var counter = new FrontierCounter(board, limit, rebuild, meter);
        (int Count, Solution? First)? counted = null;
        try
        {
            counted = counter.Run();
            if (counted is not null)
            {
                meter.Stop();
            }
        }
        catch (BudgetStoppedException)
        {
            // The search settled it first, or the time ran out.
        }
        searcher.Join();
        fault?.Throw();
        var search = searched!;
        if (search.Verdict != Verdict.Undecided)
        {
            return search with { Stats = search.Stats with { FrontierStates = counter.States } };
        }
        if (counted is { } count)
        {
            var solutions = search.Solutions.Count > 0 ? search.Solutions : count.First is null ? [] : new[] { count.First };
            return new SolveResult(Solver.ToVerdict(count.Count), solutions, search.Stats with { FrontierStates = counter.States });
        }
        // Both stopped by the time: what the search met is all that is known.
        return search;
    }
}
