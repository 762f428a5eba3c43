using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Renders a combustion engine from rpm and throttle over time, as its exhaust and intake are built: the
/// crank turns, each cylinder fires in its order into its runner and bank, the banks' pipes meet at their
/// crossover and run through the mufflers to the tailpipes; the intake draws through its runners and airbox;
/// the valvetrain, the block and any turbo or geared whine add theirs; and the tailpipes and the intake mouth
/// radiate to a listener beside the car. The speed of sound in every pipe follows the gas temperature.
/// </summary>
public static class EngineVoice
{
    /// <summary>The engine is made at half the clip rate (see <see cref="HalfRate"/>).</summary>
    internal const int SampleRate = HalfRate.SampleRate;

    /// <summary>
    /// Samples rendered stage by stage: the crank and its firings for a block, then each part of the path over
    /// the whole block, its state held in registers instead of being stored and reloaded every sample.
    /// </summary>
    internal const int Block = 256;

    // The shortest pulses' time constants, in samples (1/16 and 1/8 ms): near the top the crank degrees get that short.
    private const float ShortestBody = SampleRate / 16_000f;
    private const float ShortestEdge = SampleRate / 8_000f;

    /// <summary>The engine through <paramref name="run"/>, at the clip rate over its whole timeline or only its kept part.</summary>
    internal static float[] Render(EngineTuning tuning, EngineRun run, bool keptOnly) =>
        HalfRate.Render(run.Time, keptOnly, (made, half) => Make(tuning, run.Rpm, run.Load, half, half.TurnScale(run.Rpm, SampleRate), made));

