namespace Linkline.Puzzle.Content;

/// <summary>
/// Which colours a board of a given number of colours is painted in. Up to twelve, the colour table's,
/// in its order. Beyond that, some of the table's colours lie too close together to share a board with
/// many others (Blue and LightBlue, Green and Olive, Red with Orange and Brown), so a large board takes
/// the table's colours that stay far apart and then the extra colours.
/// </summary>
public static class BoardPalette
{
    /// <summary>The colours of boards with more than twelve colours, in the order they are taken.</summary>
    public static IReadOnlyList<PathType> Wide { get; } =
    [
        PathType.Blue, PathType.Yellow, PathType.Green, PathType.Orange, PathType.Cyan, PathType.Dark,
        PathType.Magenta, PathType.Brown, PathType.Black, .. PathTypes.Extra,
    ];

    /// <summary>The most colours a board can be painted in.</summary>
    public static int MaxColors => Wide.Count;

    public static IReadOnlyList<PathType> For(int colors)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(colors, MaxColors);
        return (colors <= PathTypes.Count ? PathTypes.All : Wide).Take(colors).ToArray();
    }

    /// <summary>The same board painted in the palette for its number of colours, its pairs keeping their order.</summary>
    public static Board Repaint(Board board)
    {
        var colors = For(board.Pairs.Count);
        return new Board(board.Size, board.Pairs.Select((p, i) => p with { Color = colors[i] }).ToList());
    }
}
