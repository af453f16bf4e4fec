using Linkline.Platform.Audio;
using Linkline.Platform.Scene;

/// <summary>
/// The scene's ears and voice on the main camera: its audio source, which plays the music and every effect, the
/// listener that the sound switch turns off, the audio manager with the configured sounds, and the haptic manager.
/// </summary>
public static class SoundRig
{
    public sealed record Parts(AudioSource Source, AudioListener Listener, AudioManager Audio, HapticManager Haptics);

    public static Parts Build(SceneObject mainCamera, SoundSettings settings, SoundBank bank, bool developmentKeys)
    {
        // The source and the listener come first: the manager finds the source and starts the music when it is created.
        var source = mainCamera.AddComponent<AudioSource>(s =>
        {
            s.Loop = settings.MusicLoops;
            s.Volume = 1f;
        });
        var listener = mainCamera.AddComponent<AudioListener>();
        var audio = mainCamera.AddComponent<AudioManager>(a =>
        {
            a._audios = settings.Create(bank);
            a._audioListener = listener;
            a.developmentKeys = developmentKeys;
        });
        var haptics = mainCamera.AddComponent<HapticManager>();
        return new Parts(source, listener, audio, haptics);
    }
}
