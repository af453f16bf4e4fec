using System.Text.Json;
using Linkline.Game.Board;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Content;

/// <summary>
/// The board layouts (camera size and background scale), read from assets/data/layouts.json. A bad file stops the
/// game with one message naming the file and the field.
/// </summary>
public static class BoardLayouts
{
    public const string FileName = "layouts.json";

    /// <summary>
    /// The board sizes the layouts stand for, in layout order: the board-size index of the level flow. The first six
    /// are the shipped board types, in their order; the sizes of the endless road follow.
    /// </summary>
    public static IReadOnlyList<int> Sizes { get; } = [4, 5, 6, 7, 8, 10, 9, 11, 12, 13, 14];

    /// <summary>The layout index of a board of <paramref name="size"/> tiles a side, or −1 when no layout frames it.</summary>
    public static int IndexOfSize(int size)
    {
        for (var i = 0; i < Sizes.Count; i++)
        {
            if (Sizes[i] == size)
            {
                return i;
            }
        }
        return -1;
    }

    public static List<BoardBuilder.BoardLayout> Load(string path)
        => Read(JsonReader.Open(path), path);

    public static List<BoardBuilder.BoardLayout> Parse(string json, string file)
        => Read(JsonReader.Parse(json, file), file);

    /// <summary>Reads the layouts out of the document and disposes of it.</summary>
    private static List<BoardBuilder.BoardLayout> Read(JsonDocument doc, string file)
    {
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("layouts", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new ContentFileException(file, "layouts", $"must be a list of the {Sizes.Count} board layouts");
            }
            var layouts = new List<BoardBuilder.BoardLayout>();
            foreach (var item in list.EnumerateArray())
            {
                var field = $"layouts[{layouts.Count}]";
                if (layouts.Count >= Sizes.Count)
                {
                    throw new ContentFileException(file, field, $"one layout too many: there are exactly {Sizes.Count}, for sizes {string.Join(", ", Sizes)}");
                }
                if (item.ValueKind != JsonValueKind.Object)
                {
                    throw new ContentFileException(file, field, "must be an object");
                }
                var size = Number(item, file, field, "size");
                if (size != Sizes[layouts.Count])
                {
                    throw new ContentFileException(file, field + ".size", $"expected {Sizes[layouts.Count]} here: the layouts are listed by board size, {string.Join(", ", Sizes)}");
                }
                layouts.Add(new BoardBuilder.BoardLayout
                {
                    CameraSize = Number(item, file, field, "cameraSize"),
                    BackgroundScale = Number(item, file, field, "bgScale"),
                });
            }
            if (layouts.Count != Sizes.Count)
            {
                throw new ContentFileException(file, "layouts", $"must hold {Sizes.Count} layouts, for sizes {string.Join(", ", Sizes)}; found {layouts.Count}");
            }
            return layouts;
        }
    }

    private static float Number(JsonElement item, string file, string parent, string name)
    {
        var field = parent + "." + name;
        if (!item.TryGetProperty(name, out var value))
        {
            throw new ContentFileException(file, field, "is missing");
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number) || number <= 0f)
        {
            throw new ContentFileException(file, field, $"must be a positive number, found {value.GetRawText()}");
        }
        return number;
    }
}
