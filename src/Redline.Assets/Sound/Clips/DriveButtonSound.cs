/*
 * Builds the start button's clip in one buffer: the engine is rendered from rev and throttle
 * curves, faded at both ends and measured. The button's strikes are then added at levels scaled
 * from that measurement, so they keep their balance against louder or quieter engines.
 */
using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The start button: a heavy, damped press (a low thock with a short click on top) and its lighter release,
/// then the engine catching straight into a short blip and back to idle, fading out.
/// </summary>
internal static class DriveButtonSound
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Render(string id, EngineTuning engine)
    {
        const float catchAt = 0.16f;
        var run = new EngineRun(Timeline.OneShot(SoundFormat.Samples(1.7f)));
        var revs = new Breakpoints((0f, 250f), (catchAt, 300f), (catchAt + 0.1f, engine.IdleRpm * 1.4f), (catchAt + 0.32f, engine.FlareRpm * 1.5f), (catchAt + 0.8f, engine.IdleRpm * 1.1f), (catchAt + 1.1f, engine.IdleRpm));
        var throttle = new Breakpoints((0f, 0f), (catchAt, 0f), (catchAt + 0.04f, 0.9f), (catchAt + 0.28f, 1f), (catchAt + 0.36f, 0.03f), (catchAt + 0.9f, 0.05f), (catchAt + 1.1f, 0.18f));
        revs.Fill(run.Rpm, 0f, EngineVoice.SampleRate);
        throttle.Fill(run.Load, 0f, EngineVoice.SampleRate);
        var x = run.Render(engine);
        var length = x.Length;
        var fadeFrom = SoundFormat.Samples(1.25f);
        for (var i = 0; i < length; i++)
        {
            // Zero until 0.14 s and full by the catch at 0.16 s, so the low revs before it go
            // unheard.
            var fadeIn = MathF.Min(1f, MathF.Max(0f, (i - SoundFormat.Samples(catchAt - 0.02f)) / (0.02f * SoundFormat.SampleRate)));
            // Squared where it is applied: halfway through the fade, at about 1.475 s, the gain is
            // 0.5 × 0.5 = 0.25.
            var fadeOut = i < fadeFrom ? 1f : MathF.Max(0f, 1f - (float)(i - fadeFrom) / (length - fadeFrom));
            x[i] *= fadeIn * fadeOut * fadeOut;
        }
        // Measured after the fades but before any strike is added, or the press would count
        // towards its own level.
        var press = Level(x) * 2.5f;
        Strike.Thump(x, 0, 210f, 140f, 0.06f, 0.9f * press);
        Strike.Burst(x, 0, 0.008f, 2_700f, 1.3f, 0.6f * press, 1_801);
        Strike.Modes(x, 0, press, new Strike.Mode(950f, 0.04f, 0.25f), new Strike.Mode(2_300f, 0.02f, 0.1f));
        var release = SoundFormat.Samples(0.12f);
        Strike.Thump(x, release, 260f, 200f, 0.03f, 0.35f * press);
        Strike.Burst(x, release, 0.005f, 3_400f, 1.5f, 0.35f * press, 1_802);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Level(float[] x)
    {
        // The RMS of the whole buffer, so the silent lead-in and the fade pull it down.
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / x.Length);
    }
}
