/*
 * Checks the easing functions, both through the lookup GetEasingFunction and by direct call, with
 * arguments in the order start, end, value, where value normally runs from 0 to 1. AllCurves feeds
 * two theories with each Ease member, so a new member is covered without touching the tests. The
 * other tests pin sample points, the elastic formula and the joins between the pieces of a curve.
 */
using Linkline.Game.Core.Easing;

namespace Linkline.Game.Tests.Core;

public class CalculationEasingTests
{
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveRunsFromStartToEnd(Ease ease)
    {
        var curve = EasingCurves.GetEasingFunction(ease);
        Assert.NotNull(curve);
        // The expo curves are Penner's without end guards: they miss their ends by 2^-10 of the change.
        var tolerance = ease is Ease.EaseInExpo or Ease.EaseOutExpo or Ease.EaseInOutExpo ? 10f / 1024f + 1e-5f : 1e-5f;
        Assert.InRange(curve(-3f, 7f, 0f), -3f - tolerance, -3f + tolerance);
        Assert.InRange(curve(-3f, 7f, 1f), 7f - tolerance, 7f + tolerance);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EachValueMapsToTheFunctionOfItsName(Ease ease)
    {
        var curve = EasingCurves.GetEasingFunction(ease)!;
        // GetMethod finds only public methods and throws if the name is overloaded, so each Ease
        // member needs exactly one public method of its name. The delegate must also point at that
        // method itself, since a wrapping lambda would have another Method.
        var named = typeof(EasingCurves).GetMethod(ease.ToString())!;
        Assert.Equal(named, curve.Method);
    }

    /// <summary>
    /// A cast from int to an enum is not checked, so such values reach the lookup, which must
    /// answer null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(-1)]
    public void UnknownCurveIsNone(int value)
    {
        Assert.Null(EasingCurves.GetEasingFunction((Ease)value));
    }

    /// <summary>
    /// Linear holds value within 0 to 1, so 1.5 gives the end 10, while EaseInQuad runs on: 10 *
    /// 1.5 * 1.5 = 22.5. EaseInOutCubic from 10 to 20 at 0.75 gives 10 + 10 * (1 - 4 * 0.25^3) =
    /// 19.375.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseOutQuad, 0f, 1f, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInQuad, 0f, 1f, 0.5f, 0.25f)]
    [InlineData(Ease.Linear, 0f, 10f, 1.5f, 10f)]
    [InlineData(Ease.Linear, 0f, 10f, -0.5f, 0f)]
    [InlineData(Ease.EaseInQuad, 0f, 10f, 1.5f, 22.5f)]
    [InlineData(Ease.EaseOutBounce, 0f, 1f, 1f, 1f)]
    [InlineData(Ease.EaseInBack, 0f, 1f, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseInOutQuad, 0f, 1f, 0.25f, 0.125f)]
    [InlineData(Ease.EaseInOutCubic, 10f, 20f, 0.75f, 19.375f)]
    [InlineData(Ease.EaseOutExpo, 0f, 1f, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseInOutBack, 0f, 1f, 0.25f, -0.0996818f)]
    [InlineData(Ease.EaseOutCirc, 0f, 1f, 0.5f, 0.8660254f)]
    [InlineData(Ease.EaseOutBounce, 0f, 1f, 0.5f, 0.765625f)]
    [InlineData(Ease.EaseInOutBounce, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(Ease.Spring, 0f, 1f, 2f, 1f)]
    public void KnownPoints(Ease ease, float start, float end, float value, float expected)
    {
        Assert.Equal(expected, EasingCurves.GetEasingFunction(ease)!(start, end, value), 5);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(0.6f)]
    [InlineData(0.85f)]
    public void ElasticCurvesUseAmplitudeCPeriodPointThreeAndPhasePeriodOverFour(float v)
    {
        // The change from 1 to 5; the phase 0.075 used below is the period 0.3 / 4.
        const float c = 4f;
        var u = v - 1f;
        var expectedIn = -(c * MathF.Pow(2f, 10f * u) * MathF.Sin((u - 0.075f) * 2f * MathF.PI / 0.3f)) + 1f;
        var expectedOut = c * MathF.Pow(2f, -10f * v) * MathF.Sin((v - 0.075f) * 2f * MathF.PI / 0.3f) + c + 1f;

        Assert.Equal(expectedIn, EasingCurves.EaseInElastic(1f, 5f, v), 4);
        Assert.Equal(expectedOut, EasingCurves.EaseOutElastic(1f, 5f, v), 4);
    }

    [Fact]
    public void InOutCurvesMeetInTheMiddle()
    {
        foreach (var ease in new[] { Ease.EaseInOutQuad, Ease.EaseInOutCubic, Ease.EaseInOutQuart, Ease.EaseInOutQuint, Ease.EaseInOutSine, Ease.EaseInOutExpo, Ease.EaseInOutCirc, Ease.EaseInOutBack, Ease.EaseInOutElastic, Ease.EaseInOutBounce })
        {
            var curve = EasingCurves.GetEasingFunction(ease)!;
            // The samples lie 0.0002 apart, so a difference above 0.05 means that the two halves
            // do not join.
            Assert.InRange(curve(0f, 1f, 0.5001f) - curve(0f, 1f, 0.4999f), -0.05f, 0.05f);
            Assert.Equal(0.5f, curve(0f, 1f, 0.5f), 3);
        }
    }

    [Fact]
    public void BounceThirdBandStartsWhereTheDoubleThresholdSays()
    {
        // Just below 2.5/2.75 in double, the third band still applies: it meets the fourth band at its top.
        var below = (float)(2.5 / 2.75) - 1e-7f;
        // The bracket is about 0.0909, so this comes to 0.0625 + 0.9375, about 1.
        var third = 7.5625f * MathF.Pow(below - 2.25f / 2.75f, 2f) + 0.9375f;
        Assert.Equal(third, EasingCurves.EaseOutBounce(0f, 1f, below), 5);
    }
}
