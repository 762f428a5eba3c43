namespace Redline.Assets.Sound;

/// <summary>
/// Crank speed and throttle through an engine render, one of each per sample at the engine's rate
/// (<see cref="EngineVoice.SampleRate"/>, half the clip's), over a timeline at the clip's rate.
/// </summary>
internal sealed class EngineRun
{
    /// <summary>Idle throttle: what the idle valve lets in with the pedal up.</summary>
    public const float IdleLoad = 0.18f;

    // The board's sounds open with the engine already running: pipes and filters settled, no silent first milliseconds.
    private static readonly int BoardPreRoll = SoundFormat.Samples(0.25f);

    /// <param name="time">At the clip rate; a loop's warm-up and period an even number of samples.</param>
    public EngineRun(Timeline time)
    {
        Time = time;
        Rpm = new float[HalfRate.Of(time).Length];
        Load = new float[Rpm.Length];
    }

    public Timeline Time { get; }

    /// <summary>Crank speed per engine sample.</summary>
    public float[] Rpm { get; }

    /// <summary>Throttle 0 (overrun) … 1 (full) per engine sample.</summary>
    public float[] Load { get; }

    /// <summary>Clip seconds of engine sample <paramref name="j"/> (negative in a warm-up or pre-roll).</summary>
    public float SecondsAt(int j) => SoundFormat.Seconds(2 * j + Time.Offset);

    /// <summary>One of this run's curves at the clip rate, each engine sample held for two: for what is made there, as the starter.</summary>
    public float[] AtClipRate(float[] curve)
    {
        var values = new float[Time.Length];
        for (var i = 0; i < values.Length; i++) values[i] = curve[i / 2];
        return values;
    }

    /// <summary>A board sound's run of <paramref name="seconds"/>, which <paramref name="fill"/> sets from the clip time (held at t = 0 in the pre-roll).</summary>
    public static EngineRun Of(float seconds, Action<EngineRun> fill)
    {
        var run = new EngineRun(Timeline.PreRolled(SoundFormat.Samples(seconds), BoardPreRoll));
        fill(run);
        return run;
    }

    /// <summary>The engine over the whole timeline, at the clip rate.</summary>
    public float[] RenderAll(EngineTuning tuning) => EngineVoice.Render(tuning, this, keptOnly: false);

    /// <summary>The engine over the kept part of the timeline (without its warm-up or pre-roll).</summary>
    public float[] Render(EngineTuning tuning) => EngineVoice.Render(tuning, this, keptOnly: true);
}
