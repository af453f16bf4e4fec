namespace Linkline.Puzzle.Solving;

/// <summary>Counts the ways to join every pair while covering every tile, stopping at the limit.</summary>
public static class Solver
{
    /// <summary>Search positions after which the search hands over to counting; a few milliseconds of work.</summary>
    public const long DefaultSearchBudget = 400;

    /// <summary>
    /// Finds up to <paramref name="limit"/> solutions. With the default limit of two the verdict tells a
    /// unique puzzle from one with no or several solutions. The search (quick when deduction carries
    /// it) gets <paramref name="searchBudget"/> positions; if it cannot decide in that, the frontier
    /// count, whose cost depends only on the board's width, settles the verdict.
    /// </summary>
    public static SolveResult Solve(Board board, int limit = 2, long searchBudget = DefaultSearchBudget)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        if (board.Pairs.Count == 0)
        {
            // No colour: nothing can cover the tiles.
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        if (!ShadeBalance.Holds(board))
        {
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        var counting = limit <= 2;
        // The frontier count's work grows steeply with the width; past its limit the search goes on alone.
        counting &= FrontierCounter.Handles(board);
        var searched = new Search(board, limit, counting ? searchBudget : long.MaxValue, SearchStyle.Verdict).Run();
        if (searched.Verdict != Verdict.Undecided)
        {
            return searched;
        }
        // Rebuilding a solution needs the frontier history, which costs memory; the search has usually
        // met the solution already.
        var counter = new FrontierCounter(board, limit, rebuild: searched.Solutions.Count == 0);
        var (count, first) = counter.Run();
        var verdict = ToVerdict(count);
        var solutions = searched.Solutions.Count > 0 ? searched.Solutions : first is null ? [] : new[] { first };
        return new SolveResult(verdict, solutions, searched.Stats with { FrontierStates = counter.States });
    }

    /// <summary>
    /// The search alone, without handing over and without looking ahead; for measuring how much guessing
    /// a puzzle takes (its figures order the shipped levels, so its reasoning stays as it is).
    /// </summary>
    public static SolveResult Search(Board board, int limit = 2, long budget = long.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        return board.Pairs.Count == 0
            ? new SolveResult(Verdict.NoSolution, [], default)
            : new Search(board, limit, budget).Run();
    }

    /// <summary>The frontier count alone, for cross-checking the search; boards up to <see cref="FrontierCounter.MaxWidth"/> wide.</summary>
    public static SolveResult Count(Board board)
    {
        if (board.Pairs.Count == 0)
        {
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        var counter = new FrontierCounter(board, 2);
        var (count, first) = counter.Run();
        return new SolveResult(ToVerdict(count), first is null ? [] : new[] { first }, new SolveStats { FrontierStates = counter.States });
    }

    private static Verdict ToVerdict(int count) => count switch
    {
        0 => Verdict.NoSolution,
        1 => Verdict.Unique,
        _ => Verdict.Multiple,
    };
}
