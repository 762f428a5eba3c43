namespace Redline.Assets.Sound;

/// <summary>
/// An engine out of gear, blipped from the pedal: with only the flywheel to turn it chases the speed the throttle
/// asks for, quicker up than down, and a hard cut drops the fuel at the limiter until the revs have fallen
/// <see cref="CutDropRpm"/>, which makes the bounce.
/// </summary>
/// <param name="RiseSeconds">Time constant of the climb at full throttle.</param>
/// <param name="FallSeconds">Time constant of the fall with the throttle shut.</param>
internal sealed record FreeRevs(float IdleRpm, float TopRpm, float RiseSeconds, float FallSeconds)
{
    public float CutRpm { get; init; } = float.PositiveInfinity;
    public float CutDropRpm { get; init; } = 500f;

    /// <summary>Depth of a long-overlap cam's lope at idle (0 … ≈ 0.05): the crank stumbles and catches, fading out off idle.</summary>
    public float Lope { get; init; }

    /// <summary>Idle speed control hunts a little: ±0.8 % at ≈ 0.6 Hz.</summary>
    private const float HuntDepth = 0.008f;

    /// <param name="throttle">Pedal 0 … 1 over clip seconds.</param>
    public EngineRun Run(float seconds, Breakpoints throttle) => EngineRun.Of(seconds, run =>
    {
        var rpm = IdleRpm;
        var fuelled = true;
        for (var i = 0; i < run.Rpm.Length; i++)
        {
            var t = MathF.Max(0f, run.SecondsAt(i));
            if (rpm >= CutRpm) fuelled = false;
            else if (rpm <= CutRpm - CutDropRpm) fuelled = true;
            var pedal = fuelled ? Math.Clamp(throttle.At(t), 0f, 1f) : 0f;
            var target = IdleRpm * (1f + HuntDepth * MathF.Sin(MathF.Tau * 0.6f * t)) + pedal * (TopRpm - IdleRpm);
            var tau = target > rpm ? RiseSeconds : FallSeconds;
            rpm += (target - rpm) / (tau * EngineVoice.SampleRate);
            // Near idle the idle valve holds the charge; above it a shut throttle is the overrun (load 0, pops).
            var nearIdle = Math.Clamp(1f - (rpm - IdleRpm) / (0.4f * IdleRpm), 0f, 1f);
            run.Rpm[i] = rpm * (1f + Lope * nearIdle * LopeAt(t));
            run.Load[i] = MathF.Max(pedal, EngineRun.IdleLoad * nearIdle);
        }
    });

    /// <summary>Two unrelated swings (1.3 and 0.55 Hz) and a faster shiver, so the lope never repeats evenly; −1 … 1.</summary>
    private static float LopeAt(float t) =>
        0.55f * MathF.Sin(MathF.Tau * 1.3f * t) + 0.3f * MathF.Sin(MathF.Tau * 0.55f * t + 2f) + 0.15f * MathF.Sin(MathF.Tau * 3.1f * t + 0.5f);
}
