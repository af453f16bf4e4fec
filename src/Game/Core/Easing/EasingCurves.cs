/*
 * Computes eased values between two numbers for animations. A caller trades an Ease for a Function
 * through GetEasingFunction, then calls that delegate with the start, the end and the progress at
 * each step. The methods are pure and share only constants, so calls need no order and one
 * delegate can serve several animations. Where a method opens with end -= start, end holds the
 * distance from there on, and start is added back last. The in-out curves double the progress and
 * join two half-size curves at the midpoint.
 */
namespace Linkline.Game.Core.Easing;

/// <summary>
/// Penner's easing equations in their (start, end, value) form, with the classic constants, plus a
/// linear and a spring curve. value runs 0..1 and is not clamped (only Linear and Spring clamp it),
/// so values outside extrapolate. Single precision throughout, as the curves were tuned.
/// </summary>
public static class EasingCurves
{
    /// <summary>
    /// value is the progress, not a time: the caller divides elapsed time by duration.
    /// </summary>
    public delegate float Function(float start, float end, float value);

    private const float Pi = MathF.PI;
    private const float HalfPi = MathF.PI * 0.5f;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of the period, which puts the sine at -1 where the shifted progress is 0. The
    /// elastic curves rely on this to meet their start, end or midpoint there.
    /// </summary>
    private const float ElasticPhase = ElasticPeriod / 4f;

    /// <summary>The function of the curve (fetch it once per animation, evaluate it per step); none for an unknown value.</summary>
    public static Function? GetEasingFunction(Ease easingFunction) => easingFunction switch
    {
        Ease.EaseInQuad => EaseInQuad,
        Ease.EaseOutQuad => EaseOutQuad,
        Ease.EaseInOutQuad => EaseInOutQuad,
        Ease.EaseInCubic => EaseInCubic,
        Ease.EaseOutCubic => EaseOutCubic,
        Ease.EaseInOutCubic => EaseInOutCubic,
        Ease.EaseInQuart => EaseInQuart,
        Ease.EaseOutQuart => EaseOutQuart,
        Ease.EaseInOutQuart => EaseInOutQuart,
        Ease.EaseInQuint => EaseInQuint,
        Ease.EaseOutQuint => EaseOutQuint,
        Ease.EaseInOutQuint => EaseInOutQuint,
        Ease.EaseInSine => EaseInSine,
        Ease.EaseOutSine => EaseOutSine,
        Ease.EaseInOutSine => EaseInOutSine,
        Ease.EaseInExpo => EaseInExpo,
        Ease.EaseOutExpo => EaseOutExpo,
        Ease.EaseInOutExpo => EaseInOutExpo,
        Ease.EaseInCirc => EaseInCirc,
        Ease.EaseOutCirc => EaseOutCirc,
        Ease.EaseInOutCirc => EaseInOutCirc,
        Ease.Linear => Linear,
        Ease.Spring => Spring,
        Ease.EaseInBounce => EaseInBounce,
        Ease.EaseOutBounce => EaseOutBounce,
        Ease.EaseInOutBounce => EaseInOutBounce,
        Ease.EaseInBack => EaseInBack,
        Ease.EaseOutBack => EaseOutBack,
        Ease.EaseInOutBack => EaseInOutBack,
        Ease.EaseInElastic => EaseInElastic,
        Ease.EaseOutElastic => EaseOutElastic,
        Ease.EaseInOutElastic => EaseInOutElastic,
        _ => null,
    };

    /// <summary>
    /// Progress past the ends stays at the ends: from 10 to 20, a value of 1.5 gives 20.
    /// </summary>
    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    public static float Spring(float start, float end, float value)
    {
        // The clamp also protects the power below: past 1, rest would be negative, and a negative
        // base with the exponent 2.2 gives NaN.
        value = Math.Clamp(value, 0f, 1f);
        var rest = 1f - value;
        // A fading sine is added to the progress and the sum is stretched by up to 2.2 times; both
        // effects vanish as rest reaches 0, so the curve ends on 1. At 0.5 the factor is about
        // 1.05, already past the end.
        var f = (MathF.Sin(value * Pi * (0.2f + 2.5f * value * value * value)) * MathF.Pow(rest, 2.2f) + value) * (1f + 1.2f * rest);
        return start + (end - start) * f;
    }

    public static float EaseInQuad(float start, float end, float value)
    {
        end -= start;
        return end * value * value + start;
    }

    /// <summary>
    /// The parabola peaks at value 1, so the motion slows into the end: from 10 to 20, 0.5 gives
    /// 17.5. Beyond 1 it turns back.
    /// </summary>
    public static float EaseOutQuad(float start, float end, float value)
    {
        end -= start;
        return -end * value * (value - 2f) + start;
    }

