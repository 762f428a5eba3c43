using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The key turning in the barrel: the tumbler's click into ACC, the clack into ON (brass on brass, bright
/// inharmonic modes over a plastic knock), then the dashboard's soft chime.
/// </summary>
internal static class KeyOnSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(1.9f)];
        Detent(x, 0, 0.7f, 1_003, 1f);
        Detent(x, SoundFormat.Samples(0.21f), 1f, 1_007, 0.92f);
        var chime = SoundFormat.Samples(0.45f);
        Strike.Bell(x, chime, Pitch.Hz(88), 1.2f, 0.32f);
        Strike.Bell(x, chime + SoundFormat.Samples(0.004f), Pitch.Hz(76), 1.4f, 0.22f);
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }

    private static void Detent(float[] x, int at, float level, uint seed, float pitch)
    {
        Strike.Burst(x, at, 0.005f, 5_200f * pitch, 1.6f, 0.8f * level, seed);
        Strike.Modes(x, at, level,
            new Strike.Mode(3_150f * pitch, 0.05f, 0.2f),
            new Strike.Mode(5_350f * pitch, 0.035f, 0.14f),
            new Strike.Mode(7_250f * pitch, 0.02f, 0.08f));
        Strike.Thump(x, at, 900f * pitch, 700f * pitch, 0.02f, 0.3f * level);
    }
}
