using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Quality;

/// <summary>Checks map files as shipped levels: readable, of their folder's size, and meeting every quality rule.</summary>
public static class MapVerifier
{
    public static MapReport Verify(string path, ColorTable colors)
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
        faults.AddRange(QualityCheck.BoardFaults(board, ColorRange.ForSize(board.Size), out _));
        return new MapReport(path, board, true, faults);
    }

    /// <summary>Checks many files at once; the reports come back in the order of the paths.</summary>
    public static IReadOnlyList<MapReport> VerifyAll(IReadOnlyList<string> paths, ColorTable colors)
    {
        var reports = new MapReport[paths.Count];
        Parallel.For(0, paths.Count, i => reports[i] = Verify(paths[i], colors));
        return reports;
    }
}
