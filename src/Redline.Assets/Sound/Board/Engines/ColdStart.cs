namespace Redline.Assets.Sound;

/// <summary>
/// A cold start: a long, slow crank on thick oil, a stumbling catch, a flare, and the high fast idle the cold
/// engine holds (≈ 1,400 rpm), easing down as it warms.
/// </summary>
internal static class ColdStart
{
    private const float CatchAt = 1.35f;
    private const float CrankRpm = 160f;
    private const float FastIdleRpm = 1_400f;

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
            (CatchAt + 2.2f, FastIdleRpm),
            (seconds - 3f, FastIdleRpm),
            (seconds, 1_250f));
        // The first firings stumble (the throttle trace is the mixture catching, lost and caught again).
        var throttle = new Breakpoints(
            (0f, 0f), (CatchAt - 0.01f, 0f), (CatchAt + 0.05f, 0.75f), (CatchAt + 0.14f, 0.2f), (CatchAt + 0.22f, 0.85f),
            (CatchAt + 0.42f, 0.6f), (CatchAt + 0.52f, 0.05f), (CatchAt + 1.0f, 0.08f), (CatchAt + 1.4f, 0.26f), (seconds, 0.22f));
        var rpm = new float[length];
        var load = new float[length];
        var compressionsPerTurn = tuning.Layout.Events.Count / 2f;
        var turns = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = SoundFormat.Seconds(i);
            if (t < CatchAt)
            {
                // Each compression slows the crank by a third: the slow "rur-rur" of a cold crank.
                var beat = Sine.Turns(turns * compressionsPerTurn);
                rpm[i] = MathF.Max(20f, CrankRpm * MathF.Min(1f, t / 0.15f) * (1f + 0.33f * beat));
            }
            else rpm[i] = speed.At(t);
            load[i] = throttle.At(t);
            turns += rpm[i] / 60.0 / SoundFormat.SampleRate;
        }
        var engine = EngineVoice.Render(tuning, rpm, load, Timeline.OneShot(length));
        var starter = StarterMotor.Render(rpm, CrankRpm, CatchAt + 0.1f, Noise.Derive(tuning.Seed, 21));
        var starterGain = 0.4f * ClipMaster.DbToGain(Analysis.RmsDbfs(engine) - Analysis.RmsDbfs(starter.AsSpan(0, SoundFormat.Samples(CatchAt))));
        for (var i = 0; i < length; i++) engine[i] += starter[i] * starterGain;
        return engine;
    }
}
