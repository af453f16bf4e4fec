using System.Collections;
using Linkline.Game.Core;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Audio;

/// <summary>
/// Where game code asks for vibration. Requests are fire-and-forget; the pulses go to the platform's haptics (on the
/// desktop, a log line per role) only while the player's haptic switch is on.
/// </summary>
public sealed class Haptics : Behaviour
{
    public bool HapticIsOn { get; set; } = true;
    /// <summary>The game's sounds, which play the success pulses' sound; none in a silent scene.</summary>
    [Wired] public GameAudio? Audio { get; set; }

    public void Play(HapticRole pattern)
    {
        if (HapticIsOn)
        {
            World.Haptics.Play(pattern);
        }
    }

    /// <summary>
    /// A train of <paramref name="amount"/> pulses, the first after <paramref name="startDelay"/> seconds and the next
    /// ones <paramref name="playDelay"/> apart; each pulse also plays the Success sound, which the haptic switch
    /// does not silence.
    /// </summary>
    public void PlaySynchronized(HapticRole pattern, float startDelay, float playDelay, int amount) =>
        StartRoutine(Synchronized(pattern, startDelay, playDelay, amount));

    private IEnumerator Synchronized(HapticRole pattern, float startDelay, float playDelay, int amount)
    {
        yield return new WaitForSeconds(startDelay);
        for (var i = 0; i < amount; i++)
        {
            Audio?.PlaySound(GameAudio.Sound.Success);
            if (HapticIsOn)
            {
                World.Haptics.Play(pattern);
                Log.Info("Haptic Synchronize");
            }
            yield return new WaitForSeconds(playDelay);
        }
    }
}
