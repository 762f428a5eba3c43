using System.Runtime.CompilerServices;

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
