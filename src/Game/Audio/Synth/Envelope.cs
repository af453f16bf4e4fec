namespace Linkline.Game.Audio.Synth;

/// <summary>
/// The loudness of one note over its life: a smooth rise over <see cref="Attack"/>, an optional exponential decay with
/// time constant <see cref="Decay"/> (0: none), and a smooth fall to exactly zero over the last <see cref="Release"/>
/// seconds of <see cref="Length"/>, so a note never ends on a click.
/// </summary>
public readonly record struct Envelope(float Length, float Attack, float Decay, float Release)
{
    public float At(float t)
    {
        if (t < 0f || t >= Length)
        {
            return 0f;
        }
        var level = Attack > 0f && t < Attack ? Smooth(t / Attack) : 1f;
        if (Decay > 0f)
        {
            level *= MathF.Exp(-t / Decay);
        }
        var left = Length - t;
        if (Release > 0f && left < Release)
        {
            level *= Smooth(left / Release);
        }
        return level;
    }

    // Raised cosine: starts and ends flat, so the envelope itself has no corner.
    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
