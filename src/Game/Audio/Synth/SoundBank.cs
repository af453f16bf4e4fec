using Linkline.Platform.Audio;

namespace Linkline.Game.Audio.Synth;

/// <summary>
/// The synthesised clips by name, each made the first time it is asked for and kept: making them takes a moment
/// (the music most), so the bank is made once at start-up and shared by every scene that is built.
/// </summary>
public sealed class SoundBank
{
    /// <summary>The name of the music, by far the longest clip to make.</summary>
    public const string Music = "background";

    // One bank may serve scenes on several threads (tests run side by side); each clip is made once either way, and
    // a clip being made does not hold up a request for another one.
    private readonly Dictionary<string, Lazy<AudioClip>> _clips;
    private readonly Lock _lock = new();
    private Task? _making;

    public SoundBank() =>
        _clips = Names.ToDictionary(n => n, n => new Lazy<AudioClip>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication));

    public static IReadOnlyList<string> Names { get; } = ["pop", "success", "success-high", "popping", Music];

    public static bool IsKnown(string name) => Names.Contains(name);

    /// <summary>
    /// Makes every clip on workers, the music on one of its own, so that a window opening at the same time waits for
    /// none of them; a clip asked for before it is ready is waited for, never made twice. Asked again, it gives the
    /// same work.
    /// </summary>
    public Task PrepareInBackground()
    {
        lock (_lock)
        {
            return _making ??= Task.WhenAll(
                Task.Run(() =>
                {
                    foreach (var name in Names.Where(n => n != Music))
                    {
                        Get(name);
                    }
                }),
                Task.Run(() => Get(Music)));
        }
    }

    /// <summary>The clip called <paramref name="name"/>; one of <see cref="Names"/>. Waits while it is being made.</summary>
    public AudioClip Get(string name) => Entry(name).Value;

    /// <summary>
    /// The clip if it is made; otherwise null while <see cref="PrepareInBackground"/> is still making it, so the
    /// caller can carry on and ask again later. A clip nobody is making is made now.
    /// </summary>
    public AudioClip? GetIfReady(string name)
    {
        var entry = Entry(name);
        if (entry.IsValueCreated)
        {
            return entry.Value;
        }
        bool making;
        lock (_lock)
        {
            making = _making is not null;
        }
        return making ? null : entry.Value;
    }

    private Lazy<AudioClip> Entry(string name) => _clips.TryGetValue(name, out var entry)
        ? entry
        : throw new ArgumentException($"No sound is called '{name}'; the sounds are {string.Join(", ", Names)}", nameof(name));

    private static AudioClip Make(string name) => name switch
    {
        "pop" => new AudioClip(name, SoundSynth.Pop(), SoundSynth.EffectRate),
        "success" => new AudioClip(name, SoundSynth.Success(), SoundSynth.EffectRate),
        "success-high" => new AudioClip(name, SoundSynth.Success(secondTake: true), SoundSynth.EffectRate),
        "popping" => new AudioClip(name, SoundSynth.Popping(), SoundSynth.EffectRate),
        Music => new AudioClip(name, SoundSynth.Background(), SoundSynth.MusicRate),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not one of the sounds"),
    };
}
