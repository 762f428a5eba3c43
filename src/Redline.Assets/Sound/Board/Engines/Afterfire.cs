namespace Redline.Assets.Sound;

/// <summary>
/// Afterfires: unburnt fuel lighting in the hot pipe on the overrun, a sharp crack over a short low boom,
/// louder and rarer than the model's own overrun pops.
/// </summary>
internal static class Afterfire
{
    public static void Bang(float[] into, int at, float level, uint seed)
    {
        Strike.Burst(into, at, 0.04f, 1_100f, 0.9f, 1.6f * level, seed);
        Strike.Burst(into, at, 0.012f, 3_200f, 0.8f, 0.9f * level, Noise.Derive(seed, 1));
        Strike.Thump(into, at, 120f, 55f, 0.09f, 1.1f * level);
    }

    /// <summary>
    /// <paramref name="count"/> bangs scattered over [from, to) seconds, bunched where the throttle shut and
    /// thinning as the pipe cools.
    /// </summary>
    public static void Scatter(float[] into, float from, float to, int count, float level, uint seed)
    {
        for (var k = 0; k < count; k++)
        {
            var u = Noise.Unit(seed, 2 * k);
            u *= u;
            var strength = level * (0.45f + 0.55f * Noise.Unit(seed, 2 * k + 1)) * (1f - 0.6f * u);
            Bang(into, SoundFormat.Samples(from + (to - from) * u), strength, Noise.Derive(seed, k + 10));
        }
    }
}
