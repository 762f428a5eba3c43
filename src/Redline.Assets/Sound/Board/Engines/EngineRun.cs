namespace Redline.Assets.Sound;

/// <summary>
/// Crank speed and throttle for every sample of a board sound, rendered from a short pre-roll so the clip
/// opens with the engine already running (pipes and filters settled, no silent first milliseconds).
/// </summary>
internal sealed class EngineRun
{
    /// <summary>Idle throttle: what the idle valve lets in with the pedal up (as the cars' idle loops use).</summary>
    public const float IdleLoad = 0.18f;

    private static readonly int PreRoll = SoundFormat.Samples(0.25f);

    private EngineRun(Timeline time)
    {
        Time = time;
        Rpm = new float[time.Length];
        Load = new float[time.Length];
    }

    public Timeline Time { get; }
    public float[] Rpm { get; }
    public float[] Load { get; }

    /// <summary>Clip seconds of buffer sample <paramref name="i"/> (negative in the pre-roll).</summary>
    public float SecondsAt(int i) => SoundFormat.Seconds(i + Time.Offset);

    /// <summary>A run of <paramref name="seconds"/> whose rpm and throttle <paramref name="fill"/> sets from the clip time (held at t = 0 in the pre-roll).</summary>
    public static EngineRun Of(float seconds, Action<EngineRun> fill)
    {
        var run = new EngineRun(Timeline.PreRolled(SoundFormat.Samples(seconds), PreRoll));
        fill(run);
        return run;
    }

    public float[] Render(EngineTuning tuning) => Time.Kept(EngineVoice.Render(tuning, Rpm, Load, Time));
}
