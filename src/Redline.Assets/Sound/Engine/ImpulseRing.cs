namespace Redline.Assets.Sound;

/// <summary>
/// Impulses scheduled a little ahead (at least one sample, at most <see cref="Reach"/>, ≈ 340 ms at the engine's rate) at fractional
/// sample times, split between the two neighbouring samples, so pulses land between samples without jitter;
/// each sample is taken once, a block at a time.
/// </summary>
internal sealed class ImpulseRing
{
    /// <summary>How far ahead of the sample being made an impulse may land.</summary>
    public const int Reach = 8_128;

    // Room for a whole block's firings to reach ahead of the block's first sample.
    private const int Size = 16_384;
    private const int Mask = Size - 1;
    private readonly float[] slots = new float[Size];

    public void Add(double time, float amount)
    {
        var whole = (long)Math.Floor(time);
        var frac = (float)(time - whole);
        slots[whole & Mask] += amount * (1f - frac);
        slots[(whole + 1) & Mask] += amount * frac;
    }

    /// <summary>Takes the samples from <paramref name="start"/> on (a block that does not straddle the ring's end).</summary>
    public void Take(int start, Span<float> into)
    {
        var block = slots.AsSpan(start & Mask, into.Length);
        block.CopyTo(into);
        block.Clear();
    }
}
