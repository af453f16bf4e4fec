namespace Linkline.Puzzle.Content;

/// <summary>One colour of the table: the exact pixel that marks a node in a map image, and the colour it is painted.</summary>
public sealed record ColorEntry(PathType Type, Rgba32 Key, Rgba32 Display);
