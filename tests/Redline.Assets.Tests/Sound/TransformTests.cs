/*
 * Checks the fast transforms against sums written out directly from the definitions, with
 * repeatable noise as input. The FFT is compared at a few bins and then inverted back to its
 * input. The convolver is compared at every seventh output sample, which keeps the slow direct sum
 * cheap.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The FFT and the FFT-based convolution against their plain definitions, on small signals.</summary>
public sealed class TransformTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    [InlineData(1024)]
    public void The_fft_matches_the_discrete_fourier_transform_and_inverts(int size)
    {
        var re = new float[size];
        var im = new float[size];
        for (var i = 0; i < size; i++)
        {
            // Different seeds make the real and imaginary parts independent, so swapping or mixing
            // them shows.
            re[i] = Noise.White(5, i);
            im[i] = Noise.White(6, i);
        }
        // The transform overwrites its arrays, so the input is kept for the direct sum and the
        // round trip.
        var (inRe, inIm) = ((float[])re.Clone(), (float[])im.Clone());
        var fft = new Fft(size);
        fft.Forward(re, im);
        foreach (var k in new[] { 0, 1, size / 3, size - 1 })
        {
            double sumRe = 0, sumIm = 0;
            for (var n = 0; n < size; n++)
            {
                var angle = -2 * Math.PI * k * n / size;
                sumRe += inRe[n] * Math.Cos(angle) - inIm[n] * Math.Sin(angle);
                sumIm += inRe[n] * Math.Sin(angle) + inIm[n] * Math.Cos(angle);
            }
            // Rounding error grows with the size, and so does the tolerance: about 0.003 for 8
            // points, 0.032 for 1,024.
            Assert.Equal(sumRe, re[k], 1e-3 * Math.Sqrt(size));
            Assert.Equal(sumIm, im[k], 1e-3 * Math.Sqrt(size));
        }
        fft.Inverse(re, im);
        for (var i = 0; i < size; i++)
        {
            Assert.Equal(inRe[i], re[i], 1e-4f);
            // Matching the input without rescaling means that Inverse itself divides by the size.
            Assert.Equal(inIm[i], im[i], 1e-4f);
        }
    }

    /// <summary>Lengths chosen so blocks come in odd numbers and the response spans a block boundary.</summary>
    [Theory]
    [InlineData(1_000, 37)]
    [InlineData(3_333, 300)]
    [InlineData(50, 64)]
    public void Convolution_matches_the_direct_sum(int signalLength, int impulseLength)
    {
        var signal = Enumerable.Range(0, signalLength).Select(i => Noise.White(1, i)).ToArray();
        var impulse = Enumerable.Range(0, impulseLength).Select(i => Noise.White(2, i) * MathF.Exp(-i / 20f)).ToArray();
        var fast = Convolver.Apply(signal, impulse);
        // The tail is cut: 1,000 samples through a response of 37 would fill 1,036, but 1,000 come
        // back.
        Assert.Equal(signalLength, fast.Length);
        for (var n = 0; n < signalLength; n += 7)
        {
            double direct = 0;
            // The bound k <= n treats the signal before its first sample as silence.
            for (var k = 0; k < impulseLength && k <= n; k++) direct += signal[n - k] * impulse[k];
            Assert.Equal(direct, fast[n], 1e-3);
        }
    }
}
