using System.Buffers;
using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// A combustion car's start, idle loop and speed-up from its engine. The start ends exactly as the idle loop
/// ends, so the idle loop can follow it without a seam; the speed-up's pull ends as its loop (limiter bounce or the run after a shift) ends.
/// </summary>
internal static class CombustionSounds
{
    private static readonly int WarmUp = SoundFormat.Samples(0.2f);

    // A loop is taken only once its pipes, echoes and temperature have settled into the state it holds.
    private static readonly int LoopWarmUp = SoundFormat.Samples(0.3f);
    private const float IdleLoad = EngineRun.IdleLoad;

    public static AudioClip Idle(string id, EngineTuning tuning) => SharedIdle.Clip(id, SharedIdle.For(tuning, RenderIdle));

    public static AudioClip Start(string id, EngineTuning tuning) => StartJoin.Join(id, RenderStartIntro(tuning), SharedIdle.For(tuning, RenderIdle));

    /// <summary>The throttle opens at the first sample and the engine pulls through a gear to its limiter or a shift; that end loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip SpeedUp(string id, EngineTuning tuning)
    {
        var (tailTime, loopRpm) = Timeline.LoopOfCycles(PullInGear.LoopTarget(tuning), 1.6f, LoopWarmUp);
        var pull = new PullInGear(tuning, (float)loopRpm, SoundFormat.Seconds(tailTime.Period));
        // A limiter's loop may only be cut between bounces, so the intro's last bounce still runs into the loop's first.
        var cutStep = tuning.SpeedUpEnds == SpeedUpEnding.Limiter ? tailTime.Period / pull.Bounces : SoundFormat.Samples(0.005f);
        var tail = LoopRotation.Best(Render(tuning, tailTime, t => pull.Loop(Wrap(t, pull.LoopSeconds))), cutStep);
        var run = new EngineRun(Timeline.PreRolled(SoundFormat.Samples(pull.IntroSeconds), WarmUp));
        var time = run.Time;
        var scratch = ArrayPool<float>.Shared.Rent(time.Length + 1);
        var progress = scratch.AsSpan(0, time.Length);
        var highest = 0f;
        for (var j = 0; j < run.Rpm.Length; j++)
        {
            (run.Rpm[j], run.Load[j]) = pull.Intro(run.SecondsAt(j));
            highest = MathF.Max(highest, (run.Rpm[j] - tuning.IdleRpm) / (pull.LoopRpm - tuning.IdleRpm));
            // Each engine sample spans two of the clip's.
            scratch[2 * j] = scratch[2 * j + 1] = MathF.Min(1f, highest);
        }
        var rise = run.RenderAll(tuning);
        RiseLevel.Ease(rise, progress, tail, time.WarmUp);
        ArrayPool<float>.Shared.Return(scratch);
        return SpeedUpClip.Finish(id, rise.AsSpan(time.WarmUp), tail);
    }

    private static float Wrap(float t, float period) => t - period * MathF.Floor(t / period);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Render(EngineTuning tuning, Timeline time, Func<float, (float Rpm, float Load)> at)
    {
        var run = new EngineRun(time);
        for (var j = 0; j < run.Rpm.Length; j++) (run.Rpm[j], run.Load[j]) = at(run.SecondsAt(j));
        return run.Render(tuning);
    }

    /// <summary>≈ 2.4 s of idle, a whole number of engine cycles, hunting gently as idle control does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderIdle(EngineTuning tuning)
    {
        var (time, meanRpm) = Timeline.LoopOfCycles(tuning.IdleRpm, 2.4f, LoopWarmUp);
        var run = new EngineRun(time);
        for (var j = 0; j < run.Rpm.Length; j++)
        {
            var t = (double)(2 * j + time.Offset) / time.Period;
            // Whole cycles of each wobble per loop, so their integral over the loop is zero and the crank
            // still turns exactly the loop's number of cycles.
            run.Rpm[j] = (float)(meanRpm * (1 + 0.007 * Sine.Turns(t) + 0.003 * Sine.Turns(3 * t + 0.2)));
            run.Load[j] = IdleLoad * (1f + 0.06f * Sine.Turns(2 * t + 0.07));
        }
        return LoopRotation.Best(run.Render(tuning), SoundFormat.Samples(0.005f));
    }

    /// <summary>Cranking, the catch, a flare and the fall to idle, with the starter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderStartIntro(EngineTuning tuning)
    {
        var catchAt = tuning.CrankSeconds;
        var run = new EngineRun(Timeline.OneShot(SoundFormat.Samples(catchAt + 1.9f)));
        var flare = new Breakpoints(
            (catchAt, tuning.CrankRpm),
            (catchAt + 0.09f, tuning.CrankRpm * 1.7f),
            (catchAt + 0.4f, tuning.FlareRpm),
            (catchAt + 0.95f, tuning.IdleRpm * 1.3f),
            (catchAt + 1.3f, tuning.IdleRpm * 0.93f),
            (catchAt + 1.65f, tuning.IdleRpm));
        var load = new Breakpoints(
            (0f, 0f),
            (catchAt - 0.01f, 0f),
            (catchAt + 0.04f, 0.7f),
            (catchAt + 0.3f, 0.95f),
            (catchAt + 0.42f, 0.03f),
            (catchAt + 1.0f, 0.03f),
            (catchAt + 1.25f, IdleLoad + 0.04f),
            (catchAt + 1.65f, IdleLoad));
        load.Fill(run.Load, 0f, EngineVoice.SampleRate);
        // The flare throughout, then the cranking over its start.
        flare.Fill(run.Rpm, 0f, EngineVoice.SampleRate);
        var compressionsPerTurn = tuning.Layout.Events.Count / 2f;
        var theta = 0.0;
        for (var j = 0; j < run.Rpm.Length; j++)
        {
            var t = run.SecondsAt(j);
            if (t >= catchAt) break;
            // Each compression slows the crank a quarter: the beat of cranking.
            var spinUp = MathF.Min(1f, t / 0.12f);
            var beat = MathF.Sin(MathF.Tau * (float)(theta / 360.0 * compressionsPerTurn % 1.0));
            run.Rpm[j] = MathF.Max(20f, tuning.CrankRpm * spinUp * (1f + 0.25f * beat));
            theta += run.Rpm[j] * 6.0 / EngineVoice.SampleRate;
        }
        var engine = run.Render(tuning);
        var starter = StarterMotor.Render(run.AtClipRate(run.Rpm), tuning.CrankRpm, catchAt + 0.12f, Noise.Derive(tuning.Seed, 21));
        var engineLevel = MathF.Sqrt(MathF.Max(1e-9f, MeanSquare(engine)));
        var starterLevel = MathF.Sqrt(MathF.Max(1e-9f, MeanSquare(starter.AsSpan(0, SoundFormat.Samples(catchAt)))));
        var starterGain = 0.3f * engineLevel / starterLevel;
        for (var i = 0; i < engine.Length; i++) engine[i] += starter[i] * starterGain;
        return engine;
    }

    private static float MeanSquare(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return (float)(sum / Math.Max(1, x.Length));
    }
}
