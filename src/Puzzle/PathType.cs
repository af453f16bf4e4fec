namespace Linkline.Puzzle;

/// <summary>The twelve path colours a map can use, in colour-table order; the value doubles as an index.</summary>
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
}
