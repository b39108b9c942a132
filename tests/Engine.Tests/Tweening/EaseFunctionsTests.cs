/*
 * Checks the easing curves as pure functions, with no host or frames. General rules, such as exact
 * ends and the middle of the in-out curves, run over lists built from the enum, so a new member is
 * covered as soon as it is added. Fixed pairs and a table of known values then pin down the shape
 * of individual curves.
 */
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    public static TheoryData<Ease> InOutEases()
    {
        var data = new TheoryData<Ease>();
        // Members are picked by name, so an in-out curve has to start with "InOut" to be tested
        // for its middle.
        foreach (var e in Enum.GetValues<Ease>())
            if (e.ToString().StartsWith("InOut", StringComparison.Ordinal)) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // There is no tolerance here: a tween must land precisely on its end value.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Progress outside 0..1 is clamped, so a late step never overshoots the end.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A curve that jumps at an end makes a visible pop on the first or last frame.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // The 0.01 tolerance leaves room for steep curves and for exponential ones, which do not
        // quite reach their ends: 2^-10 is about 0.001.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void In_out_eases_pass_the_middle_at_half_time(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Each_in_curve_is_the_out_curve_turned_around(Ease inEase, Ease outEase)
    {
        // Samples ten points from 0.05 to 0.95. For the quadratic pair at t = 0.05, the in curve
        // gives 0.0025 and the out curve at 0.95 gives 0.9975, which turned around is 0.0025
        // again.
        for (var t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(EaseFunctions.Evaluate(inEase, t), 1f - EaseFunctions.Evaluate(outEase, 1f - t), 4);
    }

    /// <summary>
    /// The values can be worked out by hand: InSine is 1 - cos(45 degrees) = 0.29289, InExpo is
    /// 2^-5 = 0.03125, and InOutQuad at a quarter is 2 x 0.25^2 = 0.125. InBack is negative because
    /// it first pulls back below its start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Mid_values_match_the_standard_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_overshoots_by_the_given_amount()
    {
        var peak = 0f;
        // The highest point lies inside the curve, so it is found by sampling in steps of 0.01.
        for (var t = 0f; t <= 1f; t += 0.01f) peak = Math.Max(peak, EaseFunctions.Evaluate(Ease.OutBack, t));
        Assert.InRange(peak, 1.09f, 1.11f); // the customary overshoot is about 10%

        var none = 0f;
        // An overshoot of zero must leave a curve that never rises past 1. The lower bound is
        // loose because adding 0.01 repeatedly may not hit t = 1 exactly.
        for (var t = 0f; t <= 1f; t += 0.01f) none = Math.Max(none, EaseFunctions.Evaluate(Ease.OutBack, t, 0f));
        Assert.InRange(none, 0.99f, 1.0001f);
    }
}
