namespace Linkline.Platform.Tweening;

/// <summary>
/// Ease curves as functions of 0..1 onto 0..1. Each family is written once, in its In form; the Out
/// form mirrors it and the InOut form joins the two halves. The ends are pinned, so every ease
/// starts exactly at 0 and ends exactly at 1 whatever rounding its formula does.
/// </summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private static readonly float ExpoFloor = MathF.Pow(2f, -10f);

    private enum Family
    {
        Sine,
        Quad,
        Cubic,
        Quart,
        Quint,
        Expo,
        Circ,
        Back,
        Elastic,
        Bounce,
    }

    private enum Form
    {
        In,
        Out,
        InOut,
    }

    public static float Evaluate(EaseType ease, float t)
    {
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        if (ease == EaseType.Linear)
        {
            return t;
        }
        var index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (Form)(index % 3) switch
        {
            Form.In => In(family, t),
            Form.Out => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f,
        };
    }

    private static float In(Family family, float t) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        // Rescaled so the curve really starts at 0 instead of 2^-10, with no jump at the end of OutExpo.
        Family.Expo => (MathF.Pow(2f, 10f * (t - 1f)) - ExpoFloor) / (1f - ExpoFloor),
        Family.Circ => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Family.Back => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Family.Elastic => -MathF.Pow(2f, 10f * (t - 1f))
            * MathF.Sin((t - 1f - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod),
        Family.Bounce => 1f - BounceOut(1f - t),
        _ => t,
    };

    private static float BounceOut(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return k * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
