namespace Redline.Assets.Sound;

/// <summary>
/// The blow that opens a crash: a broadband crack of a few milliseconds, the crunch that follows it over tens of
/// milliseconds, and the struck body's low resonance (a car's mass and frame ring at roughly 40–120 Hz).
/// </summary>
internal static class Impact
{
    /// <param name="size">0 a light knock … 1 a full-speed hit: louder, lower and longer.</param>
    public static void Add(float[] x, float at, float size, uint seed)
    {
        var i = SoundFormat.Samples(at);
        var level = 0.5f * (0.35f + 0.65f * size);
        Strike.Burst(x, i, 0.012f, 3_200f, 0.5f, 1.1f * level, Noise.Derive(seed, 1));
        Strike.Burst(x, i, 0.05f + 0.12f * size, 850f, 0.45f, 0.9f * level, Noise.Derive(seed, 2));
        Strike.Thump(x, i, 130f - 55f * size, 48f - 10f * size, 0.22f + 0.4f * size, 1.4f * level);
        // The frame's second, stiffer mode: the "thock" that tells a car from a sack.
        Strike.Thump(x, i + SoundFormat.Samples(0.002f), 260f - 80f * size, 150f - 40f * size, 0.08f + 0.1f * size, 0.5f * level);
    }
}
