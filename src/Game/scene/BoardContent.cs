using Linkline.Platform.Rendering;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;

/// <summary>The authored data the board needs: the colour table as the builder's entries, the board base and the six layouts.</summary>
public sealed record BoardContent(Grid[] ColorMappings, Color BoardBase, List<LevelGenerator.LevelLayout> Layouts)
{
    public const string ColorsFile = "colors.json";

    /// <summary>Reads colors.json and layouts.json from a data folder (assets/data).</summary>
    public static BoardContent Load(string dataFolder)
    {
        var table = ColorTable.Load(Path.Combine(dataFolder, ColorsFile));
        var layouts = BoardLayouts.Load(Path.Combine(dataFolder, BoardLayouts.FileName));
        return new BoardContent(ToMappings(table), ToColor(table.BoardBase), layouts);
    }

    /// <summary>One entry per colour, in type order; the builder searches them in this order.</summary>
    public static Grid[] ToMappings(ColorTable table)
    {
        var mappings = new Grid[table.Entries.Count];
        for (var i = 0; i < mappings.Length; i++)
        {
            var entry = table.Entries[i];
            mappings[i] = new Grid { _type = ToType(entry.Type), color = ToColor(entry.Key), colorSecond = ToColor(entry.Display) };
        }
        return mappings;
    }

    public static Grid.Type ToType(PathType type) => (Grid.Type)(int)type;

    public static Color ToColor(Rgba32 pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);
}
