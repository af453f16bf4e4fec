using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Quality;

/// <summary>Checks map files as shipped levels: readable, of their folder's size, and meeting every quality rule.</summary>
public static class MapVerifier
{
    public static MapReport Verify(string path, ColorTable colors) => Verify(path, colors, SolveBudget.Default);

    /// <summary>As <see cref="Verify(string, ColorTable)"/>, the verdict held to <paramref name="budget"/>.</summary>
    public static MapReport Verify(string path, ColorTable colors, SolveBudget budget)
    {
        Board board;
        try
        {
            board = MapImage.Read(path, colors);
        }
        catch (MapFormatException e)
        {
            return new MapReport(path, null, false, [e.Problem]);
        }
        var faults = new List<string>();
        // Maps live in a folder named after their size (assets/maps/5/003.png).
        var folder = new DirectoryInfo(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!).Name;
        if (int.TryParse(folder, out var expected) && expected != board.Size)
        {
            faults.Add($"{board.Size}x{board.Size} in the folder of {expected}x{expected} boards");
        }
        faults.AddRange(QualityCheck.BoardFaults(board, ColorRange.ForSize(board.Size), budget, out _));
        return new MapReport(path, board, true, faults);
    }

    /// <summary>Checks many files at once; the reports come back in the order of the paths.</summary>
    public static IReadOnlyList<MapReport> VerifyAll(IReadOnlyList<string> paths, ColorTable colors) =>
        VerifyAll(paths, colors, SolveBudget.Default with { Pool = new MemoryPool(DefaultTotalMemory) });

    /// <summary>
    /// Tables all verdicts together hold at most, unless the caller says otherwise. The process holds
    /// more than its tables (cast-off tables wait for the collector): with eight hard boards in parallel
    /// this much kept it near 650 MB, twice as much went past 1.1 GB.
    /// </summary>
    public const long DefaultTotalMemory = 512L << 20;

    /// <summary>
    /// Checks many files at once, every verdict held to <paramref name="budget"/>; give it a
    /// <see cref="SolveBudget.Pool"/> to keep the parallel verdicts' total under one limit.
    /// </summary>
    public static IReadOnlyList<MapReport> VerifyAll(IReadOnlyList<string> paths, ColorTable colors, SolveBudget budget)
    {
        var reports = new MapReport[paths.Count];
        Parallel.For(0, paths.Count, i => reports[i] = Verify(paths[i], colors, budget));
        return reports;
    }
}
