using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// How loud a clip is on the speaker it will mostly play from, a laptop's or a phone's: those give almost
/// nothing below ≈ 180 Hz, so the broadcast weighting is taken after a 4th-order high-pass there. An engine
/// levelled this way keeps its firing rhythm audible on a small speaker instead of spending its level on lows
/// the speaker cannot play.
/// </summary>
public struct SpeakerWeighting
{
    public const float CutoffHz = 180f;

    private Biquad first;
    private Biquad second;
    // The broadcast weighting's head shelf; its 38 Hz high-pass would only repeat what the speaker's does.
    private Biquad shelf = Biquad.HighShelf(1681.97f, 4f, 0.7072f);

    public SpeakerWeighting() : this(CutoffHz)
    {
    }

    /// <param name="cutoffHz">Where the speaker's bass gives out.</param>
    public SpeakerWeighting(float cutoffHz)
    {
        first = Biquad.HighPass(cutoffHz, 0.5412f);
        second = Biquad.HighPass(cutoffHz, 1.3066f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => shelf.Process(second.Process(first.Process(x)));

    /// <summary>
    /// A whole mono signal from rest, as <see cref="Process(float)"/> sample by sample would give it, the sections'
    /// states in locals: a struct's fields would be stored and reloaded between every two samples.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal readonly void Weigh(ReadOnlySpan<float> x, Span<float> weighted)
    {
        double f1 = 0, f2 = 0, s1 = 0, s2 = 0, h1 = 0, h2 = 0;
        for (var i = 0; i < x.Length; i++) weighted[i] = shelf.Process(second.Process(first.Process(x[i], ref f1, ref f2), ref s1, ref s2), ref h1, ref h2);
    }

    /// <summary>
    /// Two mono signals of one length from rest, each as <see cref="Weigh"/> would give it, side by side in the two
    /// lanes of a vector: the same arithmetic lane for lane, in half the instructions.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal readonly void Weigh(ReadOnlySpan<float> a, ReadOnlySpan<float> b, Span<float> weightedA, Span<float> weightedB)
    {
        var (f, s, h) = (Lanes.Of(first), Lanes.Of(second), Lanes.Of(shelf));
        var (f1, f2, s1, s2, h1, h2) = (Vector128<double>.Zero, Vector128<double>.Zero, Vector128<double>.Zero, Vector128<double>.Zero, Vector128<double>.Zero, Vector128<double>.Zero);
        for (var i = 0; i < a.Length; i++)
        {
            var y = h.Process(s.Process(f.Process(Vector128.Create((double)a[i], b[i]), ref f1, ref f2), ref s1, ref s2), ref h1, ref h2);
            weightedA[i] = (float)y.GetElement(0);
            weightedB[i] = (float)y.GetElement(1);
        }
    }

    /// <summary>One section's coefficients in both lanes.</summary>
    private readonly record struct Lanes(Vector128<double> B0, Vector128<double> B1, Vector128<double> B2, Vector128<double> A1, Vector128<double> A2)
    {
        public static Lanes Of(Biquad section)
        {
            var (b0, b1, b2, a1, a2) = section.Coefficients;
            return new(Vector128.Create(b0), Vector128.Create(b1), Vector128.Create(b2), Vector128.Create(a1), Vector128.Create(a2));
        }

        /// <summary>Each lane rounded to float on the way out, as a single section's output is.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<double> Process(Vector128<double> x, ref Vector128<double> z1, ref Vector128<double> z2)
        {
            var y = B0 * x + z1;
            z1 = B1 * x - A1 * y + z2;
            z2 = B2 * x - A2 * y;
            return Vector128.WidenLower(Vector128.Narrow(y, y));
        }
    }

    /// <summary>The sum of the squared weighted samples of one channel, from rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal readonly double SumOfSquares(ReadOnlySpan<float> interleaved, int channels, int channel)
    {
        double f1 = 0, f2 = 0, s1 = 0, s2 = 0, h1 = 0, h2 = 0;
        var sum = 0.0;
        var end = interleaved.Length / channels * channels;
        for (var i = channel; i < end; i += channels)
        {
            var y = shelf.Process(second.Process(first.Process(interleaved[i], ref f1, ref f2), ref s1, ref s2), ref h1, ref h2);
            sum += y * y;
        }
        return sum;
    }
}
