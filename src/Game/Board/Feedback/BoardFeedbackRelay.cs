using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Board.Feedback;

/// <summary>Answers the board's feedback requests with the game's sounds and a light haptic tap.</summary>
public sealed class BoardFeedbackRelay : Behaviour, IBoardFeedback
{
    private HapticRole _tapPattern = HapticRole.LightImpact;

    /// <summary>The game's sounds; none in a silent scene.</summary>
    [Wired] public GameAudio? Audio { get; set; }
    /// <summary>The game's haptics, which keep the player's switch.</summary>
    [Wired] public Haptics? Haptics { get; set; }

    public void PlaySound(BoardSound sound) =>
        Audio?.PlaySound(sound == BoardSound.Pop ? GameAudio.Sound.Pop : GameAudio.Sound.Popping);

    public void PlayHaptic() => Haptics?.Play(_tapPattern);
}
