namespace Linkline.Platform.Services;

/// <summary>
/// Appends every line to a file (log.txt in the data directory) and flushes it at once, so a killed process keeps
/// everything it logged. If the file stops taking lines (disk full, folder gone), the sink says so once on standard
/// error and stays quiet: a broken log must not stop the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _writer;

    /// <exception cref="IOException">The file cannot be opened for appending; the message names it.</exception>
    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        try
        {
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new IOException($"cannot open log file '{Path}': {e.Message}", e);
        }
    }

    public string Path { get; }

    /// <summary>Why the file stopped taking lines, or null while it works.</summary>
    public string? Failure { get; private set; }

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }
            try
            {
                _writer.WriteLine(line.ToString());
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Failure = e.Message;
                Console.Error.WriteLine($"Error: log file {Path} stopped taking lines: {e.Message}");
                CloseQuietly();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseQuietly();
        }
    }

    private void CloseQuietly()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines that could be written were flushed as they came.
        }
    }
}
