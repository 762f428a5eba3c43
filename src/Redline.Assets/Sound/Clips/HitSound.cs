/*
 * Layers a thump, noise bursts and ringing modes into one 0.75 s buffer, then adds room and air to
 * the whole mix before mastering.
 */
using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>A knock into something: a heavy body thud, a short crunch and a couple of panel clanks.</summary>
internal static class HitSound
{
    public static AudioClip Render(string id)
    {
        var x = new float[SoundFormat.Samples(0.75f)];
        Strike.Thump(x, 0, 140f, 55f, 0.24f, 1.2f);
        Strike.Burst(x, 0, 0.09f, 1_600f, 0.7f, 0.7f, 1_901);
        Strike.Burst(x, SoundFormat.Samples(0.01f), 0.05f, 3_400f, 1f, 0.3f, 1_902);
        Strike.Modes(x, SoundFormat.Samples(0.004f), 1f,
            new Strike.Mode(420f, 0.25f, 0.16f),
            new Strike.Mode(1_130f, 0.18f, 0.11f),
            new Strike.Mode(2_480f, 0.12f, 0.06f));
        Strike.Burst(x, SoundFormat.Samples(0.21f), 0.03f, 2_600f, 1.4f, 0.12f, 1_903);
        var room = new SmallReverb(0.8f, 0.5f, 0.55f);
        // Works in place because each dry sample is read before a quarter of its reverb is added;
        // a strike placed after this loop would get no room.
        for (var i = 0; i < x.Length; i++) x[i] += 0.25f * room.Process(x[i]);
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }
}
