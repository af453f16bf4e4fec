using System.Numerics;
using Linkline.Platform.Rendering;

namespace Linkline.Platform.Tweening;

/// <summary>
/// The interpolations behind the runner's value tweens. Each is written as a·(1 − t) + b·t, which
/// gives b exactly at t = 1, so a finished tween lands on its end value without rounding drift.
/// </summary>
public static class Interpolators
{
    public static readonly Interpolator<float> Float = static (a, b, t) => Mix(a, b, t);

    public static readonly Interpolator<int> Int = static (a, b, t) => (int)Math.Round(a * (1d - t) + b * (double)t);

    public static readonly Interpolator<Vector2> Vector2 = static (a, b, t) => new(Mix(a.X, b.X, t), Mix(a.Y, b.Y, t));

    public static readonly Interpolator<Vector3> Vector3 = static (a, b, t) => new(Mix(a.X, b.X, t), Mix(a.Y, b.Y, t), Mix(a.Z, b.Z, t));

    public static readonly Interpolator<Color> Color = static (a, b, t) =>
        new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

    /// <summary>Euler angles, each axis the shortest way round; lands on the end angles exactly.</summary>
    public static readonly Interpolator<Vector3> EulerShortest = static (a, b, t) => t == 1f
        ? b
        : new(a.X + ShortestDelta(a.X, b.X) * t, a.Y + ShortestDelta(a.Y, b.Y) * t, a.Z + ShortestDelta(a.Z, b.Z) * t);

    /// <summary>The start moved by the end scaled by t: for punches, whose end is the full swing.</summary>
    public static readonly Interpolator<Vector3> Offset = static (a, b, t) => a + b * t;

    /// <summary>The interpolation a tween of <typeparamref name="T"/> takes when it is given none.</summary>
    public static Interpolator<T> For<T>() =>
        typeof(T) == typeof(float) ? (Interpolator<T>)(object)Float
        : typeof(T) == typeof(int) ? (Interpolator<T>)(object)Int
        : typeof(T) == typeof(System.Numerics.Vector2) ? (Interpolator<T>)(object)Vector2
        : typeof(T) == typeof(System.Numerics.Vector3) ? (Interpolator<T>)(object)Vector3
        : typeof(T) == typeof(Rendering.Color) ? (Interpolator<T>)(object)Color
        : throw new ArgumentException($"A tween of {typeof(T).Name} needs an interpolation of its own");

    public static float Mix(float a, float b, float t) => a * (1f - t) + b * t;

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> in degrees, within −180..180.</summary>
    public static float ShortestDelta(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return delta;
    }

    /// <summary>
    /// A decaying shake around the start: 0 at both ends, <paramref name="vibrato"/> swings in
    /// between. Swings against the punch direction are scaled by <paramref name="elasticity"/>.
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f)
        {
            return 0f;
        }
        var wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }
        return wave * (1f - t);
    }
}
