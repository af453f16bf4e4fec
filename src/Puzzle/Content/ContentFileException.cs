namespace Linkline.Puzzle.Content;

/// <summary>A content file that cannot be used; the message names the file and the field at fault.</summary>
public sealed class ContentFileException : Exception
{
    public ContentFileException(string file, string field, string problem, Exception? inner = null)
        : base(field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>The JSON path of the faulty field, e.g. "colors[3].key"; empty when the whole file is at fault.</summary>
    public string Field { get; }

    public string Problem { get; }
}
