using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Generation;

/// <param name="Size">Tiles a side.</param>
/// <param name="Colors">How many colours the puzzle may have.</param>
/// <param name="SolverBudget">Search positions allowed per uniqueness check; a candidate that needs more is dropped.</param>
/// <param name="RepairSteps">Small changes tried on a candidate with a second solution before starting afresh.</param>
public sealed record GeneratorOptions(int Size, ColorRange Colors, long SolverBudget = 100_000, int RepairSteps = 12)
{
    public static GeneratorOptions ForSize(int size) => new(size, ColorRange.ForSize(size));
}
