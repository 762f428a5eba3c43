using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// A look-ahead peak limiter written as a pure function of the neighbourhood: the gain at a frame is the
/// smoothed minimum of the gains needed within ±5 ms. Being stateless, it limits a loop identically on both
/// sides of its seam (the window wraps), and a start clip exactly as the idle loop it flows into.
/// </summary>
internal static class Limiter
{
    private static readonly int Half = SoundFormat.Samples(0.0025f);

    /// <summary>How many frames past the end the limiter hears: what follows a clip further on cannot change it.</summary>
    public static readonly int Hearing = 3 * Half;

    /// <param name="following">Frames heard after the end when the clip does not loop (same channels), or none.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<float> interleaved, int channels, float ceiling, int loopStart, bool loops, ReadOnlySpan<float> following = default)
    {
        var frames = interleaved.Length / channels;
        if (frames == 0) return;
        var pad = Hearing;
        var afterFrames = Math.Min(following.Length / channels, pad);
        following = following[..(afterFrames * channels)];
        if (Math.Max(Max(interleaved), Max(following)) <= ceiling) return;
        // Scratch from the pool: fresh memory this size costs more in page faults than the passes over it.
        var pool = ArrayPool<float>.Shared;
        var scratch = pool.Rent(frames + afterFrames + frames + 2 * pad);
        var peaks = scratch.AsSpan(0, frames);
        var after = scratch.AsSpan(frames, afterFrames);
        var needed = scratch.AsSpan(frames + afterFrames, frames + 2 * pad);
        FramePeaks(interleaved, channels, peaks);
        FramePeaks(following, channels, after);
        // Only the pads either side look past the ends.
        for (var j = 0; j < pad; j++) needed[j] = GainFor(PeakAt(j - pad, peaks, after, loopStart, loops), ceiling);
        Gains(peaks, ceiling, needed.Slice(pad, frames));
        for (var j = pad + frames; j < needed.Length; j++) needed[j] = GainFor(PeakAt(j - pad, peaks, after, loopStart, loops), ceiling);
        // The gain is 1 wherever no peak is within reach of the smoothing (±4 half-widths): only the stretches
        // around peaks are smoothed, each with a margin of untouched frames, so it ends as it would across the whole.
        var reach = 8 * Half;
        for (var j = BelowOne(needed, 0, needed.Length); j >= 0; j = BelowOne(needed, j + 1, needed.Length))
        {
            var last = j;
            for (var next = BelowOne(needed, last + 1, Math.Min(needed.Length, last + 2 * reach + 1)); next >= 0;
                 next = BelowOne(needed, last + 1, Math.Min(needed.Length, last + 2 * reach + 1)))
                last = next;
            var from = Math.Max(0, j - reach);
            var to = Math.Min(needed.Length, last + reach + 1);
            var smooth = Box(Box(SlidingMin(needed[from..to], 2 * Half), Half), Half);
            for (var f = Math.Max(0, from - pad); f < Math.Min(frames, to - pad); f++)
            {
                var g = smooth[f + pad - from];
                for (var c = 0; c < channels; c++) interleaved[f * channels + c] *= g;
            }
            j = to - 1;
        }
        pool.Return(scratch);
    }

    private static float GainFor(float peak, float ceiling) => peak > ceiling ? ceiling / peak : 1f;

    /// <summary><see cref="GainFor"/> of every peak, a vector at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gains(ReadOnlySpan<float> peaks, float ceiling, Span<float> gains)
    {
        var lanes = Vector256<float>.Count;
        var whole = peaks.Length - peaks.Length % lanes;
        var limit = Vector256.Create(ceiling);
        for (var f = 0; f < whole; f += lanes)
        {
            var peak = Vector256.Create(peaks.Slice(f, lanes));
            Vector256.ConditionalSelect(Vector256.GreaterThan(peak, limit), limit / peak, Vector256<float>.One).CopyTo(gains.Slice(f, lanes));
        }
        for (var f = whole; f < peaks.Length; f++) gains[f] = GainFor(peaks[f], ceiling);
    }

