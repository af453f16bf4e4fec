/*
 * Converts a LevelSequence to and from its JSON text. Load and Parse both end in Read, which takes
 * the image lists first, because each sequence entry is checked against the number of images of
 * its type. The first broken rule stops reading with a ContentFileException. Load can afterwards
 * look for the images on disk, while Parse never touches the disk. Write produces the layout Read
 * expects, so a change to a field name or to the order of the lists has to be made in both.
 */
using System.Text;
using System.Text.Json;

namespace Linkline.Puzzle.Content;

/// <summary>
/// Reads, checks and writes assets/data/levels.json:
/// {"levelSequence":[{"_type":"Four","isMirror":false,"levelAmount":6},{"_type":"Five",...,"firstImage":42},...],
///  "_maps":[{"_mapType":"Four","maps":["assets/maps/4/000.png",...]},... six, in board-type order]}.
/// An entry without "firstImage" starts at its type's first image. A file that breaks the sequence's rules is
/// refused with the file and the field named.
/// </summary>
public static class LevelSequenceFile
{
    public const string DefaultFile = "assets/data/levels.json";
    private const string FirstImageField = "firstImage";

    /// <summary>Loads and checks the file; with <paramref name="root"/> also checks that every image exists under it.</summary>
    public static LevelSequence Load(string path, string? root = null)
    {
        using var doc = JsonReader.Open(path);
        // Read copies everything into strings, numbers and records, so the sequence stays usable
        // once the document is disposed on return.
        var sequence = Read(doc.RootElement, path);
        if (root is not null)
        {
            CheckFilesExist(sequence, root, path);
        }
        return sequence;
    }

    /// <summary>
    /// The file name only labels error messages here; nothing is opened under it.
    /// </summary>
    public static LevelSequence Parse(string json, string file)
    {
        using var doc = JsonReader.Parse(json, file);
        return Read(doc.RootElement, file);
    }

