using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Board.Building;

/// <summary>The authored data the board needs: the colour table as the builder's entries, the board base and the six layouts.</summary>
public sealed record BoardContent(ColorEntry[] ColorMappings, Color BoardBase, List<BoardBuilder.BoardLayout> Layouts)
{
    public const string ColorsFile = "colors.json";

    /// <summary>The colour table as read from colors.json; null for board content made up in code.</summary>
    public ColorTable? Table { get; init; }

    /// <summary>Reads colors.json and layouts.json from a data folder (assets/data).</summary>
    public static BoardContent Load(string dataFolder)
    {
        var table = ColorTable.Load(Path.Combine(dataFolder, ColorsFile));
        var layouts = BoardLayouts.Load(Path.Combine(dataFolder, BoardLayouts.FileName));
        return new BoardContent(ToMappings(table), ToColor(table.BoardBase), layouts) { Table = table };
    }

    /// <summary>
    /// One entry per colour, in type order: the table's, then the extra colours of boards with more than twelve.
    /// The builder searches them in this order.
    /// </summary>
    public static ColorEntry[] ToMappings(ColorTable table) =>
        table.Entries.Concat(ExtraColors.Entries)
            .Select(entry => new ColorEntry { PathColor = entry.Type, KeyColor = ToColor(entry.Key), PaintColor = ToColor(entry.Display) })
            .ToArray();

    public static Color ToColor(Rgba32 pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);
}
