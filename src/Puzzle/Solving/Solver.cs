using System.Diagnostics;
using Linkline.Puzzle.Solving.Clauses;

namespace Linkline.Puzzle.Solving;

/// <summary>Counts the ways to join every pair while covering every tile, stopping at the limit.</summary>
public static class Solver
{
    /// <summary>Search positions after which the search hands over to counting; a few milliseconds of work.</summary>
    public const long DefaultSearchBudget = 400;

    /// <summary>
    /// Finds up to <paramref name="limit"/> solutions within the default budget. With the default limit
    /// of two the verdict tells a unique puzzle from one with no or several solutions.
    /// </summary>
    public static SolveResult Solve(Board board, int limit = 2, long searchBudget = DefaultSearchBudget) =>
        Solve(board, SolveBudget.Default, limit, searchBudget);

    /// <summary>
    /// Finds up to <paramref name="limit"/> solutions within <paramref name="budget"/>. The search
    /// (quick when deduction carries it) gets <paramref name="searchBudget"/> positions alone; if it
    /// cannot decide in that, it goes on beside the frontier count, whose cost depends only on the
    /// board's width, and the first of the two to finish gives the verdict. A count that runs out of
    /// memory leaves the search to finish alone; past the budget's time the verdict is
    /// <see cref="Verdict.Undecided"/> with the solutions found so far. On boards up to ten wide a
    /// shorter search and a short count alone are tried before all that.
    /// </summary>
    public static SolveResult Solve(Board board, SolveBudget budget, int limit = 2, long searchBudget = DefaultSearchBudget)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        if (board.Pairs.Count == 0)
        {
            // No colour: nothing can cover the tiles.
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        if (!ShadeBalance.Holds(board) || RimCrossing.Found(board))
        {
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        return WithTwoInHand(board, budget, limit, Settle(board, budget, limit, searchBudget));
    }

    private static SolveResult Settle(Board board, SolveBudget budget, int limit, long searchBudget)
    {
        var meter = new BudgetMeter(budget);
        try
        {
            var counting = limit <= 2 && FrontierCounter.Handles(board);
            // Only for verdicts: one solution asked for (a hint) comes from the search, as it always has.
            if (limit == 2 && counting && board.Size <= CountGlance.MaxSize && Glance(board, limit, budget, meter, searchBudget) is { } glanced)
            {
                return glanced;
            }
            var quick = new Search(board, limit, counting ? searchBudget : long.MaxValue, SearchStyle.Verdict, meter).Run();
            if (quick.Verdict != Verdict.Undecided || !counting || meter.Stopped)
            {
                return quick;
            }
            if (limit == 2 && quick.First is { } first && BumpMove.Find(first) is { } second)
            {
                return quick with { Verdict = Verdict.Multiple, Solutions = [first, second] };
            }
            var clauses = ClausesFirst(board, limit, meter);
            if (clauses?.Result is { Verdict: not Verdict.Undecided } settled)
            {
                return settled;
            }
            return new SolverRace(board, limit, meter, quick.Solutions, clauses?.Verdict).Run();
        }
        finally
        {
            meter.ReleaseAll();
        }
    }

    /// <summary>Longest a count's "several" waits for two solutions to show where they differ.</summary>
    internal static readonly TimeSpan SecondAnswerTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A count says how many solutions there are, not which; callers of a "several" verdict show where two
    /// differ, so when the count settled it with fewer in hand, the search by clauses finds two. Past its
    /// own short time the verdict stays as the count gave it.
    /// </summary>
    private static SolveResult WithTwoInHand(Board board, SolveBudget budget, int limit, SolveResult result)
    {
        if (result.Verdict != Verdict.Multiple || result.Solutions.Count >= limit || budget.Cancellation.IsCancellationRequested)
        {
            return result;
        }
        var time = budget.Time is { } given && given < SecondAnswerTime ? given : SecondAnswerTime;
        var meter = new BudgetMeter(budget with { Time = time });
        try
        {
            var found = ClauseVerdict.Run(board, limit, meter);
            return found.Solutions.Count >= limit ? result with { Solutions = found.Solutions } : result;
        }
        finally
        {
            meter.ReleaseAll();
        }
    }

    /// <summary>
    /// On a narrow board, a short search and then a short count settle most of what the quick search
    /// would spend its whole budget on. Null when they do not, or when the count finds several
    /// solutions but not which (callers show where two differ): then the verdict goes the long way.
    /// </summary>
    private static SolveResult? Glance(Board board, int limit, SolveBudget budget, BudgetMeter meter, long searchBudget)
    {
        var quick = new Search(board, limit, Math.Min(searchBudget, CountGlance.QuickSearchBudget), SearchStyle.Verdict, meter).Run();
        if (quick.Verdict != Verdict.Undecided || meter.Stopped)
        {
            return quick;
        }
        var counted = CountGlance.Try(board, limit, budget, quick);
        return counted is { Verdict: Verdict.Multiple } && counted.Solutions.Count < limit ? null : counted;
    }

    /// <summary>
    /// On a board wider than this the search by clauses gets a moment alone before the race: on wide
    /// boards it settles most of what the quick search did not, and the count beside it would halve its pace.
    /// </summary>
    internal const int ClausesFirstFromSize = 11;

    /// <summary>
    /// How long the search by clauses runs alone before the race: a moment, longer on boards of 16 and
    /// more, whose frontier tables grow past any share of memory on all but the simplest paths.
    /// </summary>
    internal static TimeSpan ClausesAlone(int size) => TimeSpan.FromMilliseconds(size >= 16 ? 2000 : 100);

    private static (ClauseVerdict Verdict, SolveResult Result)? ClausesFirst(Board board, int limit, BudgetMeter meter)
    {
        if (board.Size < ClausesFirstFromSize)
        {
            return null;
        }
        var clauses = new ClauseVerdict(board, limit, meter);
        var until = Stopwatch.GetTimestamp() + (long)(ClausesAlone(board.Size).TotalSeconds * Stopwatch.Frequency);
        return (clauses, clauses.Run(() => meter.Stopped || Stopwatch.GetTimestamp() > until));
    }

    /// <summary>
    /// The search alone, without handing over and without looking ahead; for measuring how much guessing
    /// a puzzle takes (its figures order the shipped levels, so its reasoning stays as it is).
    /// </summary>
    public static SolveResult Search(Board board, int limit = 2, long budget = long.MaxValue, CancellationToken cancellation = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        var meter = cancellation.CanBeCanceled ? new BudgetMeter(new SolveBudget(long.MaxValue, Cancellation: cancellation)) : null;
        return board.Pairs.Count == 0
            ? new SolveResult(Verdict.NoSolution, [], default)
            : new Search(board, limit, budget, SearchStyle.Measure, meter).Run();
    }

    /// <summary>The frontier count alone, for cross-checking the search; boards up to <see cref="FrontierCounter.MaxWidth"/> wide.</summary>
    public static SolveResult Count(Board board)
    {
        if (board.Pairs.Count == 0)
        {
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        var counter = new FrontierCounter(board, 2);
        // Without a memory limit the count always finishes.
        var (count, first) = counter.Run()!.Value;
        return new SolveResult(ToVerdict(count), first is null ? [] : new[] { first }, new SolveStats { FrontierStates = counter.States });
    }

    internal static Verdict ToVerdict(int count) => count switch
    {
        0 => Verdict.NoSolution,
        1 => Verdict.Unique,
        _ => Verdict.Multiple,
    };
}
