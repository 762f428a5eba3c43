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
    /// <summary>Samples between updates of the rpm-driven coefficients: 1/3 ms, far quicker than any rpm change.</summary>
    private const int ControlBlock = 16;

    /// <param name="rpm">Crank speed per buffer sample.</param>
    /// <param name="load">Throttle 0 (overrun) … 1 (full) per buffer sample.</param>
    // One long loop per clip: run optimised from the first call, before tiering would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(EngineTuning tuning, ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, Timeline time)
    {
        if (rpm.Length != time.Length || load.Length != time.Length) throw new ArgumentException("One rpm and one load per sample.");
        var n = time.Length;
        var events = tuning.Layout.Events;
        var firing = new Firing(tuning, time);
        var banks = firing.Banks;
        var sides = Math.Min(2, banks.Length);
        var mufflers = new Muffler[sides];
        var sideLevel = new float[sides];
        for (var s = 0; s < sides; s++)
        {
            mufflers[s] = new Muffler(tuning.Exhaust);
            // The listener stands beside the car, nearer one tailpipe: each bank's own rhythm comes through.
            sideLevel[s] = sides == 1 ? 1f : 1f + (s == 0 ? tuning.BankBalance : -tuning.BankBalance);
        }
        // Tailpipes and intake mouth are close beside the wavelengths heard, so they radiate as one opening.
        var radiation = new Radiation(0.45f);
        var bankFlow = new float[banks.Length];
        var sideFlow = new float[sides];
        var crossover = tuning.Exhaust.Crossover switch { Crossover.XPipe => 0.42f, Crossover.HPipe => 0.18f, _ => 0f };
        var flowSeed = Noise.Derive(tuning.Seed, 2);
        var intakeSeed = Noise.Derive(tuning.Seed, 4);

        var valves = new StateVariableFilter(3_300f, 5f);
        var turbo = new Turbocharger(tuning, time, rpm[0], load[0]);
        var gas = StartingGas(tuning, rpm, load, time);
        var rush = new StateVariableFilter(900f, 0.5f);
        var whineOrder = time.SnapOrder(tuning.WhineOrder);
        var perHighRpm = 1f / tuning.HighRpm;
        var bankScale = 1f / MathF.Sqrt(banks.Length);
        var bodyShape = default(PulseShape);
        var edgeShape = default(PulseShape);
        var intakeShape = default(PulseShape);
        var revs = 1f;
        var exhaustLevel = 1f;

        var output = new float[n];
        var turnScale = time.TurnScale(rpm);
        var theta = 0.0;
        var eventIndex = 0;
        var cycle = 0L;
        var nextAngle = (double)events[0].CrankDegrees;
        // Stepped rather than worked out each sample: it only ever wraps at the period.
        var nextSource = time.Source(0);
        for (var i = 0; i < n; i++)
        {
            var r = MathF.Max(rpm[i], 1f);
            var l = Math.Clamp(load[i], 0f, 1f);
            if (i % ControlBlock == 0)
            {
                if (!time.IsLoop) gas.Follow(r / tuning.HighRpm, l, ControlBlock);
                var c = gas.SoundSpeed;
                foreach (var bank in banks) bank.Tune(c);
                foreach (var muffler in mufflers) muffler.Tune(c);
                // Pulse widths are set in crank degrees, so their time constants follow the rpm.
                var samplesPerDegree = SoundFormat.SampleRate / (6f * r);
                bodyShape = PulseShape.For(MathF.Max(tuning.PulseDegrees * samplesPerDegree, 3f));
                edgeShape = PulseShape.For(MathF.Max(tuning.EdgeDegrees * samplesPerDegree, 6f));
                intakeShape = PulseShape.For(MathF.Max(40f * samplesPerDegree, 6f));
                revs = MathF.Sqrt(r / tuning.IdleRpm);
                // Radiated pressure rises with the flow's rate of change, so with rpm; the pulse shaper keeps
                // peaks fixed, so the rise is the pulses getting shorter. The cube root keeps the top in hand.
                exhaustLevel = MathF.Pow(tuning.IdleRpm / r, 0.35f);
            }
            var degreesPerSample = r * 6.0 / SoundFormat.SampleRate * turnScale;
            var previous = theta;
            theta += degreesPerSample;
            while (nextAngle <= theta)
            {
                firing.Fire(events[eventIndex], eventIndex, cycle, i - 1 + (nextAngle - previous) / degreesPerSample, r, l, gas.SoundSpeed);
                if (++eventIndex == events.Count)
                {
                    eventIndex = 0;
                    cycle++;
                }
                nextAngle = cycle * EngineLayout.CycleDegrees + events[eventIndex].CrankDegrees;
            }

            var source = nextSource;
            if (++nextSource == time.Period) nextSource = 0;
            var noise = Noise.White(flowSeed, source);
            var rushing = rush.Process(noise);
            for (var b = 0; b < banks.Length; b++) bankFlow[b] = banks[b].Process(i, bodyShape, edgeShape, noise, rushing, l);
            if (crossover > 0f)
            {
                for (var b = 0; b + 1 < banks.Length; b += 2)
                {
                    var left = bankFlow[b];
                    var right = bankFlow[b + 1];
                    bankFlow[b] = left + crossover * (right - left);
                    bankFlow[b + 1] = right + crossover * (left - right);
                }
            }
            for (var s = 0; s < sides; s++) sideFlow[s] = 0f;
            for (var b = 0; b < banks.Length; b++) sideFlow[b % sides] += bankFlow[b];
            var flow = 0f;
            for (var s = 0; s < sides; s++) flow += sideLevel[s] * mufflers[s].Process(sideFlow[s] * bankScale);
            var x = radiation.Process(flow * exhaustLevel + firing.Intake.Process(i, intakeShape, rushing, l));
            var tick = firing.Ticks.Take(i);
            // The valves seat and the block rings with each combustion, harder under load.
            x += (tuning.Valvetrain + 0.15f * tuning.Edge * l) * valves.Process(tick) * revs;

            var crankTurns = theta / 360.0;
            if (tuning.Turbo > 0f) x += turbo.Next(r, l, crankTurns, Noise.White(intakeSeed, source));
            if (tuning.Whine > 0f)
            {
                // A supercharger or hybrid motor is geared to the crank: its whine is a fixed order.
                var phase = whineOrder * crankTurns;
                var whine = Sine.Turns(phase) + 0.35f * Sine.Turns(2 * phase);
                x += tuning.Whine * 0.08f * (0.2f + 0.8f * l) * (r * perHighRpm) * whine;
            }
            output[i] = x;
        }
        // The air band last, in a pass of its own: its state stays in registers instead of queuing behind the voice.
        AirBand.Apply(output);
        return output;
    }

    /// <summary>
    /// A one-off starts at the temperature of its first state; a loop holds the temperature its whole period
    /// settles to, so no pipe resonance drifts through it and jumps back at the wrap.
    /// </summary>
    private static GasTemperature StartingGas(EngineTuning tuning, ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, Timeline time)
    {
        if (!time.IsLoop) return new GasTemperature(rpm[0] / tuning.HighRpm, load[0]);
        double rpmSum = 0, loadSum = 0;
        foreach (var r in rpm[^time.Period..]) rpmSum += r;
        foreach (var l in load[^time.Period..]) loadSum += Math.Clamp(l, 0f, 1f);
        return new GasTemperature((float)(rpmSum / time.Period) / tuning.HighRpm, (float)(loadSum / time.Period));
    }
}
