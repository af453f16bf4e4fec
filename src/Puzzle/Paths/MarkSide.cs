namespace Linkline.Puzzle.Paths;

/// <summary>The side of a tile a direction mark points to. Up is towards higher rows.</summary>
public enum MarkSide
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
