namespace Linkline.Platform.Services;

/// <summary>Writes every line to standard output (or another writer, for tests).</summary>
public sealed class ConsoleLogSink(TextWriter? writer = null) : ILogSink
{
    public void Write(LogLine line)
    {
        var output = writer ?? Console.Out;
        output.WriteLine(line.ToString());
        // Whoever watches our output for a line (an end-to-end test, a terminal) must see it now, not at exit.
        output.Flush();
    }
}
