namespace Linkline.Game.Levels;

/// <summary>How a board played from the workshop ended: won with its stars and moves, or left before the win.</summary>
public readonly record struct PlayTestOutcome(bool Won, int Stars, int Moves)
{
    public static readonly PlayTestOutcome Left = new(false, 0, 0);
}
