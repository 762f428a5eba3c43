using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// Where to cut a seamless loop. Any rotation of a periodic render is as seamless as any other, but its first
/// and last moments are what a listener hears either side of the wrap and when a start hands over to it: a
/// weak firing or a dip of the idle's hunting there would make the loop seem to breathe at its seam. The cut
/// is put where the 200 ms either side of it sound most alike, band by band.
/// </summary>
internal static class LoopRotation
{
    private static readonly (float Centre, float Q)[] Bands = [(100f, 0.67f), (400f, 0.67f), (1_600f, 0.67f), (6_400f, 0.67f)];
    private static readonly int Window = SoundFormat.Samples(0.2f);

    /// <param name="step">Cuts are tried every this many samples (a whole limiter bounce, where the loop has one).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Best(ReadOnlySpan<float> loop, int step)
    {
        var n = loop.Length;
        if (n < 3 * Window) return loop.ToArray();
        // The four bands run side by side, one per lane.
        var bands = new FourBiquads(
            Biquad.BandPass(Bands[0].Centre, Bands[0].Q),
            Biquad.BandPass(Bands[1].Centre, Bands[1].Q),
            Biquad.BandPass(Bands[2].Centre, Bands[2].Q),
            Biquad.BandPass(Bands[3].Centre, Bands[3].Q));
        // Settled on the loop's last 200 ms (the bands ring down in a few), then the sums over the loop, as it plays on.
        var (z1, z2) = (Vector256<double>.Zero, Vector256<double>.Zero);
        foreach (var x in loop[^Window..]) bands.Process(x, ref z1, ref z2);
        // Running sums of each band's power, four to a sample: sums[4 i + b] is band b's up to sample i.
        // Taken from the pool: fresh memory this size costs more in page faults than the pass that fills it.
        var sums = ArrayPool<double>.Shared.Rent(4 * (n + 1));
        sums.AsSpan(0, 4).Clear();
        var sum = Vector256<double>.Zero;
        for (var i = 0; i < n; i++)
        {
            var y = bands.Process(loop[i], ref z1, ref z2);
            sum += Vector256.WidenLower(y * y);
            sum.CopyTo(sums.AsSpan(4 * (i + 1), 4));
        }
        double Between(int band, int from, int count)
        {
            from = ((from % n) + n) % n;
            double At(int i) => sums[4 * i + band];
            return from + count <= n ? At(from + count) - At(from) : At(n) - At(from) + At(from + count - n);
        }
        var best = 0;
        var bestMismatch = double.MaxValue;
        for (var cut = 0; cut < n; cut += Math.Max(1, step))
        {
            var mismatch = 0.0;
            for (var band = 0; band < Bands.Length; band++)
            {
                var after = Between(band, cut, Window) + 1e-12;
                var before = Between(band, cut - Window, Window) + 1e-12;
                mismatch = Math.Max(mismatch, Math.Abs(Math.Log10(after / before)));
            }
            if (mismatch < bestMismatch) (best, bestMismatch) = (cut, mismatch);
        }
        ArrayPool<double>.Shared.Return(sums);
        var rotated = new float[n];
        loop[best..].CopyTo(rotated);
        loop[..best].CopyTo(rotated.AsSpan(n - best));
        return rotated;
    }
}
