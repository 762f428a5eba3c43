using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A delay line written once every sample from sample 0, so where it writes is the sample's own index: a
/// render loop passes that instead of the line keeping a write position of its own, which would make every
/// sample wait on the last one's store. Fractional reads interpolate linearly.
/// </summary>
internal readonly struct SampleDelay
{
    private readonly float[] buffer;
    private readonly int mask;

    public SampleDelay(int maxDelaySamples)
    {
        var size = DelayTap.RingSize(maxDelaySamples);
        buffer = new float[size];
        mask = size - 1;
    }

    /// <summary>A read position for a delay of at least one sample.</summary>
    public DelayTap TapAt(float delaySamples) => DelayTap.Within(delaySamples, mask);

    /// <summary>The value written <paramref name="tap"/> samples before <paramref name="sample"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Read(DelayTap tap, int sample)
    {
        var a = buffer[(sample - tap.Whole) & mask];
        var b = buffer[(sample - tap.Whole - 1) & mask];
        return a + (b - a) * tap.Fraction;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(float x, int sample) => buffer[sample & mask] = x;
}
