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
    public static float[] Render(MotorTuning tuning, ReadOnlySpan<float> motorRpm, ReadOnlySpan<float> torque, ReadOnlySpan<float> hum, Timeline time)
    {
        var n = time.Length;
        var output = new float[n];
        var humHz = time.Snap(tuning.HumHz);
        var pumpHz = time.Snap(27.5f);
        var whineOrder = time.SnapOrder(tuning.WhineOrder);
        var slotOrder = time.SnapOrder(tuning.SlotOrder);
        var gearOrder = time.SnapOrder(tuning.GearOrder);
        var inverterHz = time.Snap(tuning.InverterHz);
        var pumpNoise = new StateVariableFilter(520f, 2.5f);
        var road = new StateVariableFilter(420f, 0.6f);
        var wind = new StateVariableFilter(1_300f, 0.5f);
        var roadSeed = Noise.Derive(tuning.Seed, 1);
        var windSeed = Noise.Derive(tuning.Seed, 2);
        var pumpSeed = Noise.Derive(tuning.Seed, 3);
        var pink = new PinkNoise(windSeed, time.Period);
        pink.Seek(time.Source(0));
        var airBand = new AirBand();
        var turnScale = time.TurnScale(motorRpm);
        var turns = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)(time.Offset + i) / SoundFormat.SampleRate;
            var rpm = MathF.Max(motorRpm[i], 0f);
            turns += rpm / 60.0 / SoundFormat.SampleRate * turnScale;
            var speed = rpm / tuning.TopMotorRpm;
            var load = Math.Clamp(torque[i], 0f, 1f);
            var source = time.Source(i);

            var humPhase = humHz * t;
            var standing = Sine.Turns(humPhase) + 0.25f * Sine.Turns(2 * humPhase + 0.08) + 0.12f * Sine.Turns(3 * humPhase + 0.18);
            var pumpBeat = 0.7f + 0.3f * Sine.Turns(pumpHz * t);
            var pump = (0.1f * Sine.Turns(12 * pumpHz * t) + 0.12f * pumpNoise.Process(Noise.White(pumpSeed, source))) * pumpBeat;
            var idleBed = hum[i] * (0.5f * standing + pump);

            var whine = Sine.Turns(whineOrder * turns) + 0.3f * Sine.Turns(2 * whineOrder * turns);
            var slots = Sine.Turns(slotOrder * turns);
            var gears = Sine.Turns(gearOrder * turns);
            // The switching tone splits into sidebands two electrical orders either side of the carrier.
            var electrical = whineOrder / 2 * turns;
            var inverter = Sine.Turns(inverterHz * t) * (0.4f + 0.6f * Sine.Turns(2 * electrical + 0.25));
            var moving = MathF.Min(1f, speed * 6f);
            var drive = (0.25f + 0.75f * load) * moving * (0.55f * whine + 0.08f * slots + 0.12f * gears * speed) + 0.05f * inverter * load * (1f - 0.5f * speed);

            var roadNoise = road.Process(Noise.White(roadSeed, source)) * 0.6f * speed;
            var windNoise = wind.Process(pink.Next()) * 1.2f * speed * speed;
            output[i] = airBand.Process(idleBed * 0.5f + drive + roadNoise + windNoise);
        }
        return output;
    }
}
