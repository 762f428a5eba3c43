namespace Redline.Platform;

/// <summary>
/// Keeps the mix inside full scale without look-ahead: untouched up to −3 dBFS, then a tanh knee that
/// approaches full scale and never reaches past it.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.70794576f;
    private const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = MathF.Abs(x);
            if (magnitude <= Knee) continue;
            samples[i] = MathF.CopySign(Knee + Headroom * MathF.Tanh((magnitude - Knee) / Headroom), x);
        }
    }
}
