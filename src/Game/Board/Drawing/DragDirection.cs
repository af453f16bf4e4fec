namespace Linkline.Game.Board.Drawing;

/// <summary>Which way the finger last moved. Not the connector arms' order: the two are never converted.</summary>
public enum DragDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Idle = 4,
}
