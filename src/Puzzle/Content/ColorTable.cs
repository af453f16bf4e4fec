using System.Text.Json;

namespace Linkline.Puzzle.Content;

/// <summary>
/// The colour table: for every path colour the key pixel of map images and the display colour,
/// plus the board base the display colours must stand out from. The extra colours of large boards
/// (<see cref="ExtraColors"/>) are looked up through the table too.
/// </summary>
public sealed class ColorTable
{
    public const string DefaultFile = "assets/data/colors.json";

    private readonly Dictionary<Rgba32, PathType> _byKey;

    public ColorTable(Rgba32 boardBase, IReadOnlyList<ColorEntry> entries)
    {
        BoardBase = boardBase;
        Entries = entries;
        _byKey = new Dictionary<Rgba32, PathType>();
        foreach (var entry in entries)
        {
            // The first entry with a key wins, as when the table is searched in order.
            _byKey.TryAdd(entry.Key, entry.Type);
        }
        foreach (var entry in ExtraColors.Entries)
        {
            _byKey.TryAdd(entry.Key, entry.Type);
        }
    }

    public Rgba32 BoardBase { get; }

    /// <summary>One entry per path colour, in <see cref="PathType"/> order.</summary>
    public IReadOnlyList<ColorEntry> Entries { get; }

    public ColorEntry this[PathType type] => (int)type < PathTypes.Count ? Entries[(int)type] : ExtraColors.Of(type);

    /// <summary>The path colour whose key is exactly this pixel, or null when the pixel is no node.</summary>
    public PathType? TypeOfKey(Rgba32 pixel) => _byKey.TryGetValue(pixel, out var type) ? type : null;

    public static ColorTable Load(string path)
    {
        using var doc = JsonReader.Open(path);
        return Read(doc.RootElement, path);
    }

    public static ColorTable Parse(string json, string file)
    {
        using var doc = JsonReader.Parse(json, file);
        return Read(doc.RootElement, file);
    }

    private static ColorTable Read(JsonElement root, string file)
    {
        var json = JsonReader.For(file);
        json.Object(root, "");
        var boardBase = json.Color(root, "", "boardBase");
        var entries = new List<ColorEntry>();
        var keys = new Dictionary<Rgba32, string>();
        var index = 0;
        var items = json.Array(root, "", "colors", out var listField);
        foreach (var item in items)
        {
            var field = JsonReader.Index(listField, index);
            json.Object(item, field);
            if (index >= PathTypes.Count)
            {
                throw json.Fault(field, $"one colour too many: there are exactly {PathTypes.Count} path colours");
            }
            var type = json.Enum<PathType>(item, field, "type");
            if ((int)type != index)
            {
                throw json.Fault(JsonReader.Join(field, "type"),
                    $"expected {(PathType)index} here: the colours are listed once each, in order {string.Join(", ", PathTypes.All)}");
            }
            var key = json.Color(item, field, "key");
            if (key.A != 255)
            {
                throw json.Fault(JsonReader.Join(field, "key"), $"'{key}' must be fully opaque: map pixels that are not opaque cannot be told apart reliably");
            }
            if (keys.TryGetValue(key, out var other))
            {
                throw json.Fault(JsonReader.Join(field, "key"), $"'{key}' is already the key of {other}");
            }
            keys.Add(key, type.ToString());
            var display = json.Color(item, field, "display");
            entries.Add(new ColorEntry(type, key, display));
            index++;
        }
        if (entries.Count != PathTypes.Count)
        {
            throw json.Fault(listField, $"must list all {PathTypes.Count} colours ({string.Join(", ", PathTypes.All)}), found {entries.Count}");
        }
        return new ColorTable(boardBase, entries);
    }
}
