namespace Redline.Assets.Sound;

/// <summary>
/// Metal dragged over tarmac: noise through a few of the panel's resonances, roughened by the grit (a fast,
/// random amplitude), brighter and louder the faster it slides.
/// </summary>
internal static class Scrape
{
    public static void Add(float[] x, float from, float length, float startSpeed, float endSpeed, float level, uint seed)
    {
        var start = SoundFormat.Samples(from);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(length));
        var grind = new StateVariableFilter(2_500f, 0.8f);
        var panel = new StateVariableFilter(1_150f, 9f);
        var panelHigh = new StateVariableFilter(3_300f, 12f);
        var grit = new OnePole(90f);
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            var speed = startSpeed + (endSpeed - startSpeed) * u;
            grind.Tune(900f + 2_800f * speed, 0.8f);
            // Grit catches in bursts: the slow noise cubed gives mostly a light hiss with sudden grinds.
            var g = 14f * grit.LowPass(Noise.White(Noise.Derive(seed, 1), k));
            var rough = 0.25f + MathF.Abs(g * g * g);
            var noise = Noise.White(seed, k) * rough;
            var y = 0.6f * grind.Process(noise) + panel.Process(noise) + 0.6f * panelHigh.Process(noise);
            var edges = MathF.Min(1f, k / 240f) * MathF.Min(1f, (n - k) / 2_400f);
            x[start + k] += level * speed * edges * y;
        }
    }
}
