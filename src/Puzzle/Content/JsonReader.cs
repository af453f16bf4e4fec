/*
 * Opens JSON content files and hands out checked values, turning a wrong shape into a
 * ContentFileException that carries the file and the field's path. A caller gets a JsonDocument
 * from Open or Parse, then makes a reader with For under the same file name and passes it elements
 * together with their paths. The typed getters fetch their member through Property, which checks
 * the parent and the member's presence before the getter checks the kind. A reader's only state is
 * the file name, so the caller tracks paths and indices, and it must keep the document undisposed
 * while its elements are in use.
 */
using System.Text.Json;

namespace Linkline.Puzzle.Content;

/// <summary>
/// Reads a small JSON content file by hand so that every refusal can name the file and the field;
/// a deserializer would only say "could not convert". The game reads its own content files through it too.
/// </summary>
public sealed class JsonReader
{
    private JsonReader(string file)
    {
        File = file;
    }

    public string File { get; }

    public static JsonDocument Open(string path)
    {
        string text;
        try
        {
            // System.IO is spelled out because File in this class means the reader's own property.
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder ends up here too, since those exceptions derive from
            // IOException. The empty field marks the whole file as at fault.
            throw new ContentFileException(path, "", $"cannot be read ({e.Message})", e);
        }
        return Parse(text, path);
    }

    public static JsonDocument Parse(string text, string file)
    {
        try
        {
            // Comments are skipped while parsing, so they never turn up as list items and shift an
            // index. The caller owns the returned document and disposes it.
            return JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentFileException(file, "", $"is not valid JSON ({e.Message})", e);
        }
    }

    public static JsonReader For(string file) => new(file);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw themselves and can use
    /// it in a switch arm.
    /// </summary>
    public ContentFileException Fault(string field, string problem) => new(File, field, problem);

    public JsonElement Object(JsonElement element, string field)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fault(field, $"must be an object, found {Describe(element)}");
        }
        return element;
    }

    public JsonElement Property(JsonElement obj, string parentField, string name)
    {
        var field = Join(parentField, name);
        // TryGetProperty throws its own exception on anything but an object, so the kind is
        // checked first, and the parent's path is blamed rather than the member's.
        Object(obj, parentField);
        if (!obj.TryGetProperty(name, out var value))
        {
            throw Fault(field, "is missing");
        }
        return value;
    }

    /// <summary>
    /// Hands back the list's own path so the caller can build item paths from it, such as "colors"
    /// and then "colors[3]". The items themselves are not checked here.
    /// </summary>
    public JsonElement.ArrayEnumerator Array(JsonElement obj, string parentField, string name, out string field)
    {
        field = Join(parentField, name);
        var value = Property(obj, parentField, name);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fault(field, $"must be a list, found {Describe(value)}");
        }
        return value.EnumerateArray();
    }

    public string String(JsonElement obj, string parentField, string name)
    {
        var value = Property(obj, parentField, name);
        if (value.ValueKind != JsonValueKind.String)
        {
            throw Fault(Join(parentField, name), $"must be text, found {Describe(value)}");
        }
        return value.GetString()!;
    }

    public int Int(JsonElement obj, string parentField, string name)
    {
        var value = Property(obj, parentField, name);
        // The kind goes first because TryGetInt32 throws on a non-number. It returns false for 1.5
        // or 3000000000, which are then refused.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n))
        {
            throw Fault(Join(parentField, name), $"must be a whole number, found {Describe(value)}");
        }
        return n;
    }

    /// <summary>A whole number that may be left out, meaning <paramref name="absent"/>.</summary>
    public int OptionalInt(JsonElement obj, string parentField, string name, int absent)
    {
        Object(obj, parentField);
        // Only a missing member gives the default; one that is present but null or of another kind
        // is refused by Int.
        return obj.TryGetProperty(name, out _) ? Int(obj, parentField, name) : absent;
    }

    public bool Bool(JsonElement obj, string parentField, string name)
    {
        var value = Property(obj, parentField, name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(Join(parentField, name), $"must be true or false, found {Describe(value)}"),
        };
    }

    public TEnum Enum<TEnum>(JsonElement obj, string parentField, string name)
        where TEnum : struct, System.Enum
    {
        var text = String(obj, parentField, name);
        // Names only: a number would silently accept values outside the enumeration.
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-'
            || !System.Enum.TryParse<TEnum>(text, ignoreCase: false, out var value) || !System.Enum.IsDefined(value))
        {
            throw Fault(Join(parentField, name), $"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
        }
        return value;
    }

    public Rgba32 Color(JsonElement obj, string parentField, string name)
    {
        var text = String(obj, parentField, name);
        if (!Rgba32.TryParseHex(text, out var color))
        {
            throw Fault(Join(parentField, name), $"'{text}' is not a colour of the form #rrggbb or #rrggbbaa");
        }
        return color;
    }

    /// <summary>
    /// An empty parent stands for the root: "" and "colors" give "colors", while "colors[3]" and
    /// "key" give "colors[3].key".
    /// </summary>
    public static string Join(string parent, string name) => parent.Length == 0 ? name : $"{parent}.{name}";

    public static string Index(string field, int index) => $"{field}[{index}]";

    /// <summary>
    /// Text is shown in quotes and numbers raw, so a message tells "5" from 5.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Null => "null",
        _ => e.GetRawText(),
    };
}
