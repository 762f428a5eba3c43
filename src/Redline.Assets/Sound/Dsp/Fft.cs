/*
 * Computes the discrete Fourier transform of a power-of-two number of complex values and its
 * inverse, overwriting the caller's two arrays. The constructor tables the sines, cosines and
 * index swaps; Forward and Inverse both go through Transform and differ in the sign given to the
 * sines, with Inverse also scaling. Transform first puts the input in bit-reversed order, then
 * runs the two-point stage, the four-point stage and a general loop that doubles the row length
 * until it spans the array. Each stage needs the previous one's output, so their order is fixed.
 * An instance changes only the arrays passed in, so threads can share one if each brings its own
 * arrays.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// An in-place radix-2 complex FFT of one size, over separate real and imaginary arrays. Twiddles are tabled
/// per stage (stage h at [h, 2h)) so each butterfly row reads them in order, and rows of four or more run as
/// SIMD vectors; a convolution or spectrum that runs many frames pays for the tables once.
/// </summary>
public sealed class Fft
{
    private readonly int size;
    private readonly float[] cos;
    private readonly float[] sin;
    /// <summary>
    /// Index pairs laid flat, (i, r) after (i, r), each to be exchanged once before the first
    /// stage.
    /// </summary>
    private readonly int[] swaps;

    /// <summary>
    /// Entries stay for the life of the process, one per size asked for. Threads racing on a new
    /// size may each build an instance, but GetOrAdd hands all of them the one that was stored.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Fft> Shared = new();

    public Fft(int size)
    {
        // A size of 1 is refused as well, though it is a power of two: the two-point stage reads
        // values in pairs.
        if (size < 2 || !BitOperations.IsPow2(size)) throw new ArgumentException("The size must be a power of two.", nameof(size));
        this.size = size;
        cos = new float[size];
        sin = new float[size];
        // For size 8 the stages land at 1, 2–3 and 4–7, leaving index 0 unused. Entry half + k
        // holds the angle π·k/half, so with half = 4, k = 2 sits at index 6 with a cosine of 0 and
        // a sine of 1. Sines are stored positive and take the direction's sign when used.
        for (var half = 1; half < size; half <<= 1)
            for (var k = 0; k < half; k++)
            {
                cos[half + k] = (float)Math.Cos(Math.PI * k / half);
                sin[half + k] = (float)Math.Sin(Math.PI * k / half);
            }
        var bits = BitOperations.Log2((uint)size);
        var pairs = new List<int>();
        for (var i = 0; i < size; i++)
        {
            var r = 0;
            // Reverses the low bits of i: at size 8, 3 (011) becomes 6 (110).
            for (var b = 0; b < bits; b++) r |= ((i >> b) & 1) << (bits - 1 - b);
            // Keeps each pair once, since swapping it again from the other end would undo it, and
            // leaves out indexes that are their own reverse, such as 5 (101).
            if (i < r)
            {
                pairs.Add(i);
                pairs.Add(r);
            }
        }
        swaps = [.. pairs];
    }

    /// <summary>A transform of this size whose tables are made once per process and shared: they are only ever read.</summary>
    public static Fft Of(int size) => Shared.GetOrAdd(size, s => new Fft(s));

    /// <summary>
    /// Not scaled: a constant input of 1 gives n in bin 0.
    /// </summary>
    public void Forward(float[] re, float[] im) => Transform(re, im, -1f);

    /// <summary>The inverse, scaled by 1/n so Forward then Inverse gives the input back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Inverse(float[] re, float[] im)
    {
        Transform(re, im, 1f);
        var scale = 1f / size;
        var lanes = Vector<float>.Count;
        var i = 0;
        for (; i + lanes <= size; i += lanes)
        {
            (new Vector<float>(re, i) * scale).CopyTo(re, i);
            (new Vector<float>(im, i) * scale).CopyTo(im, i);
        }
        // Does the work only when the arrays are shorter than one vector, such as size 4 with
        // eight lanes; otherwise the size is a multiple of the lane count and nothing is left.
        for (; i < size; i++)
        {
            re[i] *= scale;
            im[i] *= scale;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Transform(float[] re, float[] im, float sign)
    {
        // Checked before the first swap, so a wrong length leaves both arrays untouched.
        if (re.Length != size || im.Length != size) throw new ArgumentException($"Both arrays must hold {size} values.");
        for (var p = 0; p < swaps.Length; p += 2)
        {
            int i = swaps[p], j = swaps[p + 1];
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        TwoPointStage(re, im);
        FourPointStage(re, im, sign);
        var lanes = Vector<float>.Count;
        // Starts at 4 because the two stages above cover half = 1 and 2; sizes 2 and 4 are already
        // finished here.
        for (var half = 4; half < size; half <<= 1)
        {
            for (var start = 0; start < size; start += 2 * half)
            {
                var k = 0;
                if (half >= lanes)
                {
                    // Both half and the lane count are powers of two, so the vectors fill the row
                    // exactly and never run into the odd half.
                    for (; k < half; k += lanes)
                    {
                        var c = new Vector<float>(cos, half + k);
                        var s = new Vector<float>(sin, half + k) * sign;
                        var even = start + k;
                        var odd = even + half;
                        var oddRe = new Vector<float>(re, odd);
                        var oddIm = new Vector<float>(im, odd);
                        var tr = oddRe * c - oddIm * s;
                        var ti = oddRe * s + oddIm * c;
                        // The even values are loaded before any store, as both results need the
                        // old ones.
                        var evenRe = new Vector<float>(re, even);
                        var evenIm = new Vector<float>(im, even);
                        (evenRe - tr).CopyTo(re, odd);
                        (evenIm - ti).CopyTo(im, odd);
                        (evenRe + tr).CopyTo(re, even);
                        (evenIm + ti).CopyTo(im, even);
                    }
                }
                else if (half >= Vector128<float>.Count)
                {
                    // The stage of four-point rows, too short for the wider vectors.
                    var width = Vector128<float>.Count;
                    for (; k < half; k += width)
                    {
                        var c = Vector128.Create(cos.AsSpan(half + k, width));
                        var s = Vector128.Create(sin.AsSpan(half + k, width)) * sign;
                        var even = start + k;
                        var odd = even + half;
                        var oddRe = Vector128.Create(re.AsSpan(odd, width));
                        var oddIm = Vector128.Create(im.AsSpan(odd, width));
                        var tr = oddRe * c - oddIm * s;
                        var ti = oddRe * s + oddIm * c;
                        var evenRe = Vector128.Create(re.AsSpan(even, width));
                        var evenIm = Vector128.Create(im.AsSpan(even, width));
                        (evenRe - tr).CopyTo(re.AsSpan(odd, width));
                        (evenIm - ti).CopyTo(im.AsSpan(odd, width));
                        (evenRe + tr).CopyTo(re.AsSpan(even, width));
                        (evenIm + ti).CopyTo(im.AsSpan(even, width));
                    }
                }
                for (; k < half; k++)
                {
                    var c = cos[half + k];
                    var s = sign * sin[half + k];
                    var even = start + k;
                    var odd = even + half;
                    var tr = re[odd] * c - im[odd] * s;
                    var ti = re[odd] * s + im[odd] * c;
                    re[odd] = re[even] - tr;
                    im[odd] = im[even] - ti;
                    re[even] += tr;
                    im[even] += ti;
                }
            }
        }
    }

    /// <summary>The first stage: its twiddle is 1, so only sums and differences.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TwoPointStage(float[] re, float[] im)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            // Each pair's sum in its even lane, its difference in its odd one.
            var odd = Vector256.Create(0, -1, 0, -1, 0, -1, 0, -1).AsSingle();
            var swap = Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6);
            for (; i + 8 <= size; i += 8)
            {
                var r = Vector256.Create(re.AsSpan(i, 8));
                var m = Vector256.Create(im.AsSpan(i, 8));
                var (rs, ms) = (Vector256.Shuffle(r, swap), Vector256.Shuffle(m, swap));
                // For a pair (3, 1) the swapped copy is (1, 3): the even lane takes 3 + 1 = 4 and
                // the odd lane 3 − 1 = 2.
                Vector256.ConditionalSelect(odd, rs - r, r + rs).CopyTo(re.AsSpan(i, 8));
                Vector256.ConditionalSelect(odd, ms - m, m + ms).CopyTo(im.AsSpan(i, 8));
            }
        }
        // Handles everything when there is no 256-bit hardware, and sizes 2 and 4 when there is.
        for (; i < size; i += 2)
        {
            float r0 = re[i], r1 = re[i + 1], i0 = im[i], i1 = im[i + 1];
            re[i] = r0 + r1;
            re[i + 1] = r0 - r1;
            im[i] = i0 + i1;
            im[i + 1] = i0 - i1;
        }
    }

    /// <summary>The second stage: its twiddles are 1 and ∓i, so only sums, differences and swaps.</summary>
    private void FourPointStage(float[] re, float[] im, float sign)
    {
        // Size 2 is complete after the two-point stage.
        if (size < 4) return;
        for (var i = 0; i < size; i += 4)
        {
            // All eight values are read first because the writes below reuse their places. Going
            // forward, the input 0, 1, 0, 0 arrives here as 0, 0, 1, 1, so tr = 0 and ti = −1, and
            // the result is 1, −i, −1, i.
            float r0 = re[i], r1 = re[i + 1], r2 = re[i + 2], r3 = re[i + 3];
            float i0 = im[i], i1 = im[i + 1], i2 = im[i + 2], i3 = im[i + 3];
            // (r3 + i·i3) times (sign·i) is (−sign·i3) + i·(sign·r3).
            var tr = -sign * i3;
            var ti = sign * r3;
            re[i] = r0 + r2;
            im[i] = i0 + i2;
            re[i + 2] = r0 - r2;
            im[i + 2] = i0 - i2;
            re[i + 1] = r1 + tr;
            im[i + 1] = i1 + ti;
            re[i + 3] = r1 - tr;
            im[i + 3] = i1 - ti;
        }
    }
}
