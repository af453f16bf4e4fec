namespace Linkline.Puzzle;

/// <summary>
/// Path colours; the value doubles as an index. The first twelve are the colour table's; the rest are
/// the extra colours of boards with more than twelve colours (see <see cref="Content.BoardPalette"/>).
/// </summary>
public enum PathType
{
    Blue = 0,
    Yellow = 1,
    Green = 2,
    Red = 3,
    Orange = 4,
    Cyan = 5,
    Dark = 6,
    Magenta = 7,
    Brown = 8,
    Olive = 9,
    LightBlue = 10,
    Black = 11,
    Teal = 12,
    Lavender = 13,
    Moss = 14,
    Grey = 15,
    Salmon = 16,
    Lime = 17,
    Mint = 18,
    Sage = 19,
    Forest = 20,
    Crimson = 21,
    Orchid = 22,
    Peach = 23,
}
