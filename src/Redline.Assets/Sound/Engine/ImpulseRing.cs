using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Impulses scheduled a little ahead (at least one sample, at most ≈ 170 ms) at fractional sample times, split
/// between the two neighbouring samples, so pulses land between samples without jitter; each sample is taken once.
/// </summary>
internal sealed class ImpulseRing
{
    public const int Size = 8192;
    private const int Mask = Size - 1;
    private readonly float[] slots = new float[Size];

    public void Add(double time, float amount)
    {
        var whole = (long)Math.Floor(time);
        var frac = (float)(time - whole);
        slots[whole & Mask] += amount * (1f - frac);
        slots[(whole + 1) & Mask] += amount * frac;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Take(int sample)
    {
        var i = sample & Mask;
        var v = slots[i];
        slots[i] = 0f;
        return v;
    }
}
