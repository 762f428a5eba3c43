/*
 * Compares the float results of Easing.Evaluate with a second, double-precision set of formulas.
 * The data methods list every Ease value, so a newly added one is tested at once and fails until
 * Reference has a formula for it. Inner points are compared within a tolerance, the two ends
 * exactly, and progress outside 0 to 1 is checked separately.
 */
using Xunit;

namespace Redline.Platform.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// The points cover both halves, and 0.5 itself, where the InOut curves change formula. They
    /// also reach all four bounce pieces, whose joints lie near 0.364, 0.727 and 0.909. The ends
    /// are left to the exact test.
    /// </summary>
    private static readonly double[] Probes = [0.05, 0.1, 0.2, 0.25, 0.3, 0.36, 0.45, 0.5, 0.55, 0.64, 0.7, 0.75, 0.8, 0.9, 0.95];

    public static TheoryData<Ease, double> EveryEaseAtProbes()
    {
        var data = new TheoryData<Ease, double>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in Probes)
                data.Add(ease, t);
        return data;
    }

    public static TheoryData<Ease> EveryEase()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtProbes))]
    public void Matches_the_published_curve(Ease ease, double t)
    {
        var expected = Reference(ease, t);
        // The tolerance absorbs the rounding of t to float and of single-precision arithmetic.
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 1e-5);
    }

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        // Plain formulas miss the ends: InExpo at 0 gives 2^-10, about 0.001, and OutExpo at 1
        // gives about 0.999. The exact comparison therefore demands that Evaluate return true end
        // values.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.OutBack, -0.5f, 0f)]
    [InlineData(Ease.OutBack, 1.5f, 1f)]
    [InlineData(Ease.InElastic, -2f, 0f)]
    public void Clamps_progress_outside_the_unit_range(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t));

    // The easing tables' closed forms, written out independently in double precision.
    private static double Reference(Ease ease, double t)
    {
        // The Back constants make InBack end at 1, since c3 - c1 = 1. For the elastic curves, c4
        // gives a wave that repeats every 0.3 of progress, and c5 one that repeats every 0.225.
        const double c1 = 1.70158;
        const double c2 = c1 * 1.525;
        const double c3 = c1 + 1;
        const double c4 = 2 * Math.PI / 3;
        const double c5 = 2 * Math.PI / 4.5;
        // In the InOut arms, t of exactly 0.5 takes the second formula. InOutQuad then gives 1 -
        // 1/2 = 0.5, the same value at which the first one arrives.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
            Ease.InQuart => Math.Pow(t, 4),
            Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
            Ease.InQuint => Math.Pow(t, 5),
            Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
            Ease.InOutQuint => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2,
            Ease.InExpo => Math.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
            Ease.OutCirc => Math.Sqrt(1 - Math.Pow(t - 1, 2)),
            Ease.InOutCirc => t < 0.5 ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2 : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => c3 * t * t * t - c1 * t * t,
            Ease.OutBack => 1 + c3 * Math.Pow(t - 1, 3) + c1 * Math.Pow(t - 1, 2),
            Ease.InOutBack => t < 0.5
                ? Math.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                : (Math.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2,
            Ease.InElastic => -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * c4),
            Ease.OutElastic => Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * c4) + 1,
            Ease.InOutElastic => t < 0.5
                ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * c5)) / 2
                : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * c5) / 2 + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "No reference curve."),
        };
    }

    /// <summary>
    /// Four parabolas joined where each reaches 1, with low points of 0.75, 0.9375 and 0.984375
    /// after the first.
    /// </summary>
    private static double OutBounce(double t)
    {
        const double n1 = 7.5625;
        const double d1 = 2.75;
        if (t < 1 / d1) return n1 * t * t;
        // Operands are evaluated left to right, so t is shifted before it is read the second time,
        // and both factors use the shifted value. For t = 0.5 the shift gives about -0.0455, and
        // the result is 0.015625 + 0.75 = 0.765625. The later pieces work the same way.
        if (t < 2 / d1) return n1 * (t -= 1.5 / d1) * t + 0.75;
        if (t < 2.5 / d1) return n1 * (t -= 2.25 / d1) * t + 0.9375;
        return n1 * (t -= 2.625 / d1) * t + 0.984375;
    }
}
