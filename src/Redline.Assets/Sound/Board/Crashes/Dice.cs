namespace Redline.Assets.Sound;

/// <summary>Seeded draws taken in turn, so a scene reads as a list of choices rather than as index arithmetic.</summary>
internal struct Dice(uint seed)
{
    private int drawn;

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => Noise.Unit(seed, drawn++);

    public float Between(float low, float high) => low + (high - low) * Unit();

    /// <summary>Spread evenly on a log scale, as pitches and sizes are.</summary>
    public float Spread(float low, float high) => low * MathF.Pow(high / low, Unit());

    /// <summary>A seed for a sub-stream of its own.</summary>
    public uint Seed() => Noise.Derive(seed, drawn++);
}
