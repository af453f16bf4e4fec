namespace Linkline.Game.Board;

/// <summary>The sides a connector arm can point to. Not the pointer's direction order: the two are never converted.</summary>
public enum ArmSide
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
}
