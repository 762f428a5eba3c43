using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>A circular delay line with fractional reads (linear interpolation), for echoes, combs and pipes.</summary>
public sealed class DelayLine
{
    private readonly float[] buffer;
    private readonly int mask;
    private int write;

    public DelayLine(int maxDelaySamples)
    {
        var size = DelayTap.RingSize(maxDelaySamples);
        buffer = new float[size];
        mask = size - 1;
    }

    /// <summary>The value written <paramref name="delaySamples"/> samples before the next write (at least 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Read(float delaySamples) => Read(TapAt(delaySamples));

    /// <summary>A read position worked out once, for a delay that holds for many samples.</summary>
    public DelayTap TapAt(float delaySamples) => DelayTap.Within(delaySamples, mask);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Read(DelayTap tap)
    {
        var a = buffer[(write - tap.Whole) & mask];
        var b = buffer[(write - tap.Whole - 1) & mask];
        return a + (b - a) * tap.Fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(float x)
    {
        buffer[write] = x;
        write = (write + 1) & mask;
    }
}

/// <summary>A fractional delay split into its whole samples and the fraction between them.</summary>
public readonly record struct DelayTap(int Whole, float Fraction)
{
    /// <summary>The ring (a power of two) a line needs for delays up to <paramref name="maxDelaySamples"/> and the sample after it that a fractional read takes.</summary>
    internal static int RingSize(int maxDelaySamples) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(maxDelaySamples + 2, 4));

    /// <summary>A read position for a delay of at least one sample in a ring of <paramref name="mask"/> + 1 samples.</summary>
    internal static DelayTap Within(float delaySamples, int mask)
    {
        var d = Math.Clamp(delaySamples, 1f, mask - 1);
        var whole = (int)d;
        return new DelayTap(whole, d - whole);
    }
}
