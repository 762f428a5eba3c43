namespace Redline.Assets.Sound;

/// <summary>
/// Bending and crumpling panels. Each buckle is a burst of resonant noise that sets a handful of the panel's
/// modes ringing; a plate's modes sit at irregular (inharmonic) ratios, roughly 1, 1.6, 2.1, 2.7, 3.2, 3.7.
/// </summary>
internal static class SheetMetal
{
    private static readonly float[] PlateRatios = [1f, 1.59f, 2.14f, 2.65f, 3.16f, 3.72f];

    /// <summary>Buckles over <paramref name="length"/> seconds from <paramref name="from"/>, bunched towards the start as the energy goes.</summary>
    public static void Crumple(float[] x, float from, float length, int buckles, float level, uint seed)
    {
        var dice = new Dice(seed);
        for (var b = 0; b < buckles; b++)
        {
            var u = dice.Unit();
            var loud = level * (1f - 0.6f * u) * dice.Between(0.35f, 1f);
            Buckle(x, from + length * MathF.Pow(u, 1.5f), loud, dice.Spread(190f, 850f), dice.Seed());
        }
    }

    public static void Buckle(float[] x, float at, float level, float baseHz, uint seed)
    {
        var i = SoundFormat.Samples(at);
        var dice = new Dice(seed);
        Strike.Burst(x, i, dice.Between(0.015f, 0.05f), baseHz * dice.Between(2.5f, 6f), dice.Between(1.5f, 4f), 0.7f * level, dice.Seed());
        var modes = new List<Strike.Mode>(PlateRatios.Length);
        for (var k = 0; k < PlateRatios.Length; k++)
        {
            var hz = baseHz * PlateRatios[k] * dice.Between(0.96f, 1.04f);
            if (hz > 9_000f) break;
            modes.Add(new Strike.Mode(hz, dice.Between(0.12f, 0.45f) / (1f + 0.35f * k), 0.3f / (1f + 0.5f * k)));
        }
        Strike.Modes(x, i, level, [.. modes]);
    }

    /// <summary>
    /// Bent metal settling after the hit: a creak, stick-slip clicks at a wandering 25–70 Hz, each ringing the
    /// panel's few strongest modes, swelling and fading over <paramref name="length"/> seconds.
    /// </summary>
    public static void Groan(float[] x, float at, float length, float baseHz, float level, uint seed)
    {
        var start = SoundFormat.Samples(at);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(length));
        var bank = new StateVariableFilter[3];
        for (var k = 0; k < bank.Length; k++) bank[k] = new StateVariableFilter(baseHz * PlateRatios[2 * k], 14f);
        var wander = new OnePole(1.5f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            var rate = 45f * (1f + 0.55f * MathF.Tanh(4f * wander.LowPass(Noise.White(seed, k))));
            phase += rate / SoundFormat.SampleRate;
            var click = 0f;
            if (phase >= 1f)
            {
                phase -= 1f;
                click = 0.6f + 0.4f * Noise.Unit(seed, -k - 1);
            }
            var ring = bank[0].Process(click) + 0.6f * bank[1].Process(click) + 0.35f * bank[2].Process(click);
            x[start + k] += level * MathF.Sin(MathF.PI * u) * ring;
        }
    }
}
