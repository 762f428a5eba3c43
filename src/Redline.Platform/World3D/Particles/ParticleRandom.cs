namespace Redline.Platform;

/// <summary>A small seedable generator (xorshift) owned by one emitter, so its particles replay with its seed.</summary>
internal struct ParticleRandom(int seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
