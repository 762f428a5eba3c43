using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A steep (4th-order Butterworth) low-pass at 10 kHz for noise-made sounds: a microphone in air and a car's
/// trim hear little above it, and white noise would otherwise carry a third of its power above 16 kHz.
/// </summary>
public struct AirBand
{
    private Biquad first = Biquad.LowPass(10_000f, 0.5412f);
    private Biquad second = Biquad.LowPass(10_000f, 1.3066f);

    public AirBand()
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => second.Process(first.Process(x));

    /// <summary>Its two sections, for a loop that holds their states itself (see <see cref="Biquad.Process(float, ref double, ref double)"/>).</summary>
    internal readonly (Biquad First, Biquad Second) Sections => (first, second);

    /// <summary>Filters a whole mono buffer in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] x)
    {
        var (low, high) = new AirBand().Sections;
        double s1 = 0, s2 = 0, s3 = 0, s4 = 0;
        for (var i = 0; i < x.Length; i++) x[i] = high.Process(low.Process(x[i], ref s1, ref s2), ref s3, ref s4);
    }
}
