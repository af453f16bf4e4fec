namespace Linkline.Game.Board.Feedback;

/// <summary>The sounds the board asks for, by their meaning.</summary>
public enum BoardSound
{
    /// <summary>A colour completed.</summary>
    Pop,
    /// <summary>A tile taken into or removed from a path.</summary>
    Popping,
}
