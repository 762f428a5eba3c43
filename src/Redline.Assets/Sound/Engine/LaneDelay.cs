using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// A delay line of four lanes, written once every sample from sample 0 (so where it writes is the sample's
/// own index, as in <see cref="SampleDelay"/>); each sample's four values sit side by side.
/// </summary>
internal readonly struct LaneDelay
{
    private readonly float[] buffer;

    public LaneDelay(int maxDelaySamples)
    {
        var size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(maxDelaySamples + 2, 4));
        buffer = new float[4 * size];
        Mask = size - 1;
    }

    /// <summary>Sample positions wrap with this mask.</summary>
    public int Mask { get; }

    /// <summary>A read position for a delay of at least one sample.</summary>
    public DelayTap TapAt(float delaySamples)
    {
        var d = Math.Clamp(delaySamples, 1f, Mask - 1);
        var whole = (int)d;
        return new DelayTap(whole, d - whole);
    }

    /// <summary>One lane's value: index 4 × (sample &amp; <see cref="Mask"/>) + lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int index) => buffer[index];

    /// <summary>All four lanes <paramref name="tap"/> samples before <paramref name="sample"/>, interpolated.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector128<float> Read(DelayTap tap, int sample)
    {
        var a = Vector128.Create(buffer.AsSpan(4 * ((sample - tap.Whole) & Mask), 4));
        var b = Vector128.Create(buffer.AsSpan(4 * ((sample - tap.Whole - 1) & Mask), 4));
        return a + (b - a) * tap.Fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(Vector128<float> x, int sample) => x.CopyTo(buffer.AsSpan(4 * (sample & Mask), 4));
}
