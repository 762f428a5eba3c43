namespace Redline.Assets.Sound;

/// <summary>
/// Glass going: the pane's crack (a sharp, bright burst), then shards, small stiff plates ringing briefly at
/// 2–9 kHz, with random onsets that thin out, and a second wave landing on the road a few hundred ms later.
/// </summary>
internal static class GlassShards
{
    private static readonly (float Ratio, float Decay, float Level)[] Partials = [(1f, 1f, 0.5f), (1.62f, 0.6f, 0.25f), (2.37f, 0.4f, 0.12f)];

    public static void Shatter(float[] x, float at, int shards, float spread, float level, uint seed)
    {
        var i = SoundFormat.Samples(at);
        var dice = new Dice(seed);
        Strike.Burst(x, i, 0.01f, 5_200f, 0.7f, 1.2f * level, dice.Seed());
        Strike.Burst(x, i, 0.035f, 2_400f, 0.9f, 0.6f * level, dice.Seed());
        for (var s = 0; s < shards; s++)
        {
            var u = dice.Unit();
            Tinkle(x, at + 0.004f + spread * u * u, level * (1f - 0.5f * u) * dice.Between(0.2f, 0.8f), dice.Spread(2_200f, 8_500f), dice.Seed());
        }
        // Falling ~1 m takes ≈ 0.45 s; the pieces land over a second or so and ring duller against the road.
        for (var s = 0; s < shards / 2; s++)
        {
            var u = dice.Unit();
            Tinkle(x, at + 0.3f + 1.3f * spread * MathF.Pow(u, 1.5f), level * (1f - 0.7f * u) * dice.Between(0.12f, 0.5f), dice.Spread(1_800f, 6_500f), dice.Seed());
        }
    }

    /// <summary>One shard: three modes of a small plate and the tick of its landing.</summary>
    public static void Tinkle(float[] x, float at, float level, float hz, uint seed)
    {
        var i = SoundFormat.Samples(at);
        var decay = 0.02f + 0.07f * Noise.Unit(seed, 0);
        // Partials past ≈ 10 kHz are left out: the air band would take them anyway.
        Strike.Modes(x, i, level, [.. Partials.Where(p => hz * p.Ratio < 10_000f).Select(p => new Strike.Mode(hz * p.Ratio, decay * p.Decay, p.Level))]);
        Strike.Burst(x, i, 0.003f, hz, 1.5f, 0.5f * level, Noise.Derive(seed, 1));
    }
}
