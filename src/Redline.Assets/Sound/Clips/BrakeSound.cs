using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Hard braking: the tyres squeal (a wavering tone near 1 kHz that sags as the car slows, over rough scrub),
/// the pads hiss, and the body rocks back on its springs as it stops.
/// </summary>
internal static class BrakeSound
{
    public static AudioClip Render(string id)
    {
        const float stopAt = 1.45f;
        var x = new float[SoundFormat.Samples(2.0f)];
        var squeal = new StateVariableFilter(1_100f, 1.6f);
        var scrub = new StateVariableFilter(1_700f, 0.5f);
        var hiss = Biquad.HighPass(3_800f);
        var wander = new OnePole(7f);
        var roughness = new OnePole(60f);
        var air = new AirBand();
        var phase = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var t = SoundFormat.Seconds(i);
            var u = MathF.Min(t / stopAt, 1f);
            var envelope = MathF.Min(1f, t / 0.06f) * (t < stopAt ? 1f : MathF.Exp(-(t - stopAt) / 0.04f));
            var hz = (1_020f - 170f * u) * (1f + 0.25f * wander.LowPass(Noise.White(1_501, i)));
            var dt = hz / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            var tone = squeal.Process(Oscillator.Sample(Waveform.Saw, phase, dt)) * (0.8f + 0.2f * MathF.Sin(MathF.Tau * 5.5f * t));
            var grit = scrub.Process(Noise.White(1_502, i)) * (0.6f + 8f * roughness.LowPass(Noise.White(1_503, i)));
            var pads = hiss.Process(Noise.White(1_504, i)) * 0.15f * MathF.Exp(-t / 0.9f);
            x[i] = air.Process((0.55f * tone + 0.35f * grit) * envelope + pads * MathF.Min(1f, t / 0.02f));
        }
        var settle = SoundFormat.Samples(stopAt);
        Strike.Thump(x, settle, 95f, 60f, 0.25f, 0.7f);
        Strike.Burst(x, settle, 0.05f, 600f, 1.1f, 0.25f, 1_505);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }
}
