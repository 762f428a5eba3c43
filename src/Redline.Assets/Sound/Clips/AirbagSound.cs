using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// An airbag firing and the glass going: the inflator's bang (a broadband crack over a deep boom) and the
/// bag's whoosh, the pane's crack a few milliseconds later, then a shower of shards (small, stiff pieces ring
/// briefly at 2–9 kHz) thinning out into the last bits tinkling down, all in the cabin.
/// </summary>
internal static class AirbagSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(1.8f)];
        Strike.Burst(x, 0, 0.035f, 1_300f, 0.4f, 1.6f, 1_601);
        Strike.Thump(x, 0, 95f, 38f, 0.3f, 1.3f);
        Whoosh(x, SoundFormat.Samples(0.004f), SoundFormat.Samples(0.09f));
        var crack = SoundFormat.Samples(0.014f);
        Strike.Burst(x, crack, 0.012f, 5_000f, 0.7f, 1.1f, 1_602);
        Shards(x, count: 140, from: 0.016f, to: 0.9f, lowHz: 2_500f, highHz: 9_000f, level: 0.55f, seed: 1_603);
        Shards(x, count: 30, from: 0.35f, to: 1.45f, lowHz: 1_800f, highHz: 6_000f, level: 0.3f, seed: 1_604);
        var room = new SmallReverb(0.5f, 0.45f, 0.5f);
        var air = new AirBand();
        for (var i = 0; i < x.Length; i++) x[i] = air.Process(x[i] + 0.35f * room.Process(x[i]));
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }

    private static void Whoosh(float[] x, int at, int length)
    {
        var band = new StateVariableFilter(400f, 0.8f);
        for (var k = 0; k < length && at + k < x.Length; k++)
        {
            var u = (float)k / length;
            band.Tune(300f + 1_600f * u, 0.8f);
            x[at + k] += band.Process(Noise.White(1_610, k)) * MathF.Sin(MathF.PI * u) * 0.9f;
        }
    }

    /// <summary>Shards falling more thinly as time goes on (their times squared towards the start).</summary>
    private static void Shards(float[] x, int count, float from, float to, float lowHz, float highHz, float level, uint seed)
    {
        for (var s = 0; s < count; s++)
        {
            var u = Noise.Unit(seed, s * 5);
            var at = SoundFormat.Samples(from + (to - from) * u * u);
            var hz = lowHz * MathF.Pow(highHz / lowHz, Noise.Unit(seed, s * 5 + 1));
            var decay = 0.02f + 0.1f * Noise.Unit(seed, s * 5 + 2);
            var loud = level * (1f - 0.6f * u) * (0.3f + 0.7f * Noise.Unit(seed, s * 5 + 3));
            Strike.Modes(x, at, loud, new Strike.Mode(hz, decay, 0.5f), new Strike.Mode(hz * 1.73f, decay * 0.6f, 0.25f));
            Strike.Burst(x, at, 0.003f, hz, 1.5f, loud * 0.5f, seed + (uint)s);
        }
    }
}