    public static float EaseInOutQuad(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return end * 0.5f * value * value + start;
        }
        // The second half counts from 0 again. At progress 0.5 this gives exactly half the
        // distance, where the first branch stops; 0.75 gives 0.875 of it.
        value--;
        return -end * 0.5f * (value * (value - 2f) - 1f) + start;
    }

    public static float EaseInCubic(float start, float end, float value)
    {
        end -= start;
        return end * value * value * value + start;
    }

    public static float EaseOutCubic(float start, float end, float value)
    {
        // Shifts progress to -1..0, so the cube climbs from -1 to 0 and the added 1 lifts it to
        // 0..1: 0.5 gives 0.875.
        value--;
        end -= start;
        return end * (value * value * value + 1f) + start;
    }

    public static float EaseInOutCubic(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return end * 0.5f * value * value * value + start;
        }
        // Doubled progress of 1..2 becomes -1..0, the tail of the ease-out curve; 0.75 gives
        // 0.9375 of the distance.
        value -= 2f;
        return end * 0.5f * (value * value * value + 2f) + start;
    }

    public static float EaseInQuart(float start, float end, float value)
    {
        end -= start;
        return end * value * value * value * value + start;
    }

    public static float EaseOutQuart(float start, float end, float value)
    {
        value--;
        end -= start;
        // An even power loses the sign of the shifted progress, hence the negated form, unlike the
        // cubic and quintic curves. At 0.5 the result is 0.9375 of the distance.
        return -end * (value * value * value * value - 1f) + start;
    }

    public static float EaseInOutQuart(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return end * 0.5f * value * value * value * value + start;
        }
        value -= 2f;
        // Negated for the same even power; the 2 makes this half run from 0.5 to 1 of the
        // distance.
        return -end * 0.5f * (value * value * value * value - 2f) + start;
    }

    public static float EaseInQuint(float start, float end, float value)
    {
        end -= start;
        return end * value * value * value * value * value + start;
    }

    public static float EaseOutQuint(float start, float end, float value)
    {
        value--;
        end -= start;
        // The odd power keeps its sign, so adding 1 is enough: 0.5 gives 0.96875 of the distance.
        return end * (value * value * value * value * value + 1f) + start;
    }

    public static float EaseInOutQuint(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return end * 0.5f * value * value * value * value * value + start;
        }
        value -= 2f;
        return end * 0.5f * (value * value * value * value * value + 2f) + start;
    }

    public static float EaseInSine(float start, float end, float value)
    {
        end -= start;
        // A quarter of a cosine wave: the speed is zero at the start and highest at the end.
        return end - end * MathF.Cos(value * HalfPi) + start;
    }

    public static float EaseOutSine(float start, float end, float value)
    {
        end -= start;
        return end * MathF.Sin(value * HalfPi) + start;
    }

    public static float EaseInOutSine(float start, float end, float value)
    {
        end -= start;
        // Half a cosine wave covers both halves, so no branch is needed.
        return -end * 0.5f * (MathF.Cos(Pi * value) - 1f) + start;
    }

    public static float EaseInExpo(float start, float end, float value)
    {
        end -= start;
        // Value 0 does not give start exactly: 2 to the power -10 leaves about 0.001 of the
        // distance. Value 1 gives the full distance.
        return end * MathF.Pow(2f, 10f * (value - 1f)) + start;
    }

    public static float EaseOutExpo(float start, float end, float value)
    {
        end -= start;
        // The mirror case: value 0 is exact, and value 1 stops about 0.001 of the distance short,
        // so 0 to 1000 ends near 999.02.
        return end * (1f - MathF.Pow(2f, -10f * value)) + start;
    }

    public static float EaseInOutExpo(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return end * 0.5f * MathF.Pow(2f, 10f * (value - 1f)) + start;
        }
        value--;
        // The halves meet at 0.5, but each outer end is off by about 0.0005 of the distance.
        return end * 0.5f * (2f - MathF.Pow(2f, -10f * value)) + start;
    }

    public static float EaseInCirc(float start, float end, float value)
    {
        end -= start;
        // A quarter circle: 0.6 gives 0.2 of the distance. Outside -1..1 the root is of a negative
        // number and the result is NaN, not an extrapolation.
        return -end * (MathF.Sqrt(1f - value * value) - 1f) + start;
    }

    public static float EaseOutCirc(float start, float end, float value)
    {
        value--;
        end -= start;
        // After the shift the root is real only for progress 0..2.
        return end * MathF.Sqrt(1f - value * value) + start;
    }

    public static float EaseInOutCirc(float start, float end, float value)
    {
        value *= 2f;
        end -= start;
        if (value < 1f)
        {
            return -end * 0.5f * (MathF.Sqrt(1f - value * value) - 1f) + start;
        }
        value -= 2f;
        // With the doubling, the two roots together are real for progress -0.5..1.5.
        return end * 0.5f * (MathF.Sqrt(1f - value * value) + 1f) + start;
    }

    public static float EaseOutBounce(float start, float end, float value)
    {
        end -= start;
        // Four parabolas of the same steepness make the bounces. 7.5625 is 2.75 squared, so the
        // first arc reaches exactly 1 at 1/2.75.
        if (value < 1f / 2.75f)
        {
            return end * (7.5625f * value * value) + start;
        }
        if (value < 2f / 2.75f)
        {
            // Centres the parabola on the middle of this bounce, where the value drops to 0.75 of
            // the distance; at both edges it is back at 1. The later bounces work alike, with dips
            // to 0.9375 and 0.984375.
            value -= 1.5f / 2.75f;
            return end * (7.5625f * value * value + 0.75f) + start;
        }
        // This one threshold was always compared in double precision.
        if (value < 2.5 / 2.75)
        {
            value -= 2.25f / 2.75f;
            return end * (7.5625f * value * value + 0.9375f) + start;
        }
        value -= 2.625f / 2.75f;
        return end * (7.5625f * value * value + 0.984375f) + start;
    }

    public static float EaseInBounce(float start, float end, float value)
    {
        end -= start;
        // Runs the ease-out bounce backwards and upside down. It is called with start 0 because
        // end is already a distance; the real start is added once, here.
        return end - EaseOutBounce(0f, end, 1f - value) + start;
    }

    public static float EaseInOutBounce(float start, float end, float value)
    {
        end -= start;
        if (value < 0.5f)
        {
            // Each half plays a whole bounce curve at double speed and half height, from 0 to the
            // distance; the second is raised by half the distance.
            return EaseInBounce(0f, end, value * 2f) * 0.5f + start;
        }
        return EaseOutBounce(0f, end, value * 2f - 1f) * 0.5f + end * 0.5f + start;
    }

    public static float EaseInBack(float start, float end, float value)
    {
        end -= start;
        const float s = BackOvershoot;
        // Negative while value is below s / (s + 1), about 0.63, so the curve first backs away
        // from the end, by up to a tenth of the distance.
        return end * value * value * ((s + 1f) * value - s) + start;
    }

    public static float EaseOutBack(float start, float end, float value)
    {
        const float s = BackOvershoot;
        end -= start;
        value -= 1f;
        // The mirrored curve: it overshoots the end by up to a tenth, then settles on it.
        return end * (value * value * ((s + 1f) * value + s) + 1f) + start;
    }

    public static float EaseInOutBack(float start, float end, float value)
    {
        var s = BackOvershoot;
        end -= start;
        value *= 2f;
        // Each half covers only half the distance, which would halve the overshoot too; the larger
        // s keeps it near a tenth of the whole.
        s *= 1.525f;
        if (value < 1f)
        {
            return end * 0.5f * (value * value * ((s + 1f) * value - s)) + start;
        }
        value -= 2f;
        return end * 0.5f * (value * value * ((s + 1f) * value + s) + 2f) + start;
    }

    public static float EaseInElastic(float start, float end, float value)
    {
        // The formula alone would miss start by about 0.0005 of the distance here, so the ends are
        // returned directly.
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return end;
        }
        var c = end - start;
        value -= 1f;
        return -(c * MathF.Pow(2f, 10f * value) * MathF.Sin((value - ElasticPhase) * (2f * Pi) / ElasticPeriod)) + start;
    }

    public static float EaseOutElastic(float start, float end, float value)
    {
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return end;
        }
        var c = end - start;
        // A sine of period 0.3 fades around the end value. At 0 it is -1 and cancels c, giving
        // start; at 0.15 it is 1 and the curve peaks near 1.35 of the distance.
        return c * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticPhase) * (2f * Pi) / ElasticPeriod) + c + start;
    }

    public static float EaseInOutElastic(float start, float end, float value)
    {
        if (value == 0f)
        {
            return start;
        }
        value *= 2f;
        // Tests the doubled progress, so this is the original value 1.
        if (value == 2f)
        {
            return end;
        }
        var c = end - start;
        // Zero at the midpoint: the swing grows up to it in the first branch and fades after it in
        // the second, and both give half the distance there.
        var u = value - 1f;
        if (value < 1f)
        {
            return -0.5f * (c * MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticPhase) * (2f * Pi) / ElasticPeriod)) + start;
        }
        return c * MathF.Pow(2f, -10f * u) * MathF.Sin((u - ElasticPhase) * (2f * Pi) / ElasticPeriod) * 0.5f + c + start;
    }
}
