using Linkline.Platform.Services;

namespace Linkline.Platform.Audio;

/// <summary>
/// Routes the scene's audio sources to the backend that really plays sound (the host's, or a recording one in tests)
/// and holds the mute switch. Muting silences everything through the master volume and drops new one-shots; streams
/// keep running, so unmuting brings the music back where it has got to rather than from the start.
/// <para>
/// A source's own clip is music, its one-shots are effects: <see cref="MusicVolume"/> and <see cref="EffectsVolume"/>
/// scale each, on top of the source's volume. <see cref="Paused"/> holds both where they are (the window lost focus)
/// and drops new one-shots until it is lifted.
/// </para>
/// <para>
/// A backend that throws is reported once and then left alone: the game plays on silent rather than stopping.
/// The frame step allocates nothing.
/// </para>
/// </summary>
public sealed class AudioSystem
{
    private readonly Log _log;
    private readonly List<AudioSource> _sources = new();
    private readonly HashSet<AudioClip> _loaded = new();
    private IAudioBackend _backend;
    private int _nextChannel;
    private int _listeners;
    private int _listenersOn;
    private bool _mute;
    private bool _appliedMuted;
    private bool _broken;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _paused;

    public AudioSystem(Log log, IAudioBackend? backend = null)
    {
        _log = log;
        _backend = backend ?? new RecordingAudioBackend();
    }

    /// <summary>
    /// The host sets its own before it builds the scene. Set later, clips load again on the new backend, and sources
    /// that were playing start their clips over on it.
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _backend)
            {
                return;
            }
            _backend = value;
            _loaded.Clear();
            _broken = false;
            _appliedMuted = IsMuted;
            Guarded(_appliedMuted ? 0f : 1f, static (b, volume) => b.SetMasterVolume(volume));
            foreach (var source in _sources)
            {
                var paused = source.IsPaused;
                if (source.IsPlaying || paused)
                {
                    source.Play();
                }
                if (paused)
                {
                    source.Pause();
                }
            }
        }
    }

    /// <summary>The engine's own switch, next to the listener's.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyMute();
        }
    }

    /// <summary>0..1, applied at once to the music that plays.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            var clamped = Clamp01(value);
            if (clamped == _musicVolume)
            {
                return;
            }
            _musicVolume = clamped;
            foreach (var source in _sources)
            {
                if (source.IsPlaying || source.IsPaused)
                {
                    SetStreamVolume(source);
                }
            }
        }
    }

    /// <summary>0..1, applied to each one-shot as it starts.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Clamp01(value);
    }

    /// <summary>Holds the music and the effects where they are; lifted, they carry on from there.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused)
            {
                return;
            }
            _paused = value;
            foreach (var source in _sources)
            {
                if (source.IsPlaying)
                {
                    Guarded((source.Channel, value), static (b, a) =>
                    {
                        if (a.value)
                        {
                            b.PauseStream(a.Channel);
                        }
                        else
                        {
                            b.ResumeStream(a.Channel);
                        }
                    });
                }
            }
            Guarded(value, static (b, pause) =>
            {
                if (pause)
                {
                    b.PauseEffects();
                }
                else
                {
                    b.ResumeEffects();
                }
            });
        }
    }

    /// <summary>Nothing is heard: <see cref="Mute"/> is on, or the scene has listeners and none is switched on.</summary>
    public bool IsMuted => _mute || (_listeners > 0 && _listenersOn == 0);

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Called by the world once per frame with the real frame time.</summary>
    public void Update(float realDelta)
    {
        if (_paused)
        {
            realDelta = 0f;
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(realDelta);
        }
        Guarded(0, static (b, _) => b.Update());
    }

    internal int Register(AudioSource source)
    {
        _sources.Add(source);
        return _nextChannel++;
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void AddListener()
    {
        _listeners++;
        ApplyMute();
    }

    internal void RemoveListener()
    {
        _listeners--;
        ApplyMute();
    }

    internal void ListenerSwitched(bool on)
    {
        _listenersOn += on ? 1 : -1;
        ApplyMute();
    }

    internal void StartStream(AudioSource source, AudioClip clip, bool loop)
    {
        Load(clip);
        Guarded((source.Channel, clip, loop, source.Volume * _musicVolume), static (b, a) => b.StartStream(a.Channel, a.clip, a.loop, a.Item4));
        if (_paused)
        {
            Guarded(source.Channel, static (b, channel) => b.PauseStream(channel));
        }
    }

    internal void StopStream(AudioSource source) => Guarded(source.Channel, static (b, channel) => b.StopStream(channel));

    internal void PauseStream(AudioSource source) => Guarded(source.Channel, static (b, channel) => b.PauseStream(channel));

    internal void ResumeStream(AudioSource source)
    {
        // A source unpaused while the whole game is held resumes with the game.
        if (!_paused)
        {
            Guarded(source.Channel, static (b, channel) => b.ResumeStream(channel));
        }
    }

    internal void SetStreamVolume(AudioSource source) =>
        Guarded((source.Channel, source.Volume * _musicVolume), static (b, a) => b.SetStreamVolume(a.Channel, a.Item2));

    internal void PlayOneShot(AudioClip clip, float volume)
    {
        if (IsMuted || _paused)
        {
            return;
        }
        Load(clip);
        Guarded((clip, volume * _effectsVolume), static (b, a) => b.PlayOneShot(a.clip, a.Item2));
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void ApplyMute()
    {
        var muted = IsMuted;
        if (muted != _appliedMuted)
        {
            _appliedMuted = muted;
            Guarded(muted ? 0f : 1f, static (b, volume) => b.SetMasterVolume(volume));
        }
    }

    private void Load(AudioClip clip)
    {
        if (!_broken && !_loaded.Contains(clip))
        {
            Guarded(clip, static (b, c) => b.Load(c));
            _loaded.Add(clip);
        }
    }

    // Every backend call passes here, so that a failure is caught and reported in one place. The callers pass
    // static lambdas and value-type state: nothing is allocated per call.
    private void Guarded<TState>(TState state, Action<IAudioBackend, TState> call)
    {
        if (_broken)
        {
            return;
        }
        try
        {
            call(_backend, state);
        }
        catch (Exception e)
        {
            _broken = true;
            _log.Error($"Audio stopped working ({e.GetType().Name}: {e.Message}); playing on silent");
        }
    }
}
