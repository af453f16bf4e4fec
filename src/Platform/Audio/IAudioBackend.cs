namespace Linkline.Platform.Audio;

/// <summary>
/// What really makes the sound: the host's sound library, or a recording one in tests. The audio system calls it
/// from the main thread only. Each <see cref="AudioSource"/> has a channel: the stream that plays its clip. One-shots
/// are fire-and-forget and overlap freely.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Called once per clip, before its first play.</summary>
    void Load(AudioClip clip);

    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts the clip on the channel from its beginning, replacing whatever the channel played.</summary>
    void StartStream(int channel, AudioClip clip, bool loop, float volume);

    void StopStream(int channel);

    /// <summary>Holds the stream where it is; <see cref="ResumeStream"/> carries on from there.</summary>
    void PauseStream(int channel);

    void ResumeStream(int channel);

    void SetStreamVolume(int channel, float volume);

    /// <summary>0 silences everything at once, streams and one-shots, without stopping anything.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Holds every one-shot still sounding where it is; <see cref="ResumeEffects"/> carries them on.</summary>
    void PauseEffects();

    void ResumeEffects();

    /// <summary>Once per frame: feeds the streams.</summary>
    void Update();
}
