namespace Redline.Assets.Sound;

/// <summary>
/// Renders a combustion engine from rpm and throttle over time: the crank turns, each cylinder fires in its
/// order into its own runner and bank, and the banks' pipes, the rasp and gas-flow noise, the silencer's
/// chamber, intake, valvetrain, turbo or whine and the body's impulse response make the note.
/// </summary>
public static class EngineVoice
{
    /// <summary>Samples between updates of the rpm-driven coefficients: 1/3 ms, far quicker than any rpm change.</summary>
    private const int ControlBlock = 16;

    /// <param name="rpm">Crank speed per buffer sample.</param>
    /// <param name="load">Throttle 0 (overrun) … 1 (full) per buffer sample.</param>
    public static float[] Render(EngineTuning tuning, ReadOnlySpan<float> rpm, ReadOnlySpan<float> load, Timeline time)
    {
        if (rpm.Length != time.Length || load.Length != time.Length) throw new ArgumentException("One rpm and one load per sample.");
        var n = time.Length;
        var events = tuning.Layout.Events;
        var firing = new Firing(tuning, time.CyclesPerPeriod);
        var banks = firing.Banks;
        var flowSeed = Noise.Derive(tuning.Seed, 2);
        var popSeed = Noise.Derive(tuning.Seed, 3);
        var intakeSeed = Noise.Derive(tuning.Seed, 4);
        var turboSeed = Noise.Derive(tuning.Seed, 5);

        var rasp = new StateVariableFilter(tuning.RaspHz, tuning.RaspQ);
        var flow = new StateVariableFilter(900f, 0.6f);
        var silencer = Biquad.LowPass(tuning.SilencerHz, 0.8f);
        var chamber = new StateVariableFilter(tuning.ChamberHz, 2.2f);
        var intake = new StateVariableFilter(600f, 1.1f);
        var throb = new StateVariableFilter(60f, 0.9f);
        var firingPerRpm = tuning.Layout.FiringFrequency(1f);
        var valves = new StateVariableFilter(3_300f, 5f);
        var turbo = new Turbocharger(tuning, time);
        var airBand = new AirBand();
        var whineOrder = time.SnapOrder(tuning.WhineOrder);
        var bankScale = 1f / MathF.Sqrt(banks.Length);
        var bodyShape = default(PulseShape);
        var edgeShape = default(PulseShape);
        var revs = 1f;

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
            var degreesPerSample = r * 6.0 / SoundFormat.SampleRate * turnScale;
            var previous = theta;
            theta += degreesPerSample;
            while (nextAngle <= theta)
            {
                firing.Fire(events[eventIndex], eventIndex, cycle, i - 1 + (nextAngle - previous) / degreesPerSample, r, l);
                if (++eventIndex == events.Count)
                {
                    eventIndex = 0;
                    cycle++;
                }
                nextAngle = cycle * EngineLayout.CycleDegrees + events[eventIndex].CrankDegrees;
            }
            if (i % ControlBlock == 0)
            {
                // Pulse widths are set in crank degrees, so their time constants follow the rpm.
                var samplesPerDegree = SoundFormat.SampleRate / (6f * r);
                bodyShape = PulseShape.For(MathF.Max(tuning.PulseDegrees * samplesPerDegree, 3f));
                edgeShape = PulseShape.For(MathF.Max(tuning.EdgeDegrees * samplesPerDegree, 1.2f));
                revs = MathF.Sqrt(r / tuning.IdleRpm);
                intake.Tune(320f + 0.28f * r, 1.1f);
                throb.Tune(1.15f * firingPerRpm * r, 0.9f);
            }

            var source = nextSource;
            if (++nextSource == time.Period) nextSource = 0;
            var popNoise = Noise.White(popSeed, source);
            var exhaust = 0f;
            var breath = 0f;
            var crack = 0f;
            for (var b = 0; b < banks.Length; b++)
            {
                exhaust += banks[b].Process(i, bodyShape, edgeShape, popNoise);
                breath += banks[b].Envelope;
                crack += banks[b].Crack;
            }
            breath *= bankScale;
            // The crack of each pulse rings the pipe's rasp; gas-flow noise rides on the pulses, more under load.
            exhaust = exhaust * bankScale + tuning.Rasp * 3f * rasp.Process(crack * bankScale)
                + tuning.Turbulence * 2.5f * (0.12f + l) * flow.Process(Noise.White(flowSeed, source) * MathF.Abs(breath));
            throb.Process(breath);
            var piped = silencer.Process(exhaust) + tuning.Throb * 1.4f * throb.Low;
            var x = piped + tuning.Chamber * 1.5f * chamber.Process(piped);

            x += intake.Process(Noise.White(intakeSeed, source)) * tuning.Intake * (0.15f + l) * revs * (0.4f + 0.6f * MathF.Min(1f, breath));
            x += valves.Process(firing.Ticks.Take(i)) * tuning.Valvetrain * revs;

            var crankTurns = theta / 360.0;
            if (tuning.Turbo > 0f) x += turbo.Next(r, l, crankTurns, Noise.White(turboSeed, source));
            if (tuning.Whine > 0f)
            {
                // A supercharger or hybrid motor is geared to the crank: its whine is a fixed order.
                var phase = whineOrder * crankTurns;
                var whine = Sine.Turns(phase) + 0.35f * Sine.Turns(2 * phase);
                x += tuning.Whine * 0.08f * (0.2f + 0.8f * l) * (r / tuning.HighRpm) * whine;
            }
            output[i] = airBand.Process(x);
        }
        return WithBody(tuning, output);
    }

    /// <summary>The exhaust and body shell's short response, mixed in, and the DC the pulses carry taken out.</summary>
    private static float[] WithBody(EngineTuning tuning, float[] signal)
    {
        var impulse = ImpulseResponses.Exhaust(Noise.Derive(tuning.Seed, 9), 0.05f, tuning.SilencerHz * 1.2f);
        var wet = Convolver.Apply(signal, impulse);
        var dcBlock = Biquad.HighPass(12f);
        for (var i = 0; i < signal.Length; i++)
            signal[i] = dcBlock.Process(signal[i] * (1f - tuning.BodyMix) + wet[i] * tuning.BodyMix * 1.4f);
        return signal;
    }
}
