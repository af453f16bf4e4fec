using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Platform.Scene;

namespace Linkline.Game.Levels;

/// <summary>
/// A window without focus holds the music and the effects where they are (the bonus timer holds itself), and a bonus
/// level hides its board under the "Paused" card, so that time away cannot be spent studying it. Focus back, both
/// carry on and the card goes.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public SceneObject? PausedCard { get; set; }
    public BonusTimer? Timer { get; set; }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (World.Audio.Paused == !hasFocus)
        {
            return;
        }
        World.Audio.Paused = !hasFocus;
        Log.Info(hasFocus ? LogTexts.FocusResumed : LogTexts.FocusPaused);
        PausedCard?.SetActive(!hasFocus && Timer is { IsCounting: true });
    }

    protected override void OnDestroy()
    {
        // The scene is rebuilt on a retry; a pause must not outlive the objects that would lift it.
        World.Audio.Paused = false;
    }
}
