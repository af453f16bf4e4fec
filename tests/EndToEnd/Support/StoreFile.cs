using System.Text.Json;
using System.Text.Json.Nodes;

namespace Linkline.EndToEnd.Support;

/// <summary>The game's store.json in a data directory: written before a start, read while the game runs.</summary>
public sealed class StoreFile(string dataDir)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string Path { get; } = System.IO.Path.Combine(dataDir, "store.json");

    /// <summary>Writes a store as the game would have left it, before the game starts.</summary>
    public void Write(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string>? strings = null)
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
            ["strings"] = new JsonObject((strings ?? new Dictionary<string, string>()).Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)kv.Value))),
        };
        File.WriteAllText(Path, root.ToJsonString());
    }

    /// <summary>The stored integer, once the game has written the key (it writes at the end of the frame that changed it).</summary>
    public int Int(string key) => Read(key, "ints", v => v.GetInt32());

    public string Text(string key) => Read(key, "strings", v => v.GetString() ?? "");

    /// <summary>Waits until the stored integer reads <paramref name="expected"/>, and returns what it last read.</summary>
    public int IntBecomes(string key, int expected) => Until(() => Int(key), v => v == expected);

    public string TextBecomes(string key, Func<string, bool> expected) => Until(() => Text(key), expected);

    private static T Until<T>(Func<T> read, Func<T, bool> done)
    {
        var value = default(T)!;
        Poll.Until(() => done(value = read()), Patience);
        return value;
    }

    private T Read<T>(string key, string section, Func<JsonElement, T> value)
    {
        var found = default(T)!;
        return Poll.Until(() => TryRead(key, section, value, out found), Patience) ? found : throw new TimeoutException($"{Path} never held {key}");
    }

    private bool TryRead<T>(string key, string section, Func<JsonElement, T> value, out T found)
    {
        found = default!;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path));
            if (doc.RootElement.GetProperty(section).TryGetProperty(key, out var stored))
            {
                found = value(stored);
                return true;
            }
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            // The game replaces the file atomically; a read between its writes sees the old or the new file.
        }
        return false;
    }
}
