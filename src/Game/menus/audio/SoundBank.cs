using Linkline.Platform.Audio;

/// <summary>
/// The synthesised clips by name, each made the first time it is asked for and kept: making them takes a moment
/// (the music most), so the bank is made once at start-up and shared by every scene that is built.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly Lock _lock = new();

    public static IReadOnlyList<string> Names { get; } = ["pop", "success", "success-high", "popping", "background"];

    public static bool IsKnown(string name) => Names.Contains(name);

    /// <summary>
    /// Makes every clip on a worker thread, so that a window opening at the same time does not wait for the music to
    /// be synthesised; a clip asked for before it is ready is waited for, never made twice.
    /// </summary>
    public Task PrepareInBackground() => Task.Run(() =>
    {
        foreach (var name in Names)
        {
            Get(name);
        }
    });

    /// <summary>The clip called <paramref name="name"/>; one of <see cref="Names"/>.</summary>
    public AudioClip Get(string name)
    {
        // One bank may serve scenes on several threads (tests run side by side); a clip is made once either way.
        lock (_lock)
        {
            if (!_clips.TryGetValue(name, out var clip))
            {
                clip = Make(name);
                _clips.Add(name, clip);
            }
            return clip;
        }
    }

    private static AudioClip Make(string name) => name switch
    {
        "pop" => new AudioClip(name, SoundSynth.Pop(), SoundSynth.EffectRate),
        "success" => new AudioClip(name, SoundSynth.Success(), SoundSynth.EffectRate),
        "success-high" => new AudioClip(name, SoundSynth.Success(secondTake: true), SoundSynth.EffectRate),
        "popping" => new AudioClip(name, SoundSynth.Popping(), SoundSynth.EffectRate),
        "background" => new AudioClip(name, SoundSynth.Background(), SoundSynth.MusicRate),
        _ => throw new ArgumentException($"No sound is called '{name}'; the sounds are {string.Join(", ", Names)}", nameof(name)),
    };
}
