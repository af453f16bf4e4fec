using System.Collections.Immutable;

namespace Linkline.Game.Audio.Synth;

/// <summary>
/// The game's sounds, made from sine partials and a little noise: the same call always returns the same samples.
/// Each effect is shaped to its own loudness here (peaks of 0.45 to 0.8), and the music stays far below them at 0.3,
/// because every sound plays on one shared source at one volume.
/// </summary>
public static class SoundSynth
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    public const float PopPeak = 0.8f;
    public const float SuccessPeak = 0.6f;
    public const float PoppingPeak = 0.45f;
    public const float MusicPeak = 0.3f;

    /// <summary>Seconds of the music loop: four chords of eight seconds.</summary>
    public const float MusicLength = 32f;

    private const float ChordLength = 8f;
    private const float ArpStep = 0.5f;

    // Voicings of Cmaj7, Am7, Fmaj7 and Gadd9, low to high, and the notes the plucked line picks from above them.
    private static readonly ImmutableArray<ImmutableArray<int>> Chords = [[48, 55, 64, 71], [45, 52, 60, 67], [41, 48, 57, 64], [43, 50, 59, 69]];
    private static readonly ImmutableArray<ImmutableArray<int>> ArpTones = [[72, 76, 79, 83], [69, 72, 76, 79], [65, 69, 72, 76], [67, 71, 74, 79]];

    // Sixteen steps per chord: the index of the tone to pluck, or -1 for a rest; the rests keep it unhurried.
    private static ReadOnlySpan<int> ArpPattern => [0, -1, 2, 1, -1, -1, 3, -1, 2, -1, 1, 2, -1, -1, 0, -1];

    /// <summary>A colour joined: a short rising bloop that settles on a bright note.</summary>
    public static float[] Pop(int sampleRate = EffectRate)
    {
        var buffer = new float[Samples(0.34f, sampleRate)];
        var body = new Envelope(0.34f, 0.003f, 0.085f, 0.06f);
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, 784f, 1f, body, GlideFrom: 392f, GlideTime: 0.05f));
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, 1568f, 0.28f, body with { Decay = 0.045f }, GlideFrom: 784f, GlideTime: 0.05f));
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0.03f, 2352f, 0.1f, new Envelope(0.3f, 0.004f, 0.1f, 0.06f)));
        return SynthBuffer.Normalize(buffer, PopPeak);
    }

    /// <summary>One pulse of a won level: a small bell. Two takes a major third apart, so the train sparkles.</summary>
    public static float[] Success(bool secondTake = false, int sampleRate = EffectRate)
    {
        var frequency = secondTake ? 1318.5f : 1046.5f;
        var buffer = new float[Samples(0.42f, sampleRate)];
        var envelope = new Envelope(0.42f, 0.003f, 0.13f, 0.08f);
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, frequency, 1f, envelope));
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, frequency * 2f, 0.3f, envelope with { Decay = 0.07f }));
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, frequency * 3.01f, 0.12f, envelope with { Decay = 0.045f }));
        return SynthBuffer.Normalize(buffer, SuccessPeak);
    }

    /// <summary>A tile taken or dropped: a soft, very short tock.</summary>
    public static float[] Popping(int sampleRate = EffectRate)
    {
        var buffer = new float[Samples(0.09f, sampleRate)];
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(0f, 560f, 1f, new Envelope(0.09f, 0.0015f, 0.022f, 0.025f), GlideFrom: 900f,
            GlideTime: 0.03f));
        SynthBuffer.AddNoise(buffer, sampleRate, 0f, 0.35f, new Envelope(0.014f, 0.001f, 0.004f, 0.006f), 3200f, 0x5eed1234u);
        return SynthBuffer.Normalize(buffer, PoppingPeak);
    }

    /// <summary>
    /// The calm music: a slow pad of four chords under a sparse plucked line, <see cref="MusicLength"/> seconds long.
    /// Every note is written round the end of the buffer, so the last sample leads into the first as any two
    /// neighbours do and the loop has no seam.
    /// </summary>
    public static float[] Background(int sampleRate = MusicRate)
    {
        var buffer = new float[Samples(MusicLength, sampleRate)];
        for (var c = 0; c < Chords.Length; c++)
        {
            var start = c * ChordLength;
            AddPad(buffer, sampleRate, start, Chords[c]);
            for (var step = 0; step < ArpPattern.Length; step++)
            {
                if (ArpPattern[step] >= 0)
                {
                    AddPluck(buffer, sampleRate, start + step * ArpStep, Frequency(ArpTones[c][ArpPattern[step]]));
                }
            }
        }
        return SynthBuffer.Normalize(buffer, MusicPeak);
    }

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private static void AddPad(float[] buffer, int sampleRate, float chordStart, ImmutableArray<int> notes)
    {
        // Each chord swells in a second before its turn and fades under the next one.
        var envelope = new Envelope(ChordLength + 2.5f, 2.5f, 0f, 3f);
        var start = chordStart - 1f;
        for (var i = 0; i < notes.Length; i++)
        {
            var frequency = Frequency(notes[i]);
            var amplitude = i == 0 ? 0.26f : 0.18f;
            // Two slightly detuned voices beat slowly against each other, which makes the pad breathe.
            SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency * 0.9985f, amplitude, envelope), wrap: true);
            SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency * 1.0015f, amplitude, envelope), wrap: true);
            SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency * 2f, amplitude * 0.12f, envelope), wrap: true);
        }
    }

    private static void AddPluck(float[] buffer, int sampleRate, float start, float frequency)
    {
        var envelope = new Envelope(2.6f, 0.008f, 0.75f, 0.5f);
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency, 0.22f, envelope), wrap: true);
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency * 2f, 0.05f, envelope with { Decay = 0.3f }), wrap: true);
        SynthBuffer.AddPartial(buffer, sampleRate, new Partial(start, frequency * 3f, 0.015f, envelope with { Decay = 0.15f }), wrap: true);
    }

    private static int Samples(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);
}
