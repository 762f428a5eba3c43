using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The flasher relay: a tick as it pulls in and a duller tock as it lets go, once each per flash. Real
/// indicators flash 60–120 times a minute; this one flashes 85 times, lamp on for half of each period. The
/// loop holds two flashes, a little different from each other, as a real relay is.
/// </summary>
internal static class TurnSignalSound
{
    public const float FlashesPerMinute = 85f;

    public static AudioClip Render(string id)
    {
        var period = SoundFormat.Samples(60f / FlashesPerMinute);
        var time = Timeline.Loop(2 * period, period);
        var x = new float[time.Length];
        for (var flash = -2; flash < 2; flash++)
        {
            // Ticks start 3 ms in, so the seam falls in the quiet before a tick.
            var tick = time.WarmUp + flash * period + SoundFormat.Samples(0.003f);
            var tock = tick + period / 2;
            var odd = (flash & 1) == 1;
            if (tick >= 0) Relay(x, tick, closing: true, odd);
            if (tock >= 0) Relay(x, tock, closing: false, odd);
        }
        var cabin = Convolver.Apply(x, ImpulseResponses.Cabin(1_101));
        for (var i = 0; i < x.Length; i++) x[i] = x[i] * 0.85f + cabin[i] * 0.3f;
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x.AsSpan(time.WarmUp), LoudnessTargets.Effect, loops: true);
    }

    private static void Relay(float[] x, int at, bool closing, bool odd)
    {
        var level = closing ? 1f : 0.62f;
        var tone = (closing ? 1f : 0.78f) * (odd ? 1.012f : 1f);
        var seed = (uint)(closing ? 1_201 : 1_202) + (odd ? 10u : 0u);
        Strike.Burst(x, at, 0.004f, 3_600f * tone, 1.3f, 0.9f * level, seed);
        Strike.Modes(x, at, level,
            new Strike.Mode(2_250f * tone, 0.025f, 0.22f),
            new Strike.Mode(3_900f * tone, 0.018f, 0.12f));
        Strike.Thump(x, at, 330f * tone, 210f * tone, 0.025f, 0.45f * level);
        // The armature bounces once off its stop a few milliseconds later.
        Strike.Burst(x, at + SoundFormat.Samples(0.0045f), 0.003f, 4_200f * tone, 1.5f, 0.3f * level, seed + 5);
    }
}
