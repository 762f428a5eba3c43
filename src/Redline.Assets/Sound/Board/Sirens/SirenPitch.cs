namespace Redline.Assets.Sound;

/// <summary>
/// The pitch patterns of electronic sirens, as functions of time in seconds. Each starts at its low note, as a
/// siren does when switched on.
/// </summary>
internal static class SirenPitch
{
    /// <summary>A slow rise and fall; <paramref name="riseShare"/> of each cycle rises, quickly, the rest falls.</summary>
    public static Func<float, float> Wail(float lowHz, float highHz, float cyclesPerMinute, float riseShare) => t =>
    {
        var u = Cycle(t, cyclesPerMinute);
        // The rise slows as it nears the top and the fall eases out, like a motor siren's rotor winding up and coasting.
        var level = u < riseShare
            ? 1f - (1f - u / riseShare) * (1f - u / riseShare)
            : 1f - Smooth((u - riseShare) / (1f - riseShare));
        return Between(lowHz, highHz, level);
    };

    /// <summary>A fast wail: the same sweep at several cycles a second, a rising half a little quicker.</summary>
    public static Func<float, float> Yelp(float lowHz, float highHz, float cyclesPerMinute) => Wail(lowHz, highHz, cyclesPerMinute, 0.4f);

    /// <summary>Two notes in turn, a cycle being both; <paramref name="glideSeconds"/> of slide between them.</summary>
    public static Func<float, float> HiLo(float lowHz, float highHz, float cyclesPerMinute, float glideSeconds) => t =>
    {
        var period = 60f / cyclesPerMinute;
        var u = Cycle(t, cyclesPerMinute) * period;
        var half = period / 2f;
        // Low first, then high; each change a short smooth slide.
        var level = u < half ? 1f - Smooth(u / glideSeconds) : Smooth((u - half) / glideSeconds);
        if (t < half) level = 0f;
        return Between(lowHz, highHz, level);
    };

    /// <summary>A rising sawtooth sweep that snaps back to the bottom each cycle.</summary>
    public static Func<float, float> RisingSweep(float lowHz, float highHz, float cyclesPerMinute) =>
        t => Between(lowHz, highHz, Cycle(t, cyclesPerMinute));

    /// <summary>An even up-and-down (triangle) sweep.</summary>
    public static Func<float, float> Warble(float lowHz, float highHz, float cyclesPerMinute) => t =>
    {
        var u = Cycle(t, cyclesPerMinute);
        return Between(lowHz, highHz, u < 0.5f ? 2f * u : 2f - 2f * u);
    };

    private static float Cycle(float t, float cyclesPerMinute)
    {
        var cycles = t * cyclesPerMinute / 60f;
        return cycles - MathF.Floor(cycles);
    }

    /// <summary>Pitch moves in ratio, not in hertz, as the ear hears it.</summary>
    private static float Between(float lowHz, float highHz, float level) => lowHz * MathF.Pow(highHz / lowHz, Math.Clamp(level, 0f, 1f));

    private static float Smooth(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
