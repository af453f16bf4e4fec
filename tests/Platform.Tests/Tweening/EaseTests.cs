/*
 * Checks the easing curves through Eases.Evaluate, both by rules that hold for all of them and by
 * single values. AllEases lists the enum itself, so a new ease is put to the test of exact ends
 * and of continuity without a change here. The other tests cover known points, overshoot, the
 * mirror rule between in and out forms, and input outside 0 to 1.
 */
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<EaseType> AllEases()
    {
        var data = new TheoryData<EaseType>();
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOneExactly(EaseType ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseIsContinuousUpToItsEnds(EaseType ease)
    {
        // No jump anywhere, the pinned ends included: a fine sampling never moves far in one step
        // (circ's vertical tangent at its ends is the steepest honest step).
        const int samples = 4000;
        var previous = 0f;
        for (var i = 1; i <= samples; i++)
        {
            // The steepest step is OutCirc's first: at t = 1/4000 it is already at sqrt(2t - t²),
            // about 0.0224, which stays under the 0.03 allowed.
            var value = Eases.Evaluate(ease, i / (float)samples);
            Assert.True(float.IsFinite(value));
            Assert.True(MathF.Abs(value - previous) < 0.03f, $"{ease} jumps by {value - previous} at {i / (float)samples}");
            previous = value;
        }
    }

    /// <summary>
    /// OutBounce at 1/2.75 is where its first arc lands: 7.5625 * t² is exactly 1 there, well
    /// before the end. InBack is below zero at the middle because it first pulls back.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.25f)]
    [InlineData(EaseType.InQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.OutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.InOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.InOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseType.InCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.InSine, 0.5f, 0.29289322f)]
    [InlineData(EaseType.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(EaseType.InBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.InOutCirc, 0.5f, 0.5f)]
    [InlineData(EaseType.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(EaseType.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(EaseType.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.InOutBounce, 0.5f, 0.5f)]
    public void KnownValues(EaseType ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);
    }

    /// <summary>
    /// A plain 2^(10(t - 1)) starts at 2^-10, about 0.001, and would jump there from the pinned 0.
    /// That is too small for the continuity test to notice, but four decimals show it.
    /// </summary>
    [Theory]
    [InlineData(EaseType.InExpo, 1e-6f, 0f)]
    [InlineData(EaseType.OutExpo, 1f - 1e-6f, 1f)]
    [InlineData(EaseType.InOutExpo, 1e-6f, 0f)]
    public void ExpoMeetsItsPinnedEndsWithoutAStep(EaseType ease, float t, float end)
    {
        Assert.Equal(end, Eases.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(EaseType.OutBack)]
    [InlineData(EaseType.OutElastic)]
    public void OvershootingEasesGoPastTheEndBeforeSettling(EaseType ease)
    {
        var peak = Enumerable.Range(1, 99).Max(i => Eases.Evaluate(ease, i / 100f));
        Assert.True(peak > 1f);
    }

    [Theory]
    [InlineData(EaseType.InSine, EaseType.OutSine)]
    [InlineData(EaseType.InExpo, EaseType.OutExpo)]
    [InlineData(EaseType.InBack, EaseType.OutBack)]
    [InlineData(EaseType.InBounce, EaseType.OutBounce)]
    public void OutFormMirrorsTheInForm(EaseType inEase, EaseType outEase)
    {
        for (var i = 1; i < 20; i++)
        {
            var t = i / 20f;
            // An out form is its in form turned about the centre: out(t) = 1 - in(1 - t). Five
            // decimals leave room for the rounding in 1 - t.
            Assert.Equal(1f - Eases.Evaluate(inEase, 1f - t), Eases.Evaluate(outEase, t), 5);
        }
    }

    /// <summary>
    /// OutBack shows the pinning clearly, as its bare formula would give about 1.76 at 1.5. NaN
    /// needs its own row, since every ordering comparison with it is false and a simple range check
    /// can let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ValuesOutsideTheRangeArePinned(float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(EaseType.OutBack, t));
    }
}
