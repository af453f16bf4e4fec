using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Linkline.Platform.Services;

/// <summary>
/// The desktop's publisher reporting: one JSON object per line, appended to reports.jsonl in the data directory,
/// <c>{"time":"…Z","event":"game_started","text":"Level: 7 started"}</c> or
/// <c>{"time":"…Z","event":"game_finished","completed":true,"score":1100,"level":"7"}</c>.
/// A report that cannot be written is kept and written before the next one; the failure is logged once.
/// </summary>
public sealed class JsonLinesReporting : IReporting
{
    public const string StartedEvent = "game_started";
    public const string FinishedEvent = "game_finished";

    // Reports come once per level; this many unwritten ones means the disk is gone for good, not for a moment.
    private const int MaxPending = 1000;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Log _log;
    private readonly IClock _clock;
    private readonly List<string> _pending = new();
    private bool _failing;

    public JsonLinesReporting(string directory, Log log, IClock? clock = null)
    {
        _log = log;
        _clock = clock ?? new SystemClock();
        Folder = Path.GetFullPath(directory);
        FilePath = Path.Combine(Folder, DataDirectory.ReportsFile);
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Reports not yet on disk because the last write failed.</summary>
    public int PendingCount => _pending.Count;

    public void GameStarted(string text) => Append(writer =>
    {
        writer.WriteString("event", StartedEvent);
        writer.WriteString("text", text);
    });

    public void GameFinished(bool completed, float score, string level) => Append(writer =>
    {
        writer.WriteString("event", FinishedEvent);
        writer.WriteBoolean("completed", completed);
        if (float.IsFinite(score))
        {
            writer.WriteNumber("score", score);
        }
        else
        {
            writer.WriteNull("score");
        }
        writer.WriteString("level", level);
    });

    private void Append(Action<Utf8JsonWriter> fields)
    {
        if (_pending.Count >= MaxPending)
        {
            _pending.RemoveAt(0);
        }
        _pending.Add(Line(fields));
        try
        {
            Directory.CreateDirectory(Folder);
            File.AppendAllLines(FilePath, _pending, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            _pending.Clear();
            if (_failing)
            {
                _failing = false;
                _log.Info($"Reports written to {FilePath} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_failing)
            {
                _failing = true;
                _log.Error($"Cannot write reports to {FilePath}: {e.Message}. Keeping them until it works");
            }
        }
    }

    private string Line(Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            fields(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
