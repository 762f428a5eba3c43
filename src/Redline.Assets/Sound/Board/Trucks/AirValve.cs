namespace Redline.Assets.Sound;

/// <summary>
/// A truck's air system letting go: the valve's "psst", a pop as its poppet unseats, then the pressurised
/// release, filtered noise with a fast attack and a few hundred milliseconds of decay, and the "chh" of the last
/// air stuttering out through the exhaust port.
/// </summary>
internal static class AirValve
{
    /// <param name="decay">Seconds for the hiss to fall 60 dB.</param>
    public static void Release(float[] x, float at, float decay, float level, uint seed)
    {
        var start = SoundFormat.Samples(at);
        Pop(x, at, 0.5f * level, Noise.Derive(seed, 1));
        var n = Math.Min(x.Length - start, SoundFormat.Samples(decay * 1.2f));
        var jet = new StateVariableFilter(4_800f, 0.9f);
        var port = new StateVariableFilter(2_600f, 2.5f);
        var body = Biquad.HighPass(900f);
        var fall = new ExpDecay(decay);
        var sputter = new OnePole(35f);
        var attack = SoundFormat.Samples(0.004f);
        for (var k = 0; k < n; k++)
        {
            var envelope = fall.Next() * MathF.Min(1f, (k + 1f) / attack);
            var u = (float)k / n;
            // As the pressure drops the flow turns unsteady: a rough, lower "chh" takes over from the clean jet.
            var chatter = 1f + 10f * u * sputter.LowPass(Noise.White(Noise.Derive(seed, 2), k));
            var noise = body.Process(Noise.White(seed, k));
            var y = (1f - 0.6f * u) * jet.Process(noise) + 0.6f * u * port.Process(noise) * chatter;
            x[start + k] += level * envelope * y;
        }
    }

    /// <summary>The poppet unseating: a small metal tick over a knock of the valve body.</summary>
    public static void Pop(float[] x, float at, float level, uint seed)
    {
        var i = SoundFormat.Samples(at);
        Strike.Burst(x, i, 0.006f, 2_200f, 1.5f, 0.6f * level, seed);
        Strike.Thump(x, i, 240f, 140f, 0.04f, 0.5f * level);
        Strike.Modes(x, i, level, new Strike.Mode(3_100f, 0.02f, 0.12f), new Strike.Mode(4_700f, 0.012f, 0.06f));
    }
}
