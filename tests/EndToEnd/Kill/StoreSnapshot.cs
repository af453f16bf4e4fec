using System.Text.Json;

namespace Linkline.EndToEnd.Kill;

/// <summary>
/// store.json read strictly, as the game's own loader would accept it: one object with an "ints" object of 32-bit
/// integers and a "strings" object of texts. Anything else is a torn or damaged file.
/// </summary>
public sealed record StoreSnapshot(IReadOnlyDictionary<string, int> Ints, IReadOnlyDictionary<string, string> Strings)
{
    public static readonly StoreSnapshot Empty = new(new Dictionary<string, int>(), new Dictionary<string, string>());

    public int Int(string key, int fallback = 0) => Ints.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>The file's values; <see cref="Empty"/> when there is no file yet.</summary>
    /// <exception cref="InvalidDataException">The file is not a store the game could read; the message says why.</exception>
    public static StoreSnapshot Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return Empty;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in root.GetProperty("ints").EnumerateObject())
            {
                ints[property.Name] = property.Value.GetInt32();
            }
            foreach (var property in root.GetProperty("strings").EnumerateObject())
            {
                strings[property.Name] = property.Value.GetString() ?? throw new InvalidDataException($"{property.Name} is null");
            }
            return new StoreSnapshot(ints, strings);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException($"{path} ({bytes.Length} bytes) is not a whole store: {e.Message}", e);
        }
    }

    public override string ToString() =>
        string.Join(", ", Ints.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));
}
