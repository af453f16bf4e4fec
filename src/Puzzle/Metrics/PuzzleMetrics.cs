using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Metrics;

/// <summary>Figures that describe a unique puzzle, for grading and for the tools' reports.</summary>
/// <param name="Colors">Number of colours.</param>
/// <param name="ShortestPath">Tiles on the shortest path.</param>
/// <param name="LongestPath">Tiles on the longest path.</param>
/// <param name="Stats">What the search needed to prove the solution unique.</param>
/// <param name="Difficulty">
/// One figure for ordering levels of a size: obvious moves count little, moves that need a look at a
/// tile's ways in or at whole regions count more, and every guess counts most.
/// </param>
public sealed record PuzzleMetrics(int Colors, int ShortestPath, int LongestPath, SolveStats Stats, double Difficulty)
{
    /// <summary>Search positions allowed when measuring; beyond it a puzzle is simply "very hard".</summary>
    public const long MeasureBudget = 200_000;

    /// <remarks>A cancelled measure ends early with figures that mean nothing; the caller drops them.</remarks>
    public static PuzzleMetrics Measure(Solution solution, CancellationToken cancellation = default)
    {
        var board = solution.Board;
        var stats = Solver.Search(board, 2, MeasureBudget, cancellation).Stats;
        var lengths = solution.Paths.Select(p => p.Count).ToList();
        var difficulty = stats.Branches * 8.0
            + stats.RegionCuts * 3.0
            + stats.CellForced * 1.0
            + stats.HeadForced * 0.1
            // Fewer, longer paths read harder at a glance even when the logic is short.
            + lengths.Average();
        return new PuzzleMetrics(board.Pairs.Count, lengths.Min(), lengths.Max(), stats, Math.Round(difficulty, 2));
    }
}
