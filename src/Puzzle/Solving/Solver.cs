namespace Linkline.Puzzle.Solving;

/// <summary>Counts the ways to join every pair while covering every tile, stopping at the limit.</summary>
public static class Solver
{
    /// <summary>
    /// Searches for up to <paramref name="limit"/> solutions. With the default limit of two the verdict
    /// tells a unique puzzle from one with no or several solutions. <paramref name="budget"/> caps the
    /// positions examined; when it runs out first the verdict is <see cref="Verdict.Undecided"/>.
    /// </summary>
    public static SolveResult Solve(Board board, int limit = 2, long budget = long.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        if (board.Pairs.Count == 0)
        {
            // No colour: nothing can cover the tiles.
            return new SolveResult(Verdict.NoSolution, [], default);
        }
        return new Search(board, limit, budget).Run();
    }
}
