using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>A crisp UI tick, ≈ 40 ms: a bright noise snap over a short two-mode ping and a small body.</summary>
internal static class ClickSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(0.042f)];
        Strike.Burst(x, 0, 0.004f, 4_300f, 1.4f, 1f, 901);
        Strike.Modes(x, 0, 1f, new Strike.Mode(1_850f, 0.014f, 0.5f), new Strike.Mode(3_950f, 0.008f, 0.22f));
        Strike.Thump(x, 0, 520f, 380f, 0.016f, 0.3f);
        return ClipMaster.Finish(id, x, LoudnessTargets.Ui);
    }
}
