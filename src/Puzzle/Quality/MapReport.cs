namespace Linkline.Puzzle.Quality;

/// <summary>What checking one map file found.</summary>
/// <param name="Readable">False when the file is no map at all (missing, not a PNG, not square, bad colours).</param>
public sealed record MapReport(string Path, Board? Board, bool Readable, IReadOnlyList<string> Faults)
{
    public bool Passed => Readable && Faults.Count == 0;
}
