using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The key fob: two short chirps from the alarm sounder, then the door actuators throwing the locks, four
/// thunks a few milliseconds apart as no two doors are quite equal.
/// </summary>
internal static class UnlockSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(0.95f)];
        Chirp(x, 0);
        Chirp(x, SoundFormat.Samples(0.17f));
        var locks = SoundFormat.Samples(0.4f);
        for (var door = 0; door < 4; door++)
        {
            var at = locks + SoundFormat.Samples(0.0065f * door + 0.003f * Noise.Unit(1_701, door));
            var level = 0.7f + 0.3f * Noise.Unit(1_702, door);
            Strike.Thump(x, at, 125f, 75f, 0.07f, 0.75f * level);
            Strike.Burst(x, at, 0.02f, 1_450f, 1.1f, 0.45f * level, 1_703 + (uint)door);
            Strike.Modes(x, at, level, new Strike.Mode(2_150f, 0.035f, 0.08f));
        }
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }

    /// <summary>A sounder chirp: a square-ish tone sliding down from ≈ 3.1 to 2.5 kHz in 70 ms.</summary>
    private static void Chirp(float[] x, int at)
    {
        var length = SoundFormat.Samples(0.075f);
        var soften = Biquad.LowPass(5_500f);
        var phase = 0f;
        for (var k = 0; k < length; k++)
        {
            var u = (float)k / length;
            var dt = (3_100f - 600f * u) / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            var envelope = MathF.Min(1f, k / 96f) * MathF.Min(1f, (length - k) / 480f);
            x[at + k] += soften.Process(Oscillator.Sample(Waveform.Square, phase, dt)) * envelope * 0.35f;
        }
    }
}
