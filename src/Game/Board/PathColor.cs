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
    // The colours of boards with more than the colour table's twelve, in the puzzle's order.
    Teal = 12,
    Lavender = 13,
    Moss = 14,
    /// <summary>The puzzle's grey path colour, named apart from <see cref="Grey"/>, which means no colour here.</summary>
    Stone = 15,
    Salmon = 16,
    Lime = 17,
    Mint = 18,
    Sage = 19,
    Forest = 20,
    Crimson = 21,
    Orchid = 22,
    Peach = 23,
    /// <summary>No colour: an empty tile, and "no path being drawn" for the pointer.</summary>
    Grey = 24,
    /// <summary>How many values come before it; never the type of a tile.</summary>
    Amount = 25,
}
