using Linkline.Platform.Services;

namespace Linkline.Platform.Rendering;

/// <summary>A closed range of floats to draw from; a single value when both ends are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value)
    {
    }

    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
