using Linkline.Puzzle.Metrics;

namespace Linkline.Puzzle.Generation;

/// <summary>
/// Makes a batch of distinct puzzles of one size, easiest first. Item i is made from its own seed
/// (derived from the batch seed and i) and items are accepted in index order, so the batch is the same
/// however many threads make it. Progress reports the number of levels made so far, from any thread.
/// A small size offers only so many distinct puzzles: then the batch holds fewer than were asked for.
/// </summary>
public static class BatchGenerator
{
    public static IReadOnlyList<GeneratedLevel> Generate(
        GeneratorOptions options,
        int count,
        ulong seed,
        int threads = 0,
        IProgress<int>? progress = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount };
        var accepted = new List<GeneratedLevel>(count);
        var seen = new HashSet<string>();
        var next = 0;
        while (accepted.Count < count)
        {
            // Make a little more than is missing: some will be duplicates of earlier ones.
            var chunk = Math.Max(parallel.MaxDegreeOfParallelism * 2, (count - accepted.Count) * 5 / 4 + 1);
            var made = new GeneratedLevel[chunk];
            var start = next;
            var before = accepted.Count;
            var done = 0;
            Parallel.For(0, chunk, parallel, i =>
            {
                var index = start + i;
                var puzzle = Generator.Generate(options, SeededRandom.Derive(seed, (ulong)index));
                made[i] = new GeneratedLevel(index, puzzle, PuzzleMetrics.Measure(puzzle.Solution));
                // An estimate while the chunk runs (duplicates are only known afterwards); may be called from any thread.
                progress?.Report(Math.Min(count, before + Interlocked.Increment(ref done)));
            });
            next += chunk;
            foreach (var level in made)
            {
                if (accepted.Count < count && seen.Add(Symmetry.CanonicalKey(level.Puzzle.Board)))
                {
                    accepted.Add(level);
                }
            }
            progress?.Report(accepted.Count);
            if (next > count * 200 + 10_000)
            {
                // The size and colour range offer no more distinct puzzles than these; the caller says so.
                break;
            }
        }
        return accepted
            .OrderBy(l => l.Metrics.Difficulty)
            .ThenBy(l => l.SeedIndex)
            .ToList();
    }
}
