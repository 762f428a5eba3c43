using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Doubles a signal's sample rate. Every other output sample is an input sample as it stands; the ones between
/// come from a Kaiser-windowed sinc of 32 taps: at the doubled rate it is flat (±0.001 dB) to 10 kHz and
/// 80 dB down from 14 kHz, so the images of a signal made at 24 kHz fall away.
/// </summary>
internal static class HalfBandUpsampler
{
    /// <summary>Input samples either side of a point between two.</summary>
    private const int Reach = 16;

    private static readonly float[] Weights = Design(beta: 7.86);

    /// <summary>
    /// Fills <paramref name="output"/> from <paramref name="input"/> at twice its rate, leaving out the first
    /// <paramref name="skip"/> samples of the doubled signal (an even number: a warm-up nobody hears).
    /// </summary>
    /// <param name="periodStart">
    /// For a periodic input, where its period begins: what follows its end is taken from there, so a loop's last
    /// samples run into its first. −1 for a one-off, which is silent before and after.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Upsample(ReadOnlySpan<float> input, int periodStart, Span<float> output, int skip = 0)
    {
        var n = input.Length;
        if (skip % 2 != 0) throw new ArgumentException("Whole input samples only.", nameof(skip));
        if (skip + output.Length > 2 * n) throw new ArgumentException("At most two output samples per input sample.", nameof(output));
        // The input with Reach samples of what comes before and after it, so every tap reads in bounds.
        var padded = ArrayPool<float>.Shared.Rent(n + 2 * Reach);
        var between = ArrayPool<float>.Shared.Rent(n);
        padded.AsSpan(0, Reach).Clear();
        input.CopyTo(padded.AsSpan(Reach));
        var after = padded.AsSpan(Reach + n, Reach);
        after.Clear();
        if (periodStart >= 0)
        {
            for (var j = 0; j < Reach; j++) after[j] = input[periodStart + j % (n - periodStart)];
        }
        var sum = between.AsSpan(0, n);
        var width = Vector<float>.Count;
        var first = skip / 2;
        var i = first;
        // A run of points at a time, its sums held in a register through all the taps.
        for (; i + width <= n; i += width)
        {
            var acc = Vector<float>.Zero;
            for (var k = 0; k < Reach; k++)
            {
                var pair = new Vector<float>(padded.AsSpan(Reach - k + i)) + new Vector<float>(padded.AsSpan(Reach + 1 + k + i));
                acc += Weights[k] * pair;
            }
            acc.CopyTo(sum[i..]);
        }
        for (; i < n; i++)
        {
            var acc = 0f;
            for (var k = 0; k < Reach; k++) acc += Weights[k] * (padded[Reach - k + i] + padded[Reach + 1 + k + i]);
            sum[i] = acc;
        }
        for (var j = first; 2 * j - skip < output.Length; j++)
        {
            output[2 * j - skip] = input[j];
            if (2 * j + 1 - skip < output.Length) output[2 * j + 1 - skip] = sum[j];
        }
        ArrayPool<float>.Shared.Return(between);
        ArrayPool<float>.Shared.Return(padded);
    }

    /// <summary>The weights for the points Reach before … Reach after, folded: weight k serves the inputs k and k + 1 away.</summary>
    private static float[] Design(double beta)
    {
        var weights = new double[Reach];
        for (var k = 0; k < Reach; k++)
        {
            var t = k + 0.5;
            var ratio = t / (Reach + 0.5);
            weights[k] = Math.Sin(Math.PI * t) / (Math.PI * t) * BesselI0(beta * Math.Sqrt(1 - ratio * ratio)) / BesselI0(beta);
        }
        // The points between pass a constant unchanged.
        var total = 2 * weights.Sum();
        return [.. weights.Select(w => (float)(w / total))];
    }

    private static double BesselI0(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; k < 40; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }
        return sum;
    }
}
