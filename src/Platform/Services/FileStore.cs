using System.Text.Encodings.Web;
using System.Text.Json;

namespace Linkline.Platform.Services;

/// <summary>
/// The desktop's store: one JSON file, <c>{"ints":{…},"strings":{…}}</c>, in the data directory.
/// <para>
/// Changes collect in memory and reach the disk at <see cref="Flush"/>, which the world calls at the end of every
/// frame, and only when something changed. A write goes to a temporary file beside the store, is forced to disk and
/// then renamed over the store, so a crash at any moment leaves the old file or the new one, never half of one.
/// </para>
/// <para>
/// The player's progress must never cost them the game: a store file that cannot be read is moved aside under a new
/// name and play starts from defaults; a data directory that cannot be written is reported once, play goes on from
/// memory, and the write is retried every <c>retryInterval</c> until it works.
/// </para>
/// </summary>
public class FileStore : MemoryStore, IDisposable
{
    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Log _log;
    private readonly IClock _clock;
    private readonly long _retryMilliseconds;
    private long _nextAttempt;
    private bool _failing;
    private bool _keepFileUntouched;

    public FileStore(string directory, Log log, IClock? clock = null, TimeSpan? retryInterval = null)
    {
        _log = log;
        _clock = clock ?? new SystemClock();
        _retryMilliseconds = (long)(retryInterval ?? TimeSpan.FromSeconds(2)).TotalMilliseconds;
        Folder = Path.GetFullPath(directory);
        FilePath = Path.Combine(Folder, DataDirectory.StoreFile);
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string TempPath { get; }

    /// <summary>The last write failed; changes are held in memory until a retry succeeds.</summary>
    public bool IsFailing => _failing;

    public override void Flush()
    {
        if (_failing && Environment.TickCount64 < _nextAttempt)
        {
            return;
        }
        Save();
    }

    /// <summary>A last write at shut-down, whatever the retry timer says.</summary>
    public void Dispose()
    {
        Save();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the new file in place of the old one; the one step that must be atomic.</summary>
    protected virtual void Replace(string tempPath, string path) => File.Move(tempPath, path, overwrite: true);

    private void Save()
    {
        if (!IsDirty || _keepFileUntouched)
        {
            return;
        }
        try
        {
            Write();
            IsDirty = false;
            if (_failing)
            {
                _failing = false;
                _log.Info($"Store saved to {FilePath} again");
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            TryDelete(TempPath);
            _nextAttempt = Environment.TickCount64 + _retryMilliseconds;
            if (!_failing)
            {
                _failing = true;
                _log.Error($"Cannot save the store to {FilePath}: {e.Message}. Playing on from memory; saving will be retried");
            }
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, WriterOptions))
            {
                WriteJson(writer);
            }
            stream.Flush(flushToDisk: true);
        }
        Replace(TempPath, FilePath);
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        // Sorted, so that two saves of the same values are the same bytes and a diff of two saves reads well.
        var entries = Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        writer.WriteStartObject();
        writer.WriteStartObject(IntsSection);
        foreach (var (key, value) in entries)
        {
            if (value is int i)
            {
                writer.WriteNumber(key, i);
            }
        }
        writer.WriteEndObject();
        writer.WriteStartObject(StringsSection);
        foreach (var (key, value) in entries)
        {
            if (value is string s)
            {
                writer.WriteString(key, s);
            }
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        // A temporary file left by a crash is the write that never landed; the store itself is the last good state.
        TryDelete(TempPath);
        if (Directory.Exists(FilePath))
        {
            SetAside("is a folder, not a file");
            return;
        }
        if (!File.Exists(FilePath))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            SetAside($"cannot be read ({e.Message})");
            return;
        }
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        var problem = Parse(bytes, loaded);
        if (problem is not null)
        {
            SetAside(problem);
            return;
        }
        foreach (var (key, value) in loaded)
        {
            Values[key] = value;
        }
    }

    /// <summary>Reads the file into <paramref name="into"/>; answers what is wrong with it, or null.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, object> into)
    {
        if (bytes.Length == 0)
        {
            return "is empty";
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "does not hold a JSON object";
            }
            return ParseSection(root, IntsSection, JsonValueKind.Number, into)
                ?? ParseSection(root, StringsSection, JsonValueKind.String, into);
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // Text that is not UTF-8 shows only when a name or a string is read.
            return $"holds text that cannot be read ({e.Message})";
        }
    }

    private static string? ParseSection(JsonElement root, string section, JsonValueKind kind, Dictionary<string, object> into)
    {
        if (!root.TryGetProperty(section, out var element))
        {
            return null;
        }
        if (element.ValueKind != JsonValueKind.Object)
        {
            return $"has \"{section}\" that is not an object";
        }
        foreach (var property in element.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind != kind)
            {
                return $"has a {value.ValueKind} for \"{property.Name}\" in \"{section}\"";
            }
            if (kind == JsonValueKind.Number)
            {
                if (!value.TryGetInt32(out var number))
                {
                    return $"has {value.GetRawText()} for \"{property.Name}\", which is not a 32-bit integer";
                }
                into[property.Name] = number;
            }
            else
            {
                into[property.Name] = value.GetString() ?? "";
            }
        }
        return null;
    }

    private void SetAside(string problem)
    {
        var aside = FreeAsideName();
        try
        {
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, aside);
            }
            else
            {
                File.Move(FilePath, aside);
            }
            _log.Error($"Store file {FilePath} {problem}: kept it as {aside} and started from defaults");
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Writing over a file we could neither read nor move would destroy the only copy of the progress.
            _keepFileUntouched = true;
            _log.Error($"Store file {FilePath} {problem} and could not be moved aside ({e.Message}): started from defaults and will not overwrite it");
        }
    }

    private string FreeAsideName()
    {
        var stem = $"{FilePath}.corrupt-{_clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = $"{stem}-{n}";
        }
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Nothing depends on it: the next write truncates the same file.
        }
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
