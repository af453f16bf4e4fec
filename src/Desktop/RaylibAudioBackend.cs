using Linkline.Platform.Audio;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// Plays the engine's audio through Raylib: one-shots as sounds (a few aliases each, so quick repeats
/// overlap), channels as music streams (they can loop). Without a sound device it does nothing, and
/// the game runs silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, ClipVoices> _sounds = new();
    // The music decoder reads straight from these bytes while it streams, so they must not move.
    private readonly Dictionary<AudioClip, byte[]> _pinnedWav = new();
    private readonly Dictionary<int, Music> _streams = new();
    private bool _open;

    private RaylibAudioBackend(bool open) => _open = open;

    public bool IsSilent => !_open;

    /// <summary>Opens the sound device; without one, says so once in the log and stays silent.</summary>
    public static RaylibAudioBackend Open(Log log) => OpenDevice().Reported(log);

    /// <summary>
    /// Opens the sound device and says nothing: any thread may do this, the window's own does not have to wait for it.
    /// Give the backend to <see cref="Reported"/> on the thread that owns the log.
    /// </summary>
    public static RaylibAudioBackend OpenDevice()
    {
        InitAudioDevice();
        return new RaylibAudioBackend(open: IsAudioDeviceReady());
    }

    /// <summary>This backend, once the log has heard whether it plays.</summary>
    public RaylibAudioBackend Reported(Log log)
    {
        if (!_open)
        {
            log.Warning("No sound device: running silent");
        }
        return this;
    }

    /// <summary>
    /// Keeps the clip's WAV bytes, which a stream reads from. Its sound, in the device's format, is made at its first
    /// one-shot: the music only ever streams, and as a sound it would hold its 32 seconds again, four times larger.
    /// </summary>
    public void Load(AudioClip clip)
    {
        if (!_open || _pinnedWav.ContainsKey(clip))
        {
            return;
        }
        var wav = clip.ToWav();
        var pinned = GC.AllocateUninitializedArray<byte>(wav.Length, pinned: true);
        wav.CopyTo(pinned, 0);
        _pinnedWav[clip] = pinned;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!_open || !VoicesOf(clip, out var voices))
        {
            return;
        }
        var sound = voices.Next();
        SetSoundVolume(sound, volume);
        PlaySound(sound);
    }

    private bool VoicesOf(AudioClip clip, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ClipVoices? voices)
    {
        if (_sounds.TryGetValue(clip, out voices))
        {
            return true;
        }
        if (!_pinnedWav.TryGetValue(clip, out var wav))
        {
            return false;
        }
        var wave = LoadWaveFromMemory(".wav", wav);
        if (!IsWaveValid(wave))
        {
            return false;
        }
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        if (!IsSoundValid(sound))
        {
            return false;
        }
        voices = new ClipVoices(sound);
        for (var i = 1; i < VoicesPerClip; i++)
        {
            voices.Aliases[i - 1] = LoadSoundAlias(sound);
        }
        _sounds[clip] = voices;
        return true;
    }

    public void StartStream(int channel, AudioClip clip, bool loop, float volume)
    {
        if (!_open || !_pinnedWav.TryGetValue(clip, out var wav))
        {
            return;
        }
        StopAndUnload(channel);
        var music = LoadMusicStreamFromMemory(".wav", wav);
        if (!IsMusicValid(music))
        {
            return;
        }
        music.Looping = loop;
        SetMusicVolume(music, volume);
        PlayMusicStream(music);
        _streams[channel] = music;
    }

    public void StopStream(int channel) => StopAndUnload(channel);

    public void PauseStream(int channel)
    {
        if (_streams.TryGetValue(channel, out var music))
        {
            PauseMusicStream(music);
        }
    }

    public void ResumeStream(int channel)
    {
        if (_streams.TryGetValue(channel, out var music))
        {
            ResumeMusicStream(music);
        }
    }

    public void SetStreamVolume(int channel, float volume)
    {
        if (_streams.TryGetValue(channel, out var music))
        {
            SetMusicVolume(music, volume);
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (_open)
        {
            Raylib.SetMasterVolume(volume);
        }
    }

    public void PauseEffects() => ForEachVoice(static sound => PauseSound(sound));

    public void ResumeEffects() => ForEachVoice(static sound => ResumeSound(sound));

    // Resuming a voice that was not paused does nothing, so every voice can be held and carried on alike.
    private void ForEachVoice(Action<Sound> action)
    {
        foreach (var voices in _sounds.Values)
        {
            action(voices.Sound);
            foreach (var alias in voices.Aliases)
            {
                action(alias);
            }
        }
    }

    public void Update()
    {
        foreach (var music in _streams.Values)
        {
            UpdateMusicStream(music);
        }
    }

    private void StopAndUnload(int channel)
    {
        if (_streams.Remove(channel, out var music))
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        foreach (var channel in _streams.Keys.ToList())
        {
            StopAndUnload(channel);
        }
        foreach (var voices in _sounds.Values)
        {
            foreach (var alias in voices.Aliases)
            {
                UnloadSoundAlias(alias);
            }
            UnloadSound(voices.Sound);
        }
        _sounds.Clear();
        _pinnedWav.Clear();
        CloseAudioDevice();
        _open = false;
    }

    private sealed class ClipVoices(Sound sound)
    {
        private int _next;

        public Sound Sound { get; } = sound;
        public Sound[] Aliases { get; } = new Sound[VoicesPerClip - 1];

        /// <summary>The voices in turn, so a repeat does not cut the one still sounding.</summary>
        public Sound Next()
        {
            var index = _next;
            _next = (_next + 1) % VoicesPerClip;
            return index == 0 ? Sound : Aliases[index - 1];
        }
    }
}
