namespace Redline.Assets.Sound;

/// <summary>
/// Locked, sliding tyres: each squeals, a band-limited tone whose pitch wanders around 0.8–2 kHz as the rubber
/// sticks and slips and sags as the car slows, the two front tyres a little apart so they beat; under them
/// friction noise and the tread's low scrub.
/// </summary>
internal static class TyreSkid
{
    public static void Add(float[] x, float from, float length, float level, uint seed)
    {
        var start = SoundFormat.Samples(from);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(length));
        var left = new Squeal(1_500f, Noise.Derive(seed, 1));
        var right = new Squeal(1_320f, Noise.Derive(seed, 2));
        var friction = new StateVariableFilter(2_000f, 0.7f);
        var scrub = new StateVariableFilter(180f, 0.8f);
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            var slowing = 1f - 0.3f * u;
            var tone = left.Next(k, slowing) + 0.7f * right.Next(k, slowing);
            var rub = friction.Process(Noise.White(Noise.Derive(seed, 3), k)) * 0.3f + scrub.Process(Noise.White(Noise.Derive(seed, 4), k)) * 0.5f;
            var envelope = MathF.Min(1f, SoundFormat.Seconds(k) / 0.03f) * (0.6f + 0.4f * u);
            x[start + k] += level * envelope * (tone + rub);
        }
    }

    /// <summary>One tyre's squeal: a saw through a narrow band at its pitch, which wanders slowly and flutters as it sticks.</summary>
    private struct Squeal(float centreHz, uint seed)
    {
        private StateVariableFilter band = new(centreHz, 6f);
        private OnePole wander = new(2.5f);
        private OnePole flutter = new(16f);
        private float phase;

        public float Next(int k, float slowing)
        {
            // The slow filters pass little of the noise's power: the gains bring the wander to ≈ ±15 % and the flutter to ≈ ±30 %.
            var hz = Math.Clamp(centreHz * slowing * (1f + 20f * wander.LowPass(Noise.White(seed, k))), 800f, 2_000f);
            var dt = hz / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            band.Tune(hz, 6f);
            var stick = MathF.Max(0.1f, 1f + 12f * flutter.LowPass(Noise.White(Noise.Derive(seed, 1), k)));
            return band.Process(Oscillator.Sample(Waveform.Saw, phase, dt)) * stick;
        }
    }
}
