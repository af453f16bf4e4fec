namespace Linkline.Game.Audio.Synth;

/// <summary>
/// Writes sound into a buffer of mono samples. With <c>wrap</c>, whatever runs past the end lands at the start again,
/// so the buffer holds one period of a loop that joins without a seam.
/// </summary>
public static class SynthBuffer
{
    private const float TwoPi = MathF.PI * 2f;

    public static void AddPartial(float[] buffer, int sampleRate, in Partial partial, bool wrap = false)
    {
        var envelope = partial.Envelope;
        var first = (int)MathF.Round(partial.Start * sampleRate);
        var count = (int)MathF.Ceiling(envelope.Length * sampleRate);
        var glides = partial.GlideTime > 0f && partial.GlideFrom > 0f;
        var ratio = glides ? partial.Frequency / partial.GlideFrom : 1f;
        var phase = 0f;
        for (var n = 0; n < count; n++)
        {
            var index = first + n;
            if (!TryPlace(buffer.Length, wrap, ref index))
            {
                continue;
            }
            var t = (float)n / sampleRate;
            buffer[index] += partial.Amplitude * envelope.At(t) * MathF.Sin(phase);
            var frequency = glides && t < partial.GlideTime
                ? partial.GlideFrom * MathF.Pow(ratio, t / partial.GlideTime)
                : partial.Frequency;
            phase += TwoPi * frequency / sampleRate;
            if (phase >= TwoPi)
            {
                phase -= TwoPi;
            }
        }
    }

    /// <summary>
    /// A burst of noise through a one-pole low-pass at <paramref name="cutoff"/> Hz. The noise comes from its own
    /// small generator seeded with <paramref name="seed"/>, so the same call always makes the same sound.
    /// </summary>
    public static void AddNoise(float[] buffer, int sampleRate, float start, float amplitude, Envelope envelope, float cutoff, uint seed)
    {
        var first = (int)MathF.Round(start * sampleRate);
        var count = (int)MathF.Ceiling(envelope.Length * sampleRate);
        var smoothing = 1f - MathF.Exp(-TwoPi * cutoff / sampleRate);
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var filtered = 0f;
        for (var n = 0; n < count; n++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            filtered += smoothing * (white - filtered);
            var index = first + n;
            if (index >= 0 && index < buffer.Length)
            {
                buffer[index] += amplitude * envelope.At((float)n / sampleRate) * filtered;
            }
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var current = Peak(buffer);
        if (current <= 0f)
        {
            return buffer;
        }
        var gain = peak / current;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
        return buffer;
    }

    private static bool TryPlace(int length, bool wrap, ref int index)
    {
        if (wrap)
        {
            index %= length;
            if (index < 0)
            {
                index += length;
            }
            return true;
        }
        return index >= 0 && index < length;
    }
}
