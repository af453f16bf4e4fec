namespace Linkline.Puzzle.Paths;

/// <summary>A direction as the player sees it on screen, whatever way the board is turned.</summary>
public enum ScreenDirection
{
    Up,
    Down,
    Left,
    Right,
}
