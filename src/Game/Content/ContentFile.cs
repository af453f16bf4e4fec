using System.Globalization;
using System.Text.Json;
using Linkline.Platform.Rendering;
using Linkline.Puzzle.Content;
using Linkline.Puzzle;

namespace Linkline.Game.Content;

/// <summary>
/// Reads one of the scene's small JSON files, so that a bad value stops the game with a message naming the
/// file and the field instead of a conversion error.
/// </summary>
public sealed class ContentFile : IDisposable
{
    private readonly JsonDocument _document;
    private readonly JsonReader _reader;

    private ContentFile(string file, JsonDocument document)
    {
        File = file;
        _document = document;
        _reader = JsonReader.For(file);
    }

    public string File { get; }

    public JsonElement Root => _document.RootElement;

    /// <summary>Reads and parses the file as the puzzle's content files are read, with the same refusals.</summary>
    public static ContentFile Open(string path) => Holding(path, JsonReader.Open(path));

    public static ContentFile Parse(string text, string file) => Holding(file, JsonReader.Parse(text, file));

    private static ContentFile Holding(string file, JsonDocument document)
    {
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new ContentFileException(file, "", "must hold one JSON object");
        }
        return new ContentFile(file, document);
    }

    public ContentFileException Fault(string field, string problem) => _reader.Fault(field, problem);

    public JsonElement Property(JsonElement obj, string field, string name) => _reader.Property(obj, field, name);

    /// <summary>A whole number the reader accepts, held to this file's range for the field.</summary>
    public int Int(JsonElement obj, string field, string name, int min, int max)
    {
        var n = _reader.Int(obj, field, name);
        if (n < min || n > max)
        {
            throw Fault(Join(field, name), $"must be between {min} and {max}, found {n}");
        }
        return n;
    }

    public float Float(JsonElement obj, string field, string name, float min, float max)
    {
        var value = Property(obj, field, name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d) || !double.IsFinite(d))
        {
            throw Fault(Join(field, name), $"must be a number, found {value.GetRawText()}");
        }
        if (d < min || d > max)
        {
            throw Fault(Join(field, name), $"must be between {Show(min)} and {Show(max)}, found {Show((float)d)}");
        }
        return (float)d;
    }

    public string String(JsonElement obj, string field, string name) => _reader.String(obj, field, name);

    public Color Color(JsonElement obj, string field, string name)
    {
        var rgba = _reader.Color(obj, field, name);
        return Linkline.Platform.Rendering.Color.FromBytes(rgba.R, rgba.G, rgba.B, rgba.A);
    }

    public TEnum Enum<TEnum>(JsonElement obj, string field, string name) where TEnum : struct, System.Enum
    {
        var text = String(obj, field, name);
        if (text.Length == 0 || !char.IsLetter(text[0]) || !System.Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) || !System.Enum.IsDefined(value))
        {
            throw Fault(Join(field, name), $"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
        }
        return value;
    }

    public JsonElement.ArrayEnumerator Array(JsonElement obj, string field, string name) => _reader.Array(obj, field, name, out _);

    public static string Join(string field, string name) => JsonReader.Join(field, name);

    public void Dispose() => _document.Dispose();

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
