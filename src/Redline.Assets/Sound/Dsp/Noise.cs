using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Stateless white noise: sample n of a seeded stream is a hash of (seed, n), so a looping clip can wrap n
/// and get the same noise on both sides of its seam, and any thread can read any stream.
/// </summary>
public static class Noise
{
    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float White(uint seed, int index)
    {
        // Two multiply-xorshift rounds: plenty for audio noise, which only has to sound white.
        var h = ((uint)index ^ seed) * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (h >> 8) * (2f / 16_777_216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Unit(uint seed, int index) => White(seed, index) * 0.5f + 0.5f;

    /// <summary>A stream seed derived from a parent seed, so sub-streams never repeat each other.</summary>
    public static uint Derive(uint seed, int salt)
    {
        var h = (seed + 0x7F4A7C15u * (uint)(salt + 1)) * 0x85EBCA77u;
        h ^= h >> 13;
        h *= 0xC2B2AE3Du;
        return h ^ (h >> 16);
    }
}

/// <summary>White noise read in order; with a period it repeats every <c>period</c> samples.</summary>
public struct WhiteNoise(uint seed, int period = 0)
{
    // Kept within the period, so each sample only steps it.
    private int index;

    /// <summary>Moves the stream so the next sample is sample <paramref name="n"/> (negative is allowed when periodic).</summary>
    public void Seek(int n) => index = period > 0 ? ((n % period) + period) % period : n;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var n = index++;
        if (index == period) index = 0;
        return Noise.White(seed, n);
    }
}

/// <summary>Pink noise (−3 dB/octave): white noise through three one-pole stages spread over the band.</summary>
public struct PinkNoise(uint seed, int period = 0)
{
    private WhiteNoise white = new(seed, period);
    private float b0, b1, b2;

    public void Seek(int n) => white.Seek(n);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var w = white.Next();
        // Three poles near 20 Hz, 300 Hz and 4 kHz with weights that sum to a −3 dB/octave slope.
        b0 = 0.9974f * b0 + 0.0554f * w;
        b1 = 0.9610f * b1 + 0.1460f * w;
        b2 = 0.5700f * b2 + 0.4600f * w;
        return (b0 + b1 + b2 + 0.19f * w) * 0.28f;
    }
}

/// <summary>Brown noise (−6 dB/octave): leaky integrated white noise, the leak keeping it centred.</summary>
public struct BrownNoise(uint seed, int period = 0)
{
    private WhiteNoise white = new(seed, period);
    private float level;

    public void Seek(int n) => white.Seek(n);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        level = level * 0.997f + white.Next() * 0.06f;
        return level;
    }
}
