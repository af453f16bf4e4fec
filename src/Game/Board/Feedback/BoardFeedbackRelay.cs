using Linkline.Game.Audio;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Board.Feedback;

/// <summary>Answers the board's feedback requests with the game's sounds and a light haptic tap.</summary>
public sealed class BoardFeedbackRelay : Behaviour, IBoardFeedback
{
    private HapticRole _tapPattern = HapticRole.LightImpact;

    public void PlaySound(BoardSound sound) =>
        GameAudio.Instance?.PlaySound(sound == BoardSound.Pop ? GameAudio.Sound.Pop : GameAudio.Sound.Popping);

    public void PlayHaptic() => Haptics.Instance?.Play(_tapPattern);
}
