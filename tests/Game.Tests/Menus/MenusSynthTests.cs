/*
 * Checks the synthesised clips as raw samples, with no audio device or scene involved. Finished
 * clips come from the shared bank in MenusScene, while the wrapping test mixes a single note into
 * small buffers of its own.
 */
using Linkline.Game.Audio.Synth;

namespace Linkline.Game.Tests.Menus;

public class MenusSynthTests
{
    /// <summary>
    /// Each row holds a clip name, its least length in seconds and the peak its samples must reach.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "pop", 0.2f, SoundSynth.PopPeak },
        { "success", 0.2f, SoundSynth.SuccessPeak },
        { "success-high", 0.2f, SoundSynth.SuccessPeak },
        { "popping", 0.05f, SoundSynth.PoppingPeak },
        { "background", 30f, SoundSynth.MusicPeak },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_has_its_length_and_peak_and_starts_and_ends_quietly(string name, float minimumLength, float peak)
    {
        var clip = MenusScene.Shipped.Bank.Get(name);
        var samples = clip.Samples;

        Assert.True(clip.Length >= minimumLength, $"{name} is {clip.Length} s");
        // Compared to three decimals, so a clip that is too quiet fails just as one that is too
        // loud.
        Assert.Equal(peak, SynthBuffer.Peak(samples), 3);
        Assert.All(samples.ToArray(), s => Assert.True(float.IsFinite(s)));
        if (name != "background")
        {
            // An effect that stopped on a loud sample would click.
            Assert.True(MathF.Abs(samples[^1]) < 0.01f);
            Assert.True(MathF.Abs(samples[0]) < 0.01f);
        }
    }

    [Fact]
    public void The_music_sits_under_every_effect()
    {
        var music = SoundSynth.MusicPeak;

        // Each effect's peak must be more than 1.4 times that of the music; for a music peak of
        // 0.5 that would mean above 0.7.
        Assert.All(new[] { SoundSynth.PopPeak, SoundSynth.SuccessPeak, SoundSynth.PoppingPeak }, peak => Assert.True(peak > music * 1.4f));
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var samples = MenusScene.Shipped.Bank.Get("background").Samples.ToArray();
        var n = samples.Length;
        // How far a sample strays from the straight line through the two before it: small for smooth sound, and
        // a jump at the join would stand out against the same measure on either side of it.
        float Bend(int i) => MathF.Abs(samples[(i + n) % n] - 2f * samples[(i - 1 + n) % n] + samples[(i - 2 + n) % n]);
        var near = 0f;
        // Starts at 2 on both sides, so none of these measures reaches across the join: Bend(2)
        // uses samples 0 to 2, and Bend(n - 2) uses n - 4 to n - 2.
        for (var i = 2; i < 400; i++)
        {
            near = MathF.Max(near, MathF.Max(Bend(i), Bend(n - i)));
        }

        // Only these two mix samples from both ends: Bend(0) reads n - 2, n - 1 and 0, and Bend(1)
        // reads n - 1, 0 and 1.
        var seam = MathF.Max(Bend(0), Bend(1));
        Assert.True(seam <= near * 1.5f, $"bend at the join {seam}, largest bend near it {near}");
    }

    [Fact]
    public void A_wrapped_note_that_runs_past_the_end_carries_on_at_the_start()
    {
        const int rate = 1000;
        var note = new Partial(0.7f, 13f, 0.5f, new Envelope(0.6f, 0.05f, 0.2f, 0.1f), GlideFrom: 8f, GlideTime: 0.1f);
        var wrapped = new float[rate];
        // Twice the length of the wrapped buffer, so the part that runs past one second lands in
        // the second half and can be folded back for comparison.
        var unwrapped = new float[2 * rate];

        SynthBuffer.AddPartial(wrapped, rate, note, wrap: true);
        SynthBuffer.AddPartial(unwrapped, rate, note);

        for (var i = 0; i < rate; i++)
        {
            Assert.Equal(unwrapped[i] + unwrapped[i + rate], wrapped[i], 5);
        }
        // Sample 100 matches 1.1 s in the long buffer. Without this check two silent buffers would
        // also pass the comparison.
        Assert.NotEqual(0f, wrapped[100]);
    }

    [Fact]
    public void The_same_call_makes_the_same_sound()
    {
        // Two separate calls are compared by their samples, so any unseeded randomness in the
        // synthesis would fail here.
        Assert.Equal(SoundSynth.Popping(), SoundSynth.Popping());
        Assert.NotEqual(SoundSynth.Success(), SoundSynth.Success(secondTake: true));
    }

    [Fact]
    public void An_unknown_sound_name_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => new SoundBank().Get("boing"));

        Assert.Contains("boing", error.Message);
    }
}
