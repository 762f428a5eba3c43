using System.Buffers;
using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// An engine pulling from idle to the top gets louder by 15–20 dB, far more than a phone or laptop speaker
/// should play, and by a different amount for each car. A speed-up is levelled so its loudness climbs
/// steadily with the rpm from the idle's to <see cref="SpanDb"/> above it: every car's speed-up then has the
/// same shape, opens at its idle's level and so follows the idle loop without a drop.
/// </summary>
internal static class RiseLevel
{
    public const float SpanDb = 5f;

    // Long enough to follow only the climb: a limiter's bounces and a shift's dip stay as they are.
    private const float HalfWindowSeconds = 0.25f;

    /// <param name="rise">The rise as rendered, still with its pre-roll at idle before the throttle opens.</param>
    /// <param name="progress">0 at idle … 1 at the top, per sample of the rise.</param>
    /// <param name="preRoll">Samples of idle before the rise.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ease(float[] rise, ReadOnlySpan<float> progress, float[] top, int preRoll)
    {
        var power = new ShortTermPower(rise);
        var idle = 0.0;
        var from = preRoll / 2;
        for (var i = from; i < preRoll; i++) idle += power[i];
        idle /= preRoll - from;
        // 10^(dB / 10) as an exponential: a library power per sample costs more than the rest of the pass.
        var perUnit = SpanDb / 10 * Math.Log(10);
        // The progress holds still through the idle before the pull and once it has reached the top: the
        // exponential is worked out again only where it moves.
        var (held, target) = (float.NaN, 0.0);
        for (var i = 0; i < rise.Length; i++)
        {
            var share = Math.Clamp(progress[i], 0f, 1f);
            if (share != held) (held, target) = (share, idle * Math.Exp(perUnit * share));
            rise[i] *= (float)Math.Sqrt(target / Math.Max(power[i], 1e-12));
        }
        power.Dispose();
        var topPower = new ShortTermPower(top);
        var topSum = 0.0;
        for (var i = 0; i < top.Length; i++) topSum += topPower[i];
        topPower.Dispose();
        var topGain = (float)Math.Sqrt(idle * Math.Pow(10, SpanDb / 10) / Math.Max(topSum / top.Length, 1e-12));
        for (var i = 0; i < top.Length; i++) top[i] *= topGain;
    }

    /// <summary>
    /// The power as a small speaker plays it, averaged over a window centred on each sample, so it neither leads
    /// nor lags: read sample by sample from running sums, as each is needed only once.
    /// </summary>
    private readonly struct ShortTermPower : IDisposable
    {
        private readonly double[] sums;
        private readonly int length;
        private readonly int half;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public ShortTermPower(float[] x)
        {
            var weighting = new SpeakerWeighting();
            // Taken from the pool: fresh memory this size costs more in page faults than the pass that fills it.
            sums = ArrayPool<double>.Shared.Rent(x.Length + 1);
            sums[0] = 0;
            for (var i = 0; i < x.Length; i++)
            {
                var y = weighting.Process(x[i]);
                sums[i + 1] = sums[i] + y * y;
            }
            length = x.Length;
            half = SoundFormat.Samples(HalfWindowSeconds);
        }

        public double this[int i]
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get
            {
                var lo = Math.Max(0, i - half);
                var hi = Math.Min(length, i + half + 1);
                return (sums[hi] - sums[lo]) / (hi - lo);
            }
        }

        public void Dispose() => ArrayPool<double>.Shared.Return(sums);
    }
}
