using Linkline.Platform.Scene;
using Linkline.Platform.Services;

/// <summary>Answers the board's feedback requests with the game's sounds and a light haptic tap.</summary>
public sealed class BoardFeedbackRelay : Behaviour, IBoardFeedback
{
    public HapticRole tapPattern = HapticRole.LightImpact;

    public void PlaySound(BoardSound sound) =>
        AudioManager.Instance?.PlaySound(sound == BoardSound.Pop ? AudioManager.Sounds.Pop : AudioManager.Sounds.Popping);

    public void PlayHaptic() => HapticManager.Instance?.Play(tapPattern);
}
