using Linkline.Platform.Scene;

namespace Linkline.Platform.Audio;

/// <summary>
/// Plays sound from where it sits in the scene: its own <see cref="Clip"/> (music, with <see cref="Play"/>) on its
/// channel, and any number of overlapping one-shots (<see cref="PlayOneShot"/>). <see cref="Volume"/> is the level of
/// the clip while it plays and of each one-shot as it starts. Sources play in real time, whatever the time scale.
/// Disabling or destroying a source stops its clip.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioSystem? _system;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _playingLoops;
    private float _time;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }
            // The channel plays the clip it was started with; a new clip starts only at the next Play.
            if (IsPlaying || IsPaused)
            {
                Stop();
            }
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _volume)
            {
                return;
            }
            _volume = clamped;
            if (IsPlaying || IsPaused)
            {
                _system?.SetStreamVolume(this);
            }
        }
    }

    /// <summary>Read at <see cref="Play"/>: whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The clip is playing (one-shots do not count); false while paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Named as game code expects; it hides nothing a source needs.</summary>
    public new float Time => _time;

    /// <summary>The backend's channel for this source's clip.</summary>
    public int Channel { get; private set; } = -1;

    /// <summary>Starts the clip from its beginning (again, if it was playing). Heard only while the audio is not muted.</summary>
    public void Play()
    {
        if (_clip is null || _system is null || !IsActiveAndEnabled)
        {
            return;
        }
        _time = 0f;
        _playingLoops = Loop;
        IsPlaying = true;
        IsPaused = false;
        _system.StartStream(this, _clip, _playingLoops);
    }

    /// <summary>Plays a clip once over whatever sounds, at <see cref="Volume"/> × <paramref name="volumeScale"/>; dropped while muted.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || _system is null || !IsActiveAndEnabled)
        {
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        _system.PlayOneShot(clip, _volume * scale);
    }

    public void Stop()
    {
        var wasOn = IsPlaying || IsPaused;
        IsPlaying = false;
        IsPaused = false;
        _time = 0f;
        if (wasOn)
        {
            _system?.StopStream(this);
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        IsPaused = true;
        _system?.PauseStream(this);
    }

    public void UnPause()
    {
        if (!IsPaused || !IsActiveAndEnabled)
        {
            return;
        }
        IsPaused = false;
        IsPlaying = true;
        _system?.ResumeStream(this);
    }

    protected internal override void OnAdded()
    {
        base.OnAdded();
        _system = World.Audio;
        Channel = _system.Register(this);
    }

    protected internal override void OnRemoved()
    {
        Stop();
        _system?.Unregister(this);
        _system = null;
        base.OnRemoved();
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>The audio system's frame step: keeps <see cref="Time"/> in step with the stream.</summary>
    internal void Advance(float realDelta)
    {
        if (!IsPlaying || _clip is null)
        {
            return;
        }
        _time += realDelta;
        var length = _clip.Length;
        if (_time < length)
        {
            return;
        }
        if (_playingLoops && length > 0f)
        {
            _time %= length;
            return;
        }
        Stop();
    }
}