    /// <summary>The engine at <see cref="SampleRate"/> into <paramref name="output"/>, over <paramref name="time"/> at that rate.</summary>
    /// <param name="turnScale">What makes a loop's crank turn exactly its whole cycles (see <see cref="Timeline.TurnScale"/>).</param>
    // One long loop per clip: run optimised from the first call, before tiering would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Make(EngineTuning tuning, ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, Timeline time, double turnScale, Span<float> output)
    {
        var n = time.Length;
        var events = tuning.Layout.Events;
        var firing = new Firing(tuning, time);
        var banks = firing.Banks;
        var sides = Math.Min(2, banks.Length);
        var mufflers = new Muffler(tuning.Exhaust);
        var sideLevel = new float[sides];
        for (var s = 0; s < sides; s++)
        {
            // The listener stands beside the car, nearer one tailpipe: each bank's own rhythm comes through.
            sideLevel[s] = sides == 1 ? 1f : 1f + (s == 0 ? tuning.BankBalance : -tuning.BankBalance);
        }
        // Tailpipes and intake mouth are close beside the wavelengths heard, so they radiate as one opening.
        var radiation = new Radiation(0.45f);
        var crossover = tuning.Exhaust.Crossover switch { Crossover.XPipe => 0.42f, Crossover.HPipe => 0.18f, _ => 0f };
        var flowSeed = Noise.Derive(tuning.Seed, 2);
        var intakeSeed = Noise.Derive(tuning.Seed, 4);

        var valves = new StateVariableFilter(3_300f, 5f, SampleRate);
        float valve1 = 0, valve2 = 0;
        var turbo = new Turbocharger(tuning, time, rpm[0], load[0]);
        var gas = StartingGas(tuning, rpm, load, time);
        var rush = new StateVariableFilter(900f, 0.5f, SampleRate);
        float rush1 = 0, rush2 = 0;
        var whineOrder = time.SnapOrder(tuning.WhineOrder);
        var perHighRpm = 1f / tuning.HighRpm;
        // Multipliers, worked out once: a division every sample would cost several multiplies' time.
        var degreesPerRpm = 6.0 / SampleRate * turnScale;
        var bankScale = 1f / MathF.Sqrt(banks.Length);
        var valveShare = 0.15f * tuning.Edge;
        var whineLevel = tuning.Whine * 0.08f;
        var hasTurbo = tuning.Turbo > 0f;
        var hasWhine = tuning.Whine > 0f;

        var control = new EngineControl();
        var turns = new double[Block];
        var noise = new float[Block];
        var air = new float[Block];
        var rushing = new float[Block];
        var ticks = new float[Block];
        var mouth = new float[Block];
        var bankFlow = new float[banks.Length][];
        for (var b = 0; b < banks.Length; b++) bankFlow[b] = new float[Block];
        // A single side leaves the mufflers' second lane silent.
        var sideFlow = new[] { new float[Block], new float[Block] };

        var clamped = new float[Block];
        var theta = 0.0;
        var eventIndex = 0;
        var cycle = 0L;
        var nextAngle = (double)events[0].CrankDegrees;
        // Stepped rather than worked out each sample: it only ever wraps at the period.
        var nextSource = time.Source(0);
        for (var start = 0; start < n; start += Block)
        {
            var count = Math.Min(Block, n - start);
            var x = output.Slice(start, count);
            var r = rpm.Slice(start, count);
            var l = clamped.AsSpan(0, count);

            // The crank: where it is at each sample, each firing as it comes, and the coefficients that follow the rpm.
            for (var k = 0; k < count; k++)
            {
                var i = start + k;
                var revsNow = MathF.Max(r[k], 1f);
                var loadNow = Math.Clamp(load[i], 0f, 1f);
                l[k] = loadNow;
                if (k % EngineControl.Every == 0)
                {
                    if (!time.IsLoop) gas.Follow(revsNow / tuning.HighRpm, loadNow, EngineControl.Every);
                    var step = k / EngineControl.Every;
                    control.SoundSpeed[step] = gas.SoundSpeed;
                    // Pulse widths are set in crank degrees, so their time constants follow the rpm.
                    var samplesPerDegree = SampleRate / (6f * revsNow);
                    control.Body[step] = PulseShape.For(MathF.Max(tuning.PulseDegrees * samplesPerDegree, ShortestBody));
                    control.Edge[step] = PulseShape.For(MathF.Max(tuning.EdgeDegrees * samplesPerDegree, ShortestEdge));
                    control.Intake[step] = PulseShape.For(MathF.Max(40f * samplesPerDegree, ShortestEdge));
                    control.Revs[step] = MathF.Sqrt(revsNow / tuning.IdleRpm);
                    // Radiated pressure rises with the flow's rate of change, so with rpm; the pulse shaper keeps
                    // peaks fixed, so the rise is the pulses getting shorter. The cube root keeps the top in hand.
                    control.ExhaustLevel[step] = MathF.Pow(tuning.IdleRpm / revsNow, 0.35f);
                }
                var degreesPerSample = revsNow * degreesPerRpm;
                var previous = theta;
                theta += degreesPerSample;
                while (nextAngle <= theta)
                {
                    firing.Fire(events[eventIndex], eventIndex, cycle, i - 1 + (nextAngle - previous) / degreesPerSample, revsNow, loadNow, gas.SoundSpeed);
                    if (++eventIndex == events.Count)
                    {
                        eventIndex = 0;
                        cycle++;
                    }
                    nextAngle = cycle * EngineLayout.CycleDegrees + events[eventIndex].CrankDegrees;
                }
                if (hasTurbo || hasWhine) turns[k] = theta * (1.0 / 360.0);
                var source = nextSource;
                if (++nextSource == time.Period) nextSource = 0;
                var white = HalfRate.NoiseScale * Noise.White(flowSeed, source);
                noise[k] = white;
                rushing[k] = rush.BandPass(white, ref rush1, ref rush2);
                if (hasTurbo) air[k] = HalfRate.NoiseScale * Noise.White(intakeSeed, source);
            }
            var flowNoise = noise.AsSpan(0, count);
            var rushed = rushing.AsSpan(0, count);

            for (var b = 0; b < banks.Length; b++) banks[b].Process(start, control, flowNoise, rushed, l, bankFlow[b].AsSpan(0, count));
            if (crossover > 0f)
            {
                for (var b = 0; b + 1 < banks.Length; b += 2)
                {
                    var (leftFlow, rightFlow) = (bankFlow[b], bankFlow[b + 1]);
                    for (var k = 0; k < count; k++)
                    {
                        var left = leftFlow[k];
                        var right = rightFlow[k];
                        leftFlow[k] = left + crossover * (right - left);
                        rightFlow[k] = right + crossover * (left - right);
                    }
                }
            }
            for (var s = 0; s < sides; s++)
            {
                var side = sideFlow[s].AsSpan(0, count);
                side.Clear();
                for (var b = s; b < banks.Length; b += sides)
                {
                    var bank = bankFlow[b];
                    for (var k = 0; k < count; k++) side[k] += bank[k];
                }
                for (var k = 0; k < count; k++) side[k] *= bankScale;
            }
            mufflers.Process(start, sideFlow[0].AsSpan(0, count), sideFlow[1].AsSpan(0, count), control.SoundSpeed);
            var intake = mouth.AsSpan(0, count);
            firing.Intake.Process(start, control, rushed, l, intake);
            var tick = ticks.AsSpan(0, count);
            firing.Ticks.Take(start, tick);
            // The rest in one loop, every stage's state in a local: side by side, the processor overlaps their feedbacks.
            var (listener, turboState) = (radiation, turbo);
            var (side0, side1) = (sideFlow[0], sideFlow[sides - 1]);
            var (level0, level1) = (sideLevel[0], sideLevel[sides - 1]);
            for (var k = 0; k < count; k++)
            {
                var flow = level0 * side0[k];
                if (sides > 1) flow += level1 * side1[k];
                var step = k / EngineControl.Every;
                var y = listener.Process(flow * control.ExhaustLevel[step] + intake[k], start + k);
                // The valves seat and the block rings with each combustion, harder under load.
                y += (tuning.Valvetrain + valveShare * l[k]) * valves.BandPass(tick[k], ref valve1, ref valve2) * control.Revs[step];
                var revsNow = MathF.Max(r[k], 1f);
                if (hasTurbo) y += turboState.Next(revsNow, l[k], turns[k], air[k]);
                if (hasWhine)
                {
                    // A supercharger or hybrid motor is geared to the crank: its whine is a fixed order.
                    var phase = whineOrder * turns[k];
                    var whine = Sine.Turns(phase) + 0.35f * Sine.Turns(2 * phase);
                    y += whineLevel * (0.2f + 0.8f * l[k]) * (revsNow * perHighRpm) * whine;
                }
                x[k] = y;
            }
            (radiation, turbo) = (listener, turboState);
        }
    }

    /// <summary>
    /// A one-off starts at the temperature of its first state; a loop holds the temperature its whole period
    /// settles to, so no pipe resonance drifts through it and jumps back at the wrap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static GasTemperature StartingGas(EngineTuning tuning, ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, Timeline time)
    {
        if (!time.IsLoop) return new GasTemperature(rpm[0] / tuning.HighRpm, load[0]);
        double rpmSum = 0, loadSum = 0;
        foreach (var r in rpm[^time.Period..]) rpmSum += r;
        foreach (var l in load[^time.Period..]) loadSum += Math.Clamp(l, 0f, 1f);
        return new GasTemperature((float)(rpmSum / time.Period) / tuning.HighRpm, (float)(loadSum / time.Period));
    }
}
