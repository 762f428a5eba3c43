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
        var energy = new double[Bands.Length][];
        for (var b = 0; b < Bands.Length; b++)
        {
            var filter = Biquad.BandPass(Bands[b].Centre, Bands[b].Q);
            // Once round to settle, then the sums over the second turn, as the loop plays on.
            for (var i = 0; i < n; i++) filter.Process(loop[i]);
            var sums = new double[n + 1];
            for (var i = 0; i < n; i++)
            {
                var y = filter.Process(loop[i]);
                sums[i + 1] = sums[i] + y * y;
            }
            energy[b] = sums;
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
