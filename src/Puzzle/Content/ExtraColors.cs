namespace Linkline.Puzzle.Content;

/// <summary>
/// The colours beyond the colour table's twelve. They were picked so that, together with the table's
/// colours that <see cref="BoardPalette"/> keeps for large boards, any two are at least 20 apart
/// (CIEDE2000), and each stands out from the dark board. A node's key pixel is its display colour.
/// </summary>
public static class ExtraColors
{
    public static IReadOnlyList<ColorEntry> Entries { get; } =
    [
        Entry(PathType.Teal, 0x00, 0x6e, 0x64),
        Entry(PathType.Lavender, 0xeb, 0xc8, 0xff),
        Entry(PathType.Moss, 0x7d, 0x78, 0x0a),
        Entry(PathType.Grey, 0x8c, 0x87, 0x8c),
        Entry(PathType.Salmon, 0xff, 0x91, 0x96),
        Entry(PathType.Lime, 0xc3, 0xff, 0x23),
        Entry(PathType.Mint, 0x9b, 0xff, 0xe1),
        Entry(PathType.Sage, 0xaa, 0xaa, 0x82),
        Entry(PathType.Forest, 0x00, 0x82, 0x23),
        Entry(PathType.Crimson, 0xf5, 0x00, 0x41),
        Entry(PathType.Orchid, 0xc3, 0x78, 0xfa),
        Entry(PathType.Peach, 0xff, 0xc3, 0x9b),
    ];

    public static ColorEntry Of(PathType type) => Entries[(int)type - PathTypes.Count];

    private static ColorEntry Entry(PathType type, byte r, byte g, byte b) => new(type, new Rgba32(r, g, b), new Rgba32(r, g, b));
}
