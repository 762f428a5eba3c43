using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A second-order section (transposed direct form II) with the usual audio-EQ designs: low/high-pass,
/// band-pass, peak and shelves, from the bilinear transform of the analogue prototypes. It computes in double:
/// at a low cut-off (a 12 Hz DC blocker) float rounding, amplified by poles this close to 1, would leave
/// errors of 10⁻⁴ that depend on the whole history, enough to mismatch a loop's two ends.
/// </summary>
public struct Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double z1, z2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad LowPass(float hz, float q = 0.7071f, int sampleRate = SoundFormat.SampleRate)
    {
        var (cos, alpha) = Prototype(hz, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(float hz, float q = 0.7071f)
    {
        var (cos, alpha) = Prototype(hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre.</summary>
    public static Biquad BandPass(float hz, float q)
    {
        var (cos, alpha) = Prototype(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad Peak(float hz, float q, float gainDb, int sampleRate = SoundFormat.SampleRate)
    {
        var (cos, alpha) = Prototype(hz, q, sampleRate);
        var a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public static Biquad LowShelf(float hz, float gainDb, float q = 0.7071f) => Shelf(hz, gainDb, q, low: true);

    public static Biquad HighShelf(float hz, float gainDb, float q = 0.7071f) => Shelf(hz, gainDb, q, low: false);

    private static Biquad Shelf(float hz, float gainDb, float q, bool low)
    {
        var (cos, alpha) = Prototype(hz, q);
        var a = Math.Pow(10, gainDb / 40);
        var root = 2 * Math.Sqrt(a) * alpha;
        var s = low ? -1 : 1;
        return new Biquad(
            a * (a + 1 + s * (a - 1) * cos + root),
            -2 * s * a * (a - 1 + s * (a + 1) * cos),
            a * (a + 1 + s * (a - 1) * cos - root),
            a + 1 - s * (a - 1) * cos + root,
            2 * s * (a - 1 - s * (a + 1) * cos),
            a + 1 - s * (a - 1) * cos - root);
    }

    private static (double Cos, double Alpha) Prototype(float hz, float q, int sampleRate = SoundFormat.SampleRate)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    /// <summary>
    /// One sample with the state held by the caller (this section's own is left alone): a long loop keeps it in
    /// locals, in registers, where a struct's fields would be stored and reloaded between every two samples.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal readonly float Process(float x, ref double s1, ref double s2)
    {
        var y = b0 * x + s1;
        s1 = b1 * x - a1 * y + s2;
        s2 = b2 * x - a2 * y;
        return (float)y;
    }

    /// <summary>The normalised coefficients, for filters that run several sections side by side.</summary>
    internal (double B0, double B1, double B2, double A1, double A2) Coefficients => (b0, b1, b2, a1, a2);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }
}