    public static string Write(LevelSequence sequence)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // stream, which must happen before the stream is read below.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("levelSequence");
            foreach (var e in sequence.Entries)
            {
                w.WriteStartObject();
                w.WriteString("_type", e.Type.ToString());
                w.WriteBoolean("isMirror", e.IsMirror);
                w.WriteNumber("levelAmount", e.LevelAmount);
                // Zero is left out because Read takes a missing field as 0, so the entry reads
                // back the same.
                if (e.FirstImage != 0)
                {
                    w.WriteNumber(FirstImageField, e.FirstImage);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("_maps");
            // Read requires the list at position i to belong to the type whose value is i, so the
            // order of this loop matters.
            foreach (var type in MapTypes.All)
            {
                w.WriteStartObject();
                w.WriteString("_mapType", type.ToString());
                w.WriteStartArray("maps");
                foreach (var map in sequence.MapsOf(type))
                {
                    w.WriteStringValue(map);
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // The indented writer breaks lines the platform's way; replacing that gives the same text
        // on every system. Line breaks inside strings are escaped by the writer and so are not
        // touched.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    private static LevelSequence Read(JsonElement root, string file)
    {
        var json = JsonReader.For(file);
        json.Object(root, "");

        var maps = new List<IReadOnlyList<string>>();
        // Members are looked up by name, so this works even though the lists come after the
        // sequence in the file.
        var mapItems = json.Array(root, "", "_maps", out var mapsField);
        var index = 0;
        foreach (var item in mapItems)
        {
            var field = JsonReader.Index(mapsField, index);
            json.Object(item, field);
            // Checked before the type is read, so a surplus item is reported as one too many and
            // not as out of order.
            if (index >= MapTypes.All.Count)
            {
                throw json.Fault(field, $"one entry too many: there are {MapTypes.All.Count} board types");
            }
            var type = json.Enum<MapType>(item, field, "_mapType");
            // LevelSequence.MapsOf indexes the lists by the type's value, so position and value
            // must agree. A repeated type fails here as well, since its value matches only one
            // position.
            if ((int)type != index)
            {
                throw json.Fault(JsonReader.Join(field, "_mapType"),
                    $"expected {(MapType)index} here: the image lists follow the board types in order {string.Join(", ", MapTypes.All)}");
            }
            maps.Add(ReadPaths(json, item, field, type));
            index++;
        }
        if (maps.Count != MapTypes.All.Count)
        {
            throw json.Fault(mapsField, $"must hold the image lists of all {MapTypes.All.Count} board types ({string.Join(", ", MapTypes.All)}), found {maps.Count}");
        }
        // Other types may have an empty list, as long as no sequence entry uses them.
        if (maps[(int)MapType.Ten].Count == 0)
        {
            throw json.Fault(JsonReader.Join(JsonReader.Index(mapsField, (int)MapType.Ten), "maps"), "Ten needs at least one image: bonus levels are played on it");
        }

        var entries = new List<LevelEntry>();
        var entryItems = json.Array(root, "", "levelSequence", out var sequenceField);
        // From here on the index counts sequence entries, for their field paths.
        index = 0;
        foreach (var item in entryItems)
        {
            var field = JsonReader.Index(sequenceField, index);
            json.Object(item, field);
            var type = json.Enum<MapType>(item, field, "_type");
            var mirror = json.Bool(item, field, "isMirror");
            var amount = json.Int(item, field, "levelAmount");
            var first = json.OptionalInt(item, field, FirstImageField, 0);
            var images = maps[(int)type].Count;
            // LevelSequence.Locate takes a remainder by the last entry's amount, so a zero there
            // would divide by zero.
            if (amount < 1)
            {
                throw json.Fault(JsonReader.Join(field, "levelAmount"), $"{amount} must be at least 1");
            }
            // A first image of 0 passes even when the type has no images; the next check then
            // refuses the entry, as 0 + 1 is more than 0.
            if (first < 0 || (first > 0 && first >= images))
            {
                throw json.Fault(JsonReader.Join(field, FirstImageField), $"{first} is not an image of {type}: it has images 0 to {images - 1}");
            }
            // The entry plays images first to first + amount - 1. With 50 images and first 42, an
            // amount of 8 ends on image 49 and passes, while 9 is refused.
            if (first + amount > images)
            {
                var from = first == 0 ? "" : $" from image {first} on";
                throw json.Fault(JsonReader.Join(field, "levelAmount"), $"{amount} is more than the {images - first} images of {type}{from}");
            }
            entries.Add(new LevelEntry(type, mirror, amount, first));
            index++;
        }
        // LevelSequence.Locate falls back on the last entry, so there must be one.
        if (entries.Count == 0)
        {
            throw json.Fault(sequenceField, "must not be empty");
        }
        return new LevelSequence(entries, maps);
    }

    /// <summary>
    /// Keeps the file's order, since a path's position is the image number that entries refer to.
    /// Duplicates are looked for within one type, so two types may list the same path.
    /// </summary>
    private static List<string> ReadPaths(JsonReader json, JsonElement item, string field, MapType type)
    {
        var paths = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var items = json.Array(item, field, "maps", out var listField);
        var i = 0;
        foreach (var element in items)
        {
            var at = JsonReader.Index(listField, i++);
            if (element.ValueKind != JsonValueKind.String)
            {
                throw json.Fault(at, "must be the path of an image");
            }
            var path = element.GetString()!;
            // Splitting on the slash finds doubled or trailing slashes as empty parts, as in
            // "a//b.png", and the parts "." and "..". The ending is compared by case, so ".PNG" is
            // refused.
            if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\')
                || path.Split('/').Any(part => part is "" or "." or "..")
                || !path.EndsWith(".png", StringComparison.Ordinal))
            {
                throw json.Fault(at, $"'{path}' must be a relative path with forward slashes to a .png file inside the repository");
            }
            if (!seen.Add(path))
            {
                throw json.Fault(at, $"'{path}' is listed twice for {type}");
            }
            paths.Add(path);
        }
        return paths;
    }

    private static void CheckFilesExist(LevelSequence sequence, string root, string file)
    {
        foreach (var type in MapTypes.All)
        {
            var list = sequence.MapsOf(type);
            for (var i = 0; i < list.Count; i++)
            {
                if (!File.Exists(Path.Combine(root, list[i])))
                {
                    // The path is put together by hand, as no JSON element is at hand any more;
                    // the type's value serves as the index because Read enforced that order.
                    throw new ContentFileException(file, $"_maps[{(int)type}].maps[{i}]", $"'{list[i]}' does not exist under {root}");
                }
            }
        }
    }
}
