namespace Linkline.Game.Board;

/// <summary>The colour identity of a tile and of a path. The value doubles as an index into the path records; the names are printed in log lines.</summary>
public enum PathColor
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
    /// <summary>No colour: an empty tile, and "no path being drawn" for the pointer.</summary>
    Grey = 12,
    /// <summary>How many values come before it; never the type of a tile.</summary>
    Amount = 13,
}
