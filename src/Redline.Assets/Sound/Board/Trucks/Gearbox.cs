namespace Redline.Assets.Sound;

/// <summary>A truck gearbox being shifted: the dog teeth grinding for an instant before they mesh, and the lever's clunk into gear.</summary>
internal static class Gearbox
{
    public static void Crunch(float[] x, float at, float level, uint seed)
    {
        var start = SoundFormat.Samples(at);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(0.07f));
        // Teeth passing at ≈ 35 × the speed difference of the shafts: a rasp near 300–400 Hz, falling as they match.
        var teeth = new StateVariableFilter(1_600f, 3f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            phase += (380f - 200f * u) / SoundFormat.SampleRate;
            if (phase >= 1f) phase -= 1f;
            var rasp = phase < 0.15f ? Noise.White(seed, k) : 0.2f * Noise.White(seed, k);
            x[start + k] += level * 0.7f * MathF.Sin(MathF.PI * u) * teeth.Process(rasp);
        }
        var clunk = start + n;
        Strike.Thump(x, clunk, 150f, 80f, 0.08f, level);
        Strike.Modes(x, clunk, level, new Strike.Mode(420f, 0.12f, 0.3f), new Strike.Mode(1_130f, 0.08f, 0.18f), new Strike.Mode(2_450f, 0.05f, 0.1f));
        Strike.Burst(x, clunk, 0.015f, 1_800f, 1f, 0.5f * level, Noise.Derive(seed, 1));
    }
}
