using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Generation;

/// <summary>
/// Makes puzzles with exactly one solution on large boards, where a random cover rarely has only one.
/// When the solver finds a second way to fill the board, a path is cut at a tile where the two ways
/// differ: the new node pins that tile to the intended colour and rules the other way out. A cover is
/// given up when it runs out of colours before it is unique. Verdicts and second answers come from the
/// search and then the frontier count, one after the other on this thread, never from the full
/// verdict, whose answers depend on which of its methods finishes first: so a seed makes the same
/// puzzle on every machine, however busy.
/// </summary>
public static class RepairingGenerator
{

    /// <param name="startColors">Colours the cover starts with; repairs add to them up to the range's top.</param>
    public static GeneratedPuzzle Generate(int size, ColorRange colors, int startColors, ulong seed)
    {
        var rng = new SeededRandom(seed);
        var partition = new PathPartition(size, rng);
        var palette = Enumerable.Range(0, colors.Max).Select(i => (PathType)i).ToList();
        var cells = size * size;
        var candidates = 0;
        while (true)
        {
            if (!partition.Fill(Math.Max(3, 2 * cells / startColors)))
            {
                continue;
            }
            partition.MergeDownTo(startColors, shifts: 4 * cells);
            while (partition.Count <= colors.Max)
            {
                var board = partition.ToBoard(palette, out var intended);
                candidates++;
                var (verdict, found, stats) = Settle(board);
                if (verdict == Verdict.Unique && colors.Contains(partition.Count))
                {
                    return new GeneratedPuzzle(board, intended, stats, candidates);
                }
                if (verdict == Verdict.Unique)
                {
                    // Too few colours to be a level of this size: one more cut, anywhere.
                    if (!partition.SplitOne())
                    {
                        break;
                    }
                    continue;
                }
                if (verdict != Verdict.Multiple)
                {
                    break;
                }
                // Without a second answer in hand, a cut anywhere.
                var cut = found.Any(s => Differs(s, intended))
                    ? CutWhereAnotherWayDiffers(partition, rng, intended, found, colors.Max)
                    : partition.SplitOne();
                if (!cut)
                {
                    break;
                }
            }
        }
    }

    /// <summary>The verdict with every answer met on the way: the search's first, then the count's.</summary>
    private static (Verdict, List<Solution>, SolveStats) Settle(Board board)
    {
        var searched = new Search(board, 2, Solver.DefaultSearchBudget, SearchStyle.Verdict).Run();
        if (searched.Verdict != Verdict.Undecided)
        {
            return (searched.Verdict, searched.Solutions.ToList(), searched.Stats);
        }
        var counted = Solver.Count(board);
        return (counted.Verdict, [.. searched.Solutions, .. counted.Solutions], searched.Stats);
    }

    /// <summary>
    /// Cuts once in every separate patch where the other way differs (each patch is a choice of its own),
    /// as far as the colours allow; false when no cut could be made.
    /// </summary>
    private static bool CutWhereAnotherWayDiffers(PathPartition partition, SeededRandom rng, Solution intended, IReadOnlyList<Solution> found, int maxColors)
    {
        var other = found.FirstOrDefault(s => Differs(s, intended));
        if (other is null)
        {
            return false;
        }
        var board = intended.Board;
        var differs = Enumerable.Range(0, board.CellCount).Select(c => other.ColorAt(c) != intended.ColorAt(c)).ToArray();
        var cuts = 0;
        foreach (var patch in Patches(board, differs))
        {
            if (partition.Count >= maxColors)
            {
                break;
            }
            rng.Shuffle(patch);
            if (patch.Any(partition.SplitAt))
            {
                cuts++;
            }
        }
        return cuts > 0;
    }

    private static IEnumerable<List<int>> Patches(Board board, bool[] marked)
    {
        var seen = new bool[marked.Length];
        for (var start = 0; start < marked.Length; start++)
        {
            if (!marked[start] || seen[start])
            {
                continue;
            }
            var patch = new List<int> { start };
            seen[start] = true;
            for (var i = 0; i < patch.Count; i++)
            {
                foreach (var nb in board.Neighbours(patch[i]))
                {
                    if (marked[nb] && !seen[nb])
                    {
                        seen[nb] = true;
                        patch.Add(nb);
                    }
                }
            }
            yield return patch;
        }
    }

    private static bool Differs(Solution a, Solution b) =>
        Enumerable.Range(0, a.Board.CellCount).Any(c => a.ColorAt(c) != b.ColorAt(c));
}
