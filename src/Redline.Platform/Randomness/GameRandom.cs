namespace Redline.Platform;

/// <summary>
/// The one source of randomness, so a seed replays a whole session. Main thread only: System.Random is
/// not thread-safe, and draws from other threads would also make the sequence depend on timing.
/// </summary>
public static class GameRandom
{
    // 2^24 steps: every one is exactly representable as a float, and the top step is exactly 1.
    private const int ValueSteps = 1 << 24;

    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => _random.Next(ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A non-negative int below <see cref="int.MaxValue"/>.</summary>
    public static int Next() => _random.Next();

    /// <summary>Returns <paramref name="minInclusive"/> when both bounds are equal.</summary>
    public static int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>Both bounds included.</summary>
    public static float Range(float min, float max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        // Lerp hits both ends exactly; the clamp absorbs rounding just outside them.
        return Math.Clamp(float.Lerp(min, max, Value), min, max);
    }
}
