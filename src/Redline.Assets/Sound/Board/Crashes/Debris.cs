namespace Redline.Assets.Sound;

/// <summary>The bits that come off: small pieces landing all around, and a part bouncing to rest.</summary>
internal static class Debris
{
    /// <summary>Pieces landing over [from, to], fewer as time goes on: each a small knock and a clink of metal or a dull plastic click.</summary>
    public static void Scatter(float[] x, float from, float to, int count, float level, uint seed)
    {
        var dice = new Dice(seed);
        for (var p = 0; p < count; p++)
        {
            var u = dice.Unit();
            var at = from + (to - from) * MathF.Pow(u, 1.6f);
            var loud = level * (1f - 0.6f * u) * dice.Between(0.25f, 1f);
            Piece(x, at, loud, dice.Unit() < 0.55f, dice.Seed());
        }
    }

    /// <summary>
    /// A dropped part: each bounce comes sooner than the last by the restitution and with its square of the
    /// energy, the accelerating rhythm that says "bouncing".
    /// </summary>
    public static void Bounce(float[] x, float at, float firstGap, float restitution, float level, bool metal, uint seed)
    {
        var dice = new Dice(seed);
        var t = at;
        var gap = firstGap;
        for (var loud = level; loud > 0.03f * level && gap > 0.012f; loud *= restitution * dice.Between(0.85f, 1f))
        {
            Piece(x, t, loud, metal, dice.Seed());
            t += gap;
            gap *= restitution * dice.Between(0.9f, 1.05f);
        }
    }

    public static void Piece(float[] x, float at, float level, bool metal, uint seed)
    {
        var i = SoundFormat.Samples(at);
        var dice = new Dice(seed);
        Strike.Thump(x, i, dice.Between(180f, 320f), dice.Between(110f, 160f), 0.04f, 0.5f * level);
        if (metal)
        {
            // Bits of bent sheet and bracket, each its own shape: the partials sit at ratios of their own (a fixed
            // set would ring every piece like the same bell), and small, high pieces die fast.
            var hz = dice.Spread(450f, 4_200f);
            var decay = dice.Between(0.04f, 0.16f) * MathF.Sqrt(1_000f / hz);
            Strike.Modes(x, i, level, new Strike.Mode(hz, decay, 0.3f), new Strike.Mode(hz * dice.Between(1.45f, 2.9f), decay * 0.6f, 0.2f),
                new Strike.Mode(hz * dice.Between(3f, 5.5f), decay * 0.35f, 0.12f));
            Strike.Burst(x, i, 0.004f, hz * 2f, 1.2f, 0.4f * level, dice.Seed());
        }
        else Strike.Burst(x, i, dice.Between(0.01f, 0.025f), dice.Spread(900f, 2_200f), 1.4f, 0.8f * level, dice.Seed());
    }
}
