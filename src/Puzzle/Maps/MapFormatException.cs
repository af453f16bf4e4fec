namespace Linkline.Puzzle.Maps;

/// <summary>A map image that is not a playable map; the message is one line naming the file.</summary>
public sealed class MapFormatException : Exception
{
    public MapFormatException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    public string File { get; }

    public string Problem { get; }
}
