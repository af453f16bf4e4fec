namespace Linkline.Platform.Audio;

/// <summary>
/// A backend that plays nothing and remembers everything: every call, with the frame it came in, and the state of
/// each stream, so a test can ask what is being heard.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> _events = new();
    private readonly Dictionary<int, ChannelState> _streams = new();
    private readonly HashSet<AudioClip> _loaded = new();

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>How many frames (updates) have passed.</summary>
    public int Frame { get; private set; }

    public float MasterVolume { get; private set; } = 1f;

    public IReadOnlyCollection<AudioClip> Loaded => _loaded;

    public void Load(AudioClip clip)
    {
        _loaded.Add(clip);
        Record(AudioEventKind.Load, -1, clip, 0f);
    }

    public void PlayOneShot(AudioClip clip, float volume) => Record(AudioEventKind.OneShot, -1, clip, volume);

    public void StartStream(int channel, AudioClip clip, bool loop, float volume)
    {
        _streams[channel] = new ChannelState { Clip = clip, Loop = loop, Volume = volume, StartedAt = Frame };
        Record(AudioEventKind.StreamStart, channel, clip, volume);
    }

    public void StopStream(int channel)
    {
        _streams.Remove(channel, out var stream);
        Record(AudioEventKind.StreamStop, channel, stream?.Clip, 0f);
    }

    public void PauseStream(int channel)
    {
        var stream = Find(channel);
        stream?.Paused = true;
        Record(AudioEventKind.StreamPause, channel, stream?.Clip, stream?.Volume ?? 0f);
    }

    public void ResumeStream(int channel)
    {
        var stream = Find(channel);
        stream?.Paused = false;
        Record(AudioEventKind.StreamResume, channel, stream?.Clip, stream?.Volume ?? 0f);
    }

    public void SetStreamVolume(int channel, float volume)
    {
        var stream = Find(channel);
        stream?.Volume = volume;
        Record(AudioEventKind.StreamVolume, channel, stream?.Clip, volume);
    }

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        Record(AudioEventKind.MasterVolume, -1, null, volume);
    }

    /// <summary>Whether one-shots are held by <see cref="PauseEffects"/>.</summary>
    public bool EffectsPaused { get; private set; }

    public void PauseEffects()
    {
        EffectsPaused = true;
        Record(AudioEventKind.EffectsPause, -1, null, 0f);
    }

    public void ResumeEffects()
    {
        EffectsPaused = false;
        Record(AudioEventKind.EffectsResume, -1, null, 0f);
    }

    public void Update() => Frame++;

    public int Count(AudioEventKind kind) => _events.Count(e => e.Kind == kind);

    public int Count(AudioEventKind kind, AudioClip clip) => _events.Count(e => e.Kind == kind && e.Clip == clip);

    /// <summary>The clip a channel streams, playing or paused; null when it is stopped.</summary>
    public AudioClip? StreamClip(int channel) => Find(channel)?.Clip;

    public bool IsStreamPaused(int channel) => Find(channel)?.Paused ?? false;

    public float StreamVolume(int channel) => Find(channel)?.Volume ?? 0f;

    /// <summary>The frame of the channel's last start: a restart moves it.</summary>
    public int? StreamStartedAt(int channel) => Find(channel)?.StartedAt;

    /// <summary>The channel is streaming, not paused, and neither its volume nor the master volume is zero.</summary>
    public bool IsStreamAudible(int channel) =>
        Find(channel) is { Paused: false } stream && stream.Volume > 0f && MasterVolume > 0f;

    public void Clear() => _events.Clear();

    private ChannelState? Find(int channel) => _streams.GetValueOrDefault(channel);

    private void Record(AudioEventKind kind, int channel, AudioClip? clip, float volume) =>
        _events.Add(new AudioEvent(kind, Frame, channel, clip, volume));

    private sealed class ChannelState
    {
        public required AudioClip Clip { get; init; }
        public bool Loop { get; init; }
        public float Volume { get; set; }
        public bool Paused { get; set; }
        public int StartedAt { get; init; }
    }
}
