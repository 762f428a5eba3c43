namespace Redline.Assets.Sound;

/// <summary>
/// A cold start: a long, slow crank on thick oil, a stumbling catch, a flare, the high fast idle the cold
/// engine holds (≈ 1,400 rpm), a blip, and the choke backing off to a lumpy ≈ 900 rpm.
/// </summary>
internal static class ColdStart
{
    private const float CatchAt = 1.35f;
    private const float CrankRpm = 160f;
    private const float FastIdleRpm = 1_400f;
    private const float WarmIdleRpm = 900f;
    private const float BlipAt = 4.0f;
    private const float SettledAt = 6.4f;

    public static float[] Render(EngineTuning tuning, float seconds)
    {
        var length = SoundFormat.Samples(seconds);
        var speed = new Breakpoints(
            (CatchAt, CrankRpm),
            (CatchAt + 0.12f, 560f),
            (CatchAt + 0.22f, 430f),
            (CatchAt + 0.5f, 2_150f),
            (CatchAt + 1.1f, 1_300f),
            (CatchAt + 1.5f, 1_480f),
            (CatchAt + 1.9f, FastIdleRpm),
            (BlipAt, FastIdleRpm),
            (BlipAt + 0.18f, 2_300f),
            // The cold engine sags under its fast idle after the blip, then catches and settles as the choke backs off.
            (BlipAt + 0.65f, 1_200f),
            (BlipAt + 0.95f, 1_320f),
            (SettledAt, WarmIdleRpm),
            (seconds, WarmIdleRpm));
        // The first firings stumble (the throttle trace is the mixture catching, lost and caught again); the blip
        // snaps open and shut, and the idle valve closes down as the engine warms.
        var throttle = new Breakpoints(
            (0f, 0f), (CatchAt - 0.01f, 0f), (CatchAt + 0.05f, 0.75f), (CatchAt + 0.14f, 0.2f), (CatchAt + 0.22f, 0.85f),
            (CatchAt + 0.42f, 0.6f), (CatchAt + 0.52f, 0.05f), (CatchAt + 1.0f, 0.08f), (CatchAt + 1.4f, 0.26f),
            (BlipAt - 0.02f, 0.26f), (BlipAt + 0.03f, 0.8f), (BlipAt + 0.14f, 0.8f), (BlipAt + 0.19f, 0f),
            (BlipAt + 0.6f, 0f), (BlipAt + 0.75f, 0.26f), (SettledAt, EngineRun.IdleLoad), (seconds, EngineRun.IdleLoad));
        var run = new EngineRun(Timeline.OneShot(length));
        var (rpm, load) = (run.Rpm, run.Load);
        var compressionsPerTurn = tuning.Layout.Events.Count / 2f;
        var turns = 0.0;
        for (var i = 0; i < rpm.Length; i++)
        {
            var t = run.SecondsAt(i);
            if (t < CatchAt)
            {
                // Each compression slows the crank by a third: the slow "rur-rur" of a cold crank.
                var beat = Sine.Turns(turns * compressionsPerTurn);
                rpm[i] = MathF.Max(20f, CrankRpm * MathF.Min(1f, t / 0.15f) * (1f + 0.33f * beat));
            }
            else rpm[i] = speed.At(t) * (1f + Lump(t));
            load[i] = throttle.At(t);
            turns += rpm[i] / 60.0 / EngineVoice.SampleRate;
        }
        var engine = run.Render(tuning);
        var starter = StarterMotor.Render(run.AtClipRate(rpm), CrankRpm, CatchAt + 0.1f, Noise.Derive(tuning.Seed, 21));
        var starterGain = 0.4f * ClipMaster.DbToGain(Analysis.RmsDbfs(engine) - Analysis.RmsDbfs(starter.AsSpan(0, SoundFormat.Samples(CatchAt))));
        for (var i = 0; i < length; i++) engine[i] += starter[i] * starterGain;
        return engine;
    }

    /// <summary>
    /// A cold idle's lope: two slow, unrelated swings (≈ ±2.5 % together) from uneven mixture between
    /// cylinders, faded in once the flare has passed.
    /// </summary>
    private static float Lump(float t)
    {
        var fade = Math.Clamp((t - CatchAt - 1.5f) / 0.5f, 0f, 1f);
        return fade * (0.015f * MathF.Sin(MathF.Tau * 0.9f * t) + 0.01f * MathF.Sin(MathF.Tau * 2.3f * t + 1f));
    }
}
