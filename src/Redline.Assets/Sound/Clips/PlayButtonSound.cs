using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>A confident "go": a click, then a rising fifth (E5 → B5) of soft plucks with a little shimmer.</summary>
internal static class PlayButtonSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(0.6f)];
        Strike.Burst(x, 0, 0.004f, 4_000f, 1.4f, 0.6f, 2_001);
        Strike.Thump(x, 0, 600f, 420f, 0.02f, 0.25f);
        Plucks.Add(x, SoundFormat.Samples(0.01f), Pitch.Hz(76), 0.16f, 0.5f);
        Plucks.Add(x, SoundFormat.Samples(0.085f), Pitch.Hz(83), 0.35f, 0.6f);
        Strike.Bell(x, SoundFormat.Samples(0.085f), Pitch.Hz(95), 0.3f, 0.08f);
        var room = new SmallReverb(0.7f, 0.6f, 0.4f);
        for (var i = 0; i < x.Length; i++) x[i] += 0.2f * room.Process(x[i]);
        return ClipMaster.Finish(id, x, LoudnessTargets.Ui);
    }
}
