using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// The speed-up's revs and throttle: flat out from idle, the engine pulls through a gear, quick off idle and
/// steadier toward the top, then either bounces off its limiter (the fuel cut drops the revs a few hundred,
/// they come straight back) or is shifted (the throttle lifts, the revs fall a gear's ratio, it pulls on and
/// settles into a hard run). The loop is the limiter's bounce, a whole number of them, or the run after the shift.
/// </summary>
internal sealed class PullInGear
{
    // A tenth of a second, so any 200 ms of the loop holds two whole bounces.
    private const float BounceSeconds = 0.1f;
    private const float BounceDrop = 0.035f;
    private const int IntroBounces = 3;
    private const float ShiftAt = 0.97f;
    private const float GearRatio = 0.74f;
    private const float ShiftSeconds = 0.22f;
    private const float SettleSeconds = 0.9f;

    /// <summary>After a shift the engine runs on near here, a share of its top.</summary>
    public const float RunAfterShift = 0.84f;

    private readonly EngineTuning tuning;
    private readonly float bounceSeconds;

    /// <param name="loopRpm">The loop's mean rpm, as its whole cycles make it.</param>
    /// <param name="loopSeconds">The loop's exact length.</param>
    public PullInGear(EngineTuning tuning, float loopRpm, float loopSeconds)
    {
        this.tuning = tuning;
        LoopRpm = loopRpm;
        LoopSeconds = loopSeconds;
        Bounces = Math.Max(4, (int)MathF.Round(loopSeconds / BounceSeconds));
        bounceSeconds = loopSeconds / Bounces;
        PullSeconds = 2.1f + 0.9f * MathF.Min(1f, (tuning.HighRpm - tuning.IdleRpm) / 8_000f);
        IntroSeconds = tuning.SpeedUpEnds == SpeedUpEnding.Limiter
            ? PullSeconds + IntroBounces * bounceSeconds
            : PullSeconds + ShiftSeconds + SettleSeconds;
    }

    public float LoopRpm { get; }
    public float LoopSeconds { get; }
    public int Bounces { get; }

    /// <summary>Seconds from the throttle opening to the top of the pull.</summary>
    public float PullSeconds { get; }

    /// <summary>Seconds before the loop takes over.</summary>
    public float IntroSeconds { get; }

    /// <summary>The rpm the loop runs at for an engine: the limiter's mean, or the run after the shift.</summary>
    public static float LoopTarget(EngineTuning tuning) =>
        tuning.SpeedUpEnds == SpeedUpEnding.Limiter ? tuning.HighRpm * (1f - BounceDrop * 0.45f) : tuning.HighRpm * RunAfterShift;

    /// <summary>Rpm and throttle at intro time <paramref name="t"/> (negative before the throttle opens).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (float Rpm, float Load) Intro(float t)
    {
        const float idleLoad = 0.18f;
        if (t < 0f) return (tuning.IdleRpm, idleLoad);
        var load = idleLoad + (1f - idleLoad) * MathF.Min(1f, t / 0.04f);
        var top = tuning.SpeedUpEnds == SpeedUpEnding.Limiter ? tuning.HighRpm : tuning.HighRpm * ShiftAt;
        if (t < PullSeconds)
        {
            var u = t / PullSeconds;
            // Torque builds the revs fast off idle, then the rise slows as power levels out toward the top.
            var progress = 0.55f * u + 0.45f * (1f - (1f - u) * (1f - u));
            return (tuning.IdleRpm + (top - tuning.IdleRpm) * progress, load);
        }
        var after = t - PullSeconds;
        if (tuning.SpeedUpEnds == SpeedUpEnding.Limiter)
        {
            // The intro's bounces end exactly where the loop's begin, so its last one runs into the loop's first.
            return Bounce(after / bounceSeconds);
        }
        if (after < ShiftSeconds)
        {
            // Throttle off, clutch in: the revs fall to the next gear's, then the clutch bites and it pulls.
            var u = after / ShiftSeconds;
            var fall = 0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Min(1f, u * 1.4f));
            return (top + (top * GearRatio - top) * fall, u < 0.8f ? 0f : 1f);
        }
        var v = MathF.Min(1f, (after - ShiftSeconds) / SettleSeconds);
        var ease = 1f - (1f - v) * (1f - v);
        return (top * GearRatio + (LoopRpm - top * GearRatio) * ease, 1f);
    }

    /// <summary>Rpm and throttle at loop time <paramref name="t"/> in [0, LoopSeconds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (float Rpm, float Load) Loop(float t)
    {
        if (tuning.SpeedUpEnds == SpeedUpEnding.Limiter) return Bounce(t / bounceSeconds);
        // A hard run at steady revs: anything that drifted through the loop would jump back at its wrap.
        return (LoopRpm, 1f);
    }

    /// <summary>One limiter bounce per unit of <paramref name="phase"/>: the cut drops the revs, the fuel comes back and they rise to the limit.</summary>
    private (float Rpm, float Load) Bounce(float phase)
    {
        var u = phase - MathF.Floor(phase);
        var limit = tuning.HighRpm;
        var rpm = limit - limit * BounceDrop * Dip(u);
        return (rpm * (LoopRpm / LoopTarget(tuning)), u < 0.3f ? 0f : 1f);
    }

    // A bounce's dip, looked up: it is read at every sample of a speed-up.
    private static readonly float[] DipTable = TableOfDips();

    private static float[] TableOfDips()
    {
        var table = new float[1025];
        for (var k = 0; k < table.Length; k++) table[k] = DipExact(k / 1024f);
        return table;
    }

    /// <summary>How far below the limit a bounce is at <paramref name="u"/> in [0, 1), from 0 to 1: a quick fall, a slower climb back.</summary>
    private static float Dip(float u)
    {
        var x = u * 1024f;
        var k = Math.Min((int)x, 1023);
        return DipTable[k] + (DipTable[k + 1] - DipTable[k]) * (x - k);
    }

    private static float DipExact(float u) => u < 0.35f
        ? MathF.Sin(MathF.PI / 2 * u / 0.35f)
        : 0.5f + 0.5f * MathF.Cos(MathF.PI * (u - 0.35f) / 0.65f);
}
