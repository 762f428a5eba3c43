using System.Buffers;
using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Renders an electric drive from motor speed and torque over time: the hum and pump that are always there,
/// then the whine, slot and gear orders locked to the rotor, the inverter's tone and the road and wind.
/// </summary>
public static class ElectricDrive
{
    /// <param name="motorRpm">Rotor speed per buffer sample.</param>
    /// <param name="torque">0 … 1 per buffer sample; the whine is magnetic, so it grows with torque.</param>
    /// <param name="hum">Level of the standing hum and pump (1 at a standstill).</param>
    /// <param name="time">At the clip rate; a loop's warm-up and period an even number of samples.</param>
    public static float[] Render(MotorTuning tuning, ReadOnlySpan<float> motorRpm, ReadOnlySpan<float> torque, ReadOnlySpan<float> hum, Timeline time)
    {
        // Made at half rate: everything it makes lies under the air band (the slots' order reaches 10 kHz at the top).
        var half = HalfRate.Of(time);
        var curves = ArrayPool<float>.Shared.Rent(3 * half.Length);
        for (var j = 0; j < half.Length; j++)
        {
            // Each pair's mean: the rotor turns the same in a period, so a loop's orders stay whole.
            var second = Math.Min(2 * j + 1, time.Length - 1);
            curves[j] = 0.5f * (motorRpm[2 * j] + motorRpm[second]);
            curves[half.Length + j] = 0.5f * (torque[2 * j] + torque[second]);
            curves[2 * half.Length + j] = 0.5f * (hum[2 * j] + hum[second]);
        }
        var output = HalfRate.Render(time, keptOnly: false, (made, at) => Make(tuning, curves.AsSpan(0, at.Length), curves.AsSpan(at.Length, at.Length), curves.AsSpan(2 * at.Length, at.Length), time, at, made));
        ArrayPool<float>.Shared.Return(curves);
        return output;
    }

    /// <summary>The drive at half rate into <paramref name="output"/>, over <paramref name="half"/>; its rates snap to the clip-rate <paramref name="time"/>'s loop.</summary>
    // One long loop per clip: run optimised from the first call, before tiering would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Make(MotorTuning tuning, ReadOnlySpan<float> motorRpm, ReadOnlySpan<float> torque, ReadOnlySpan<float> hum, Timeline time, Timeline half, Span<float> output)
    {
        const int rate = HalfRate.SampleRate;
        var n = half.Length;
        var humHz = time.Snap(tuning.HumHz);
        var pumpHz = time.Snap(27.5f);
        var whineOrder = time.SnapOrder(tuning.WhineOrder);
        var slotOrder = time.SnapOrder(tuning.SlotOrder);
        var gearOrder = time.SnapOrder(tuning.GearOrder);
        var inverterHz = time.Snap(tuning.InverterHz);
        var pumpNoise = new StateVariableFilter(520f, 2.5f, rate);
        var fan = new StateVariableFilter(900f, 0.7f, rate);
        var fanSwell = time.Snap(0.6f);
        var treadOrder = time.SnapOrder(1f / 9f);
        var road = new StateVariableFilter(420f, 0.6f, rate);
        var wind = new StateVariableFilter(1_300f, 0.5f, rate);
        var roadSeed = Noise.Derive(tuning.Seed, 1);
        var windSeed = Noise.Derive(tuning.Seed, 2);
        var pumpSeed = Noise.Derive(tuning.Seed, 3);
        // Pink noise has the same power per hertz at any rate; white noise is scaled to keep its own.
        var pink = new PinkNoise(windSeed, half.Period);
        pink.Seek(half.Source(0));
        var turnScale = half.TurnScale(motorRpm, rate);
        var turns = 0.0;
        // Stepped rather than worked out each sample: it only ever wraps at the period.
        var nextSource = half.Source(0);
        for (var i = 0; i < n; i++)
        {
            var t = (double)(half.Offset + i) / rate;
            var rpm = MathF.Max(motorRpm[i], 0f);
            turns += rpm / 60.0 / rate * turnScale;
            var speed = rpm / tuning.TopMotorRpm;
            var load = Math.Clamp(torque[i], 0f, 1f);
            var source = nextSource;
            if (++nextSource == half.Period) nextSource = 0;

            var humPhase = humHz * t;
            var standing = Sine.Turns(humPhase) + 0.25f * Sine.Turns(2 * humPhase + 0.08) + 0.12f * Sine.Turns(3 * humPhase + 0.18);
            var pumpBeat = 0.7f + 0.3f * Sine.Turns(pumpHz * t);
            var pump = (0.1f * Sine.Turns(12 * pumpHz * t) + 0.12f * pumpNoise.Process(HalfRate.NoiseScale * Noise.White(pumpSeed, source))) * pumpBeat;
            // The cooling fan's air and the pump's motor are never quite steady; their swell repeats with the loop.
            var swell = 0.75f + 0.25f * Sine.Turns(fanSwell * t + 0.25);
            pump += 0.05f * Sine.Turns(24 * pumpHz * t + 0.3 * Sine.Turns(pumpHz * t)) * swell;
            var pinkNoise = pink.Next();
            var air = 0.3f * fan.Process(pinkNoise) * swell;
            var idleBed = hum[i] * (0.5f * standing * (0.85f + 0.15f * swell) + pump + air);

            // Torque ripple beats the whine six times an electrical turn; its harmonics come through the housing.
            var ripple = 1f + 0.3f * Sine.Turns(3 * whineOrder * turns);
            var whine = (Sine.Turns(whineOrder * turns) + 0.35f * Sine.Turns(2 * whineOrder * turns + 0.1) + 0.15f * Sine.Turns(3 * whineOrder * turns + 0.3)) * ripple;
            var slots = Sine.Turns(slotOrder * turns) + 0.5f * Sine.Turns((slotOrder + 2) * turns);
            // The mesh is modulated by each shaft's run-out: sidebands a shaft order either side.
            var gears = Sine.Turns(gearOrder * turns) * (1f + 0.5f * Sine.Turns(turns));
            // The switching tone splits into sidebands two electrical orders either side of the carrier.
            var electrical = whineOrder / 2 * turns;
            var inverter = Sine.Turns(inverterHz * t) * (0.4f + 0.6f * Sine.Turns(2 * electrical + 0.25));
            var moving = MathF.Min(1f, speed * 6f);
            var drive = (0.25f + 0.75f * load) * moving * (0.55f * whine + 0.08f * slots + 0.12f * gears * speed) + 0.05f * inverter * load * (1f - 0.5f * speed);

            // The tread passes the road once a wheel turn (a 9:1 reduction): the rumble pulses with it.
            var tread = 1f + 0.35f * Sine.Turns(treadOrder * turns + 0.25);
            var roadNoise = road.Process(HalfRate.NoiseScale * Noise.White(roadSeed, source)) * 0.8f * speed * tread;
            var windNoise = wind.Process(pinkNoise) * 1.2f * speed * speed;
            output[i] = idleBed * 0.5f + drive + roadNoise + windNoise;
        }
    }
}
