/*
 * Turns linear progress through a tween cycle into eased progress, with one closed formula per
 * curve. Evaluate is the way in: it settles both ends first, then picks the formula, sending the
 * power curves through In, Out and InOut and the bounces through OutBounce. Tween.Progress calls
 * it with the fraction of the cycle, already reversed on the way back of a yoyo. No state is kept,
 * so a playhead may move in either direction.
 */
namespace Redline.Platform;

/// <summary>
/// The closed-form easing curves of the common easing tables (Penner's equations on t in [0, 1]):
/// back overshoot c1 = 1.70158 (in-out: c1 × 1.525); elastic c4 = 2π/3, a period of 0.3 (in-out c5 = 2π/4.5,
/// a period of 0.45 per half); bounce n1 = 7.5625, d1 = 2.75.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticStep = 2f * MathF.PI / 3f;
    private const float ElasticInOutStep = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress at <paramref name="t"/>, clamped to [0, 1]; exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The endpoints are pinned: several curves (expo, elastic) only approach them in closed form.
        if (!(t > 0f)) return 0f;
        // Both ends are settled before the ease is looked at, so an undefined ease throws only
        // strictly between them. The negated test above also sends NaN to 0.
        if (t >= 1f) return 1f;
        // Here 0 < t < 1, which keeps the square roots of the circ curves off negative operands.
        // The result itself may leave [0, 1]: InBack at 0.5 gives 0.3377 - 0.4254, about -0.088.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Square(-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((BackInOutOvershoot + 1f) * 2f * t - BackInOutOvershoot) / 2f
                : (Square(2f * t - 2f) * ((BackInOutOvershoot + 1f) * (2f * t - 2f) + BackInOutOvershoot) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticStep),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticStep) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutStep)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutStep) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float In(float t, int power) => Power(t, power);

    /// <summary>
    /// In turned half round: Out(0.5, 2) is 1 - 0.25 = 0.75, where In gives 0.25.
    /// </summary>
    private static float Out(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor makes the halves meet at 0.5: for power 3 the first ends at 4 × 0.125 and the
    /// second starts at 1 - 1 / 2.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - Power(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Four arcs of equal curvature. The first climbs to 1 at t = 1 / 2.75; each later one starts
    /// and ends at 1 and dips to its added constant midway, as at t = 1.5 / 2.75, where the result
    /// is 0.75. Changing one constant alone opens a jump between arcs.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) return n1 * Square(t - 1.5f / d1) + 0.75f;
        if (t < 2.5f / d1) return n1 * Square(t - 2.25f / d1) + 0.9375f;
        return n1 * Square(t - 2.625f / d1) + 0.984375f;
    }

    private static float Power(float x, int power)
    {
        var result = x;
        // Multiplies power - 1 times, so a power of 1, which InOut passes for the quadratic
        // factor, returns x unchanged.
        for (var i = 1; i < power; i++) result *= x;
        return result;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
