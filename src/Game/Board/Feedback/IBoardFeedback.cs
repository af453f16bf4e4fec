namespace Linkline.Game.Board.Feedback;

/// <summary>
/// The sound and vibration requests of the board and the pointer. The audio and haptics managers answer them; a scene
/// without them stays silent.
/// </summary>
public interface IBoardFeedback
{
    void PlaySound(BoardSound sound);

    /// <summary>A light tap: a tile taken into a path, a colour completed.</summary>
    void PlayHaptic();
}
