using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Generation;

/// <param name="Size">Tiles a side.</param>
/// <param name="Colors">How many colours the puzzle may have.</param>
/// <param name="RepairSteps">Small changes tried on a candidate with a second solution before starting afresh.</param>
/// <param name="AllowSelfTouching">
/// Lets merged paths touch themselves. Shipped levels never do; large boards with only twelve colours
/// (used to measure the solver) cannot be covered otherwise.
/// </param>
/// <param name="SearchBudget">
/// When set, candidates are checked by the search alone with this many positions, and one it cannot
/// settle in that is dropped; for boards too wide for the frontier count.
/// </param>
public sealed record GeneratorOptions(int Size, ColorRange Colors, int RepairSteps = 12, bool AllowSelfTouching = false, long? SearchBudget = null)
{
    public static GeneratorOptions ForSize(int size) => new(size, ColorRange.ForSize(size));
}
