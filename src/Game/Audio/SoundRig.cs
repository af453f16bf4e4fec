using Linkline.Game.Audio.Synth;
using Linkline.Game.Content;
using Linkline.Platform.Audio;
using Linkline.Platform.Scene;

namespace Linkline.Game.Audio;

/// <summary>
/// The scene's ears and voice on the main camera: its audio source, which plays the music and every effect, the
/// listener that the sound switch turns off, the audio manager with the configured sounds, and the haptic manager.
/// </summary>
public static class SoundRig
{
    public sealed record Parts(AudioSource Source, AudioListener Listener, GameAudio Audio, Haptics Haptics);

    public static Parts Build(SceneObject mainCamera, SoundSettings settings, SoundBank bank, bool developmentKeys)
    {
        // The source and the listener come first: the manager finds the source and starts the music when it is created.
        var source = mainCamera.AddComponent<AudioSource>(s =>
        {
            s.Loop = settings.MusicLoops;
            s.Volume = 1f;
        });
        var listener = mainCamera.AddComponent<AudioListener>();
        var audio = mainCamera.AddComponent<GameAudio>(a =>
        {
            a.Audios = settings.Create(bank);
            a.AudioListener = listener;
            a.DevelopmentKeys = developmentKeys;
        });
        var haptics = mainCamera.AddComponent<Haptics>(h => h.Audio = audio);
        return new Parts(source, listener, audio, haptics);
    }
}
