namespace Linkline.Platform.Services;

/// <summary>
/// Appends every line to a file (log.txt in the state folder), after the local time it was written at, and flushes it
/// at once, so a killed process keeps everything it logged. A run writes at most <see cref="MaxBytes"/> into it, then
/// one line saying so: a game left running for weeks cannot fill the disk. If the file stops taking lines (disk full,
/// folder gone), the sink says so once on standard error and stays quiet: a broken log must not stop the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How each line starts in the file; the console shows the lines without it.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Func<DateTime> _now;
    private StreamWriter? _writer;
    private long _written;

    /// <param name="maxBytes">The most this run writes into the file.</param>
    /// <param name="now">The local time for the stamps; the clock by default.</param>
    /// <exception cref="IOException">The file cannot be opened for appending; the message names it.</exception>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? now = null)
    {
        MaxBytes = maxBytes;
        _now = now ?? (() => DateTime.Now);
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

    public long MaxBytes { get; }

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
                var text = Stamped(line.ToString());
                var bytes = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
                if (_written + bytes > MaxBytes)
                {
                    _writer.WriteLine(Stamped($"Warning: this run's log reached {MaxBytes / 1024} KB; later lines go to standard output only"));
                    CloseQuietly();
                    return;
                }
                _written += bytes;
                _writer.WriteLine(text);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Failure = e.Message;
                Console.Error.WriteLine($"Error: log file {Path} stopped taking lines: {e.Message}");
                CloseQuietly();
            }
        }
    }

    private string Stamped(string text) => _now().ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture) + " " + text;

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
