using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Generation;

/// <summary>
/// Makes puzzles with exactly one solution: cover the board with random self-avoiding paths, put the
/// nodes at their ends, and keep the cover only if the solver finds no other way to fill the board.
/// A cover with a second solution is first nudged (borders shifted, paths split and merged) a few times.
/// </summary>
public static class Generator
{
    public static GeneratedPuzzle Generate(GeneratorOptions options, ulong seed)
    {
        var rng = new SeededRandom(seed);
        var partition = new PathPartition(options.Size, rng, options.AllowSelfTouching);
        var palette = Enumerable.Range(0, Math.Max(PathTypes.Count, options.Colors.Max)).Select(i => (PathType)i).ToList();
        var candidates = 0;
        while (true)
        {
            var target = rng.Next(options.Colors.Min, options.Colors.Max);
            var cells = options.Size * options.Size;
            if (!partition.Fill(Math.Max(3, 2 * cells / target)))
            {
                continue;
            }
            partition.MergeDownTo(target, shifts: 4 * cells);
            for (var step = 0; step <= options.RepairSteps; step++)
            {
                if (step > 0 && !Nudge(partition, rng, options.Colors))
                {
                    break;
                }
                if (!options.Colors.Contains(partition.Count))
                {
                    continue;
                }
                rng.Shuffle(palette);
                var board = partition.ToBoard(palette, out var intended);
                if (QualityCheck.SolutionFaults(intended).Any(f => !options.AllowSelfTouching || !f.Contains("touches itself", StringComparison.Ordinal)))
                {
                    continue;
                }
                candidates++;
                var result = options.SearchBudget is { } budget ? Solver.Search(board, 2, budget) : Solver.Solve(board);
                if (result.Verdict == Verdict.Unique)
                {
                    return new GeneratedPuzzle(board, result.First!, result.Stats, candidates);
                }
            }
        }
    }

    private static bool Nudge(PathPartition partition, SeededRandom rng, ColorRange colors)
    {
        var roll = rng.Next(3);
        if (roll == 0 && partition.Count < colors.Max && partition.SplitOne())
        {
            return true;
        }
        if (roll == 1 && partition.Count > colors.Min)
        {
            var before = partition.Count;
            partition.MergeDownTo(before - 1);
            if (partition.Count < before)
            {
                return true;
            }
        }
        return partition.ShiftOne();
    }
}
