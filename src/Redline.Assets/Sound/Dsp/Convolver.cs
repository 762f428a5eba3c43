using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Convolution with an impulse response by FFT overlap-add. Two signal blocks ride in one complex FFT (one as
/// the real part, one as the imaginary part): the response is real, so their results come back apart.
/// </summary>
public static class Convolver
{
    /// <summary>The signal convolved with <paramref name="impulse"/>, cut to the signal's length.</summary>
    public static float[] Apply(ReadOnlySpan<float> signal, ReadOnlySpan<float> impulse)
    {
        var output = new float[signal.Length];
        if (signal.Length == 0 || impulse.Length == 0) return output;
        var size = SizeFor(signal.Length, impulse.Length);
        // Each block's tail (the impulse's length less one) still fits in the transform without wrapping.
        var block = size - impulse.Length + 1;
        var fft = Fft.Of(size);
        var irRe = new float[size];
        var irIm = new float[size];
        impulse.CopyTo(irRe);
        fft.Forward(irRe, irIm);
        var re = new float[size];
        var im = new float[size];
        for (var first = 0; first < signal.Length; first += 2 * block)
        {
            var second = first + block;
            Array.Clear(re);
            Array.Clear(im);
            signal.Slice(first, Math.Min(block, signal.Length - first)).CopyTo(re);
            if (second < signal.Length) signal.Slice(second, Math.Min(block, signal.Length - second)).CopyTo(im);
            fft.Forward(re, im);
            Multiply(re, im, irRe, irIm);
            fft.Inverse(re, im);
            AddInto(output, first, re);
            AddInto(output, second, im);
        }
        return output;
    }

    /// <summary>
    /// The transform size that does the least work for this signal: at twice the impulse's length most of each
    /// transform is spent on the overlap, far above it the last transform is mostly padding.
    /// </summary>
    private static int SizeFor(int signalLength, int impulseLength)
    {
        var best = 0;
        var bestCost = double.MaxValue;
        for (var size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)impulseLength) * 2; size <= 1 << 20; size *= 2)
        {
            var transforms = Math.Ceiling(signalLength / (2.0 * (size - impulseLength + 1)));
            var cost = transforms * size * Math.Log2(size);
            if (cost < bestCost)
            {
                best = size;
                bestCost = cost;
            }
            if (2 * (size - impulseLength + 1) >= signalLength) break;
        }
        return best;
    }

    /// <summary>(re + i·im) ×= (hr + i·hi), bin by bin, in SIMD rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Multiply(float[] re, float[] im, float[] hr, float[] hi)
    {
        var lanes = System.Numerics.Vector<float>.Count;
        var k = 0;
        for (; k + lanes <= re.Length; k += lanes)
        {
            var a = new System.Numerics.Vector<float>(re, k);
            var b = new System.Numerics.Vector<float>(im, k);
            var c = new System.Numerics.Vector<float>(hr, k);
            var d = new System.Numerics.Vector<float>(hi, k);
            (a * c - b * d).CopyTo(re, k);
            (a * d + b * c).CopyTo(im, k);
        }
        for (; k < re.Length; k++)
        {
            var r = re[k] * hr[k] - im[k] * hi[k];
            im[k] = re[k] * hi[k] + im[k] * hr[k];
            re[k] = r;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddInto(float[] output, int start, float[] block)
    {
        var end = Math.Min(block.Length, output.Length - start);
        var lanes = System.Numerics.Vector<float>.Count;
        var i = 0;
        for (; i + lanes <= end; i += lanes)
            (new System.Numerics.Vector<float>(output, start + i) + new System.Numerics.Vector<float>(block, i)).CopyTo(output, start + i);
        for (; i < end; i++) output[start + i] += block[i];
    }
}
