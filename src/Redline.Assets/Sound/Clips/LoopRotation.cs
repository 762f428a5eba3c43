using System.Runtime.CompilerServices;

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
    public static float[] Best(float[] loop, int step)
    {
        var n = loop.Length;
        if (n < 3 * Window) return loop;
        // The four bands run side by side in one pass: their filters are independent, so the processor overlaps them.
        var low = Biquad.BandPass(Bands[0].Centre, Bands[0].Q);
        var lowMid = Biquad.BandPass(Bands[1].Centre, Bands[1].Q);
        var highMid = Biquad.BandPass(Bands[2].Centre, Bands[2].Q);
        var high = Biquad.BandPass(Bands[3].Centre, Bands[3].Q);
        // Once round to settle, then the sums over the second turn, as the loop plays on.
        foreach (var x in loop)
        {
            low.Process(x);
            lowMid.Process(x);
            highMid.Process(x);
            high.Process(x);
        }
        double[][] energy = [new double[n + 1], new double[n + 1], new double[n + 1], new double[n + 1]];
        var (e0, e1, e2, e3) = (energy[0], energy[1], energy[2], energy[3]);
        for (var i = 0; i < n; i++)
        {
            var x = loop[i];
            var y0 = low.Process(x);
            var y1 = lowMid.Process(x);
            var y2 = highMid.Process(x);
            var y3 = high.Process(x);
            e0[i + 1] = e0[i] + y0 * y0;
            e1[i + 1] = e1[i] + y1 * y1;
            e2[i + 1] = e2[i] + y2 * y2;
            e3[i + 1] = e3[i] + y3 * y3;
        }
        double Between(double[] sums, int from, int count)
        {
            from = ((from % n) + n) % n;
            return from + count <= n ? sums[from + count] - sums[from] : sums[n] - sums[from] + sums[from + count - n];
        }
        var best = 0;
        var bestMismatch = double.MaxValue;
        for (var cut = 0; cut < n; cut += Math.Max(1, step))
        {
            var mismatch = 0.0;
            foreach (var sums in energy)
            {
                var after = Between(sums, cut, Window) + 1e-12;
                var before = Between(sums, cut - Window, Window) + 1e-12;
                mismatch = Math.Max(mismatch, Math.Abs(Math.Log10(after / before)));
            }
            if (mismatch < bestMismatch) (best, bestMismatch) = (cut, mismatch);
        }
        var rotated = new float[n];
        for (var i = 0; i < n; i++) rotated[i] = loop[(i + best) % n];
        return rotated;
    }
}