    /// <summary>The first index in [from, to) whose gain is below 1, or −1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int BelowOne(ReadOnlySpan<float> gains, int from, int to)
    {
        var lanes = Vector256<float>.Count;
        var i = from;
        for (; i + lanes <= to; i += lanes)
        {
            var below = Vector256.ExtractMostSignificantBits(Vector256.LessThan(Vector256.Create(gains.Slice(i, lanes)), Vector256<float>.One));
            if (below != 0) return i + System.Numerics.BitOperations.TrailingZeroCount(below);
        }
        for (; i < to; i++)
            if (gains[i] < 1f) return i;
        return -1;
    }

    /// <summary>The peak at a frame, which past the end is the loop's start again, or what follows the clip.</summary>
    private static float PeakAt(int frame, ReadOnlySpan<float> peaks, ReadOnlySpan<float> after, int loopStart, bool loops)
    {
        var frames = peaks.Length;
        if (frame >= frames)
        {
            if (loops) return peaks[loopStart + (frame - frames) % (frames - loopStart)];
            var k = frame - frames;
            return k < after.Length ? after[k] : 0f;
        }
        if (frame >= 0) return peaks[frame];
        if (!loops || loopStart != 0 || frame + frames < 0) return 0f;
        return peaks[frame + frames];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FramePeaks(ReadOnlySpan<float> x, int channels, Span<float> peaks)
    {
        if (channels == 1)
        {
            var lanes = Vector256<float>.Count;
            var whole = peaks.Length - peaks.Length % lanes;
            for (var f = 0; f < whole; f += lanes) Vector256.Abs(Vector256.Create(x.Slice(f, lanes))).CopyTo(peaks.Slice(f, lanes));
            for (var f = whole; f < peaks.Length; f++) peaks[f] = MathF.Abs(x[f]);
            return;
        }
        for (var f = 0; f < peaks.Length; f++)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(x[f * channels + c]));
            peaks[f] = peak;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Max(ReadOnlySpan<float> values)
    {
        // The largest magnitude is the same whichever order the lanes meet in.
        var lanes = Vector256<float>.Count;
        var whole = values.Length - values.Length % lanes;
        var wide = Vector256<float>.Zero;
        for (var i = 0; i < whole; i += lanes) wide = Vector256.Max(wide, Vector256.Abs(Vector256.Create(values.Slice(i, lanes))));
        var max = 0f;
        for (var k = 0; k < lanes; k++) max = MathF.Max(max, wide[k]);
        for (var i = whole; i < values.Length; i++) max = MathF.Max(max, MathF.Abs(values[i]));
        return max;
    }

    /// <summary>The minimum over [i − radius, i + radius], by a monotonic queue.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] SlidingMin(ReadOnlySpan<float> values, int radius)
    {
        var result = new float[values.Length];
        var queue = new int[values.Length];
        int head = 0, tail = 0;
        for (var i = 0; i < values.Length + radius; i++)
        {
            if (i < values.Length)
            {
                while (tail > head && values[queue[tail - 1]] >= values[i]) tail--;
                queue[tail++] = i;
            }
            var centre = i - radius;
            if (centre < 0) continue;
            while (queue[head] < centre - radius) head++;
            result[centre] = values[queue[head]];
        }
        return result;
    }

    /// <summary>The mean over [i − radius, i + radius]; the ends see the edge value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Box(float[] values, int radius)
    {
        var n = values.Length;
        var result = new float[n];
        var perWidth = 1.0 / (2 * radius + 1);
        // A running sum over the window as it slides, in double so it drifts nowhere near a float's step.
        var sum = 0.0;
        for (var j = 0; j < Math.Min(n, radius + 1); j++) sum += values[j];
        for (var i = 0; i < n; i++)
        {
            var lo = i - radius;
            var hi = i + radius + 1;
            result[i] = lo >= 0 && hi <= n ? (float)(sum * perWidth) : (float)(sum / (Math.Min(n, hi) - Math.Max(0, lo)));
            if (hi < n) sum += values[hi];
            if (lo >= 0) sum -= values[lo];
        }
        return result;
    }
}
