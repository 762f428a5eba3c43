namespace Redline.Assets.Sound;

internal static class ElectricCarSounds
{
    public static BoardCategory Category { get; } = new("ElectricCar", -18f,
        [
            new("Power on", PowerOnSound.Render),
            new("Low-speed hum", LowSpeedHum),
            new("Acceleration whine", AccelerationWhine),
            new("Regenerative braking", RegenerativeBraking),
            new("Pedestrian warning tone", PedestrianWarningTone),
            new("Charging cable click", ChargingSound.Render),
            new("Launch mode", LaunchMode),
        ]);

    /// <summary>Creeping off to 26 km/h and back to walking pace: the warning sound rises, fades above 20 km/h, returns.</summary>
    private static float[] LowSpeedHum()
    {
        var ev = new BoardEv(9f, new Breakpoints((1f, 0f), (5f, 26f), (6f, 26f), (8f, 8f), (9f, 6f)).At, new Breakpoints((1f, 0.1f), (1.3f, 0.35f), (5f, 0.25f), (6f, 0.15f)).At);
        var signal = ev.Render(switching: 0.6f, road: 0.5f);
        Avas.Add(signal, ev.KmhAt, 1f, 111);
        return signal;
    }

    /// <summary>Pulling away to 130 km/h in 8 s: the whine climbs ≈ 200 Hz → 2.5 kHz over its sidebands, tyres and wind rising.</summary>
    private static float[] AccelerationWhine()
    {
        // The pull eases as power, not grip, sets the pace: 19 km/h after 0.6 s, 132 km/h at the end.
        static float Speed(float t) => t < 0.4f ? 0f : 132f * (1f - MathF.Exp(-(t - 0.4f) / 4.5f)) / (1f - MathF.Exp(-8.6f / 4.5f));
        return new BoardEv(9f, Speed, new Breakpoints((0.4f, 0f), (0.6f, 0.8f), (8.4f, 0.5f), (9f, 0.3f)).At).Render(switching: 1f, road: 1f);
    }

    /// <summary>From 110 km/h to a stop in ≈ 6 s on the motor: the whine falls with the speed, then the standing hum.</summary>
    private static float[] RegenerativeBraking()
    {
        static float Speed(float t) => 110f * MathF.Pow(MathF.Max(0f, 1f - t / 6.2f), 1.3f);
        return new BoardEv(7.5f, Speed, new Breakpoints((0f, 0.2f), (0.4f, 0.6f), (5.2f, 0.5f), (6.2f, 0f)).At).Render(switching: 0.6f, road: 0.8f);
    }

    /// <summary>Standing at a crossing: the warning cluster breathing, and every 1.6 s a soft three-note call (D5 A5 F♯5).</summary>
    private static float[] PedestrianWarningTone()
    {
        var signal = new BoardEv(8f, _ => 0f, _ => 0f).Render(switching: 0f, road: 0f);
        Avas.Add(signal, _ => 0f, 0.8f, 121);
        float[] call = [587.3f, 880f, 740f];
        for (var bar = 0; bar < 5; bar++)
            for (var k = 0; k < call.Length; k++)
                Strike.Bell(signal, SoundFormat.Samples(1.6f * bar + 0.16f * k), call[k], 0.7f, 0.12f);
        Cabin.Add(signal, 0.3f);
        return signal;
    }

    /// <summary>
    /// Launch: armed at a standstill, then 0–100 km/h in 2.5 s (≈ 11 m/s²) with the tyres scrabbling, on to
    /// 150 km/h as power runs out, and a lift into the wind.
    /// </summary>
    private static float[] LaunchMode()
    {
        var torque = new Breakpoints((0f, 0.05f), (Launch, 0.1f), (Launch + 0.05f, 1f), (Launch + 4.5f, 1f), (Launch + 4.7f, 0.1f));
        var signal = new BoardEv(6.5f, LaunchSpeed, torque.At).Render(switching: 2f, road: 1.6f);
        WheelSpin.Add(signal, Launch + 0.02f, 0.55f, 0.5f, 131);
        return signal;
    }

    private const float Launch = 0.6f;

    /// <summary>
    /// Grip-limited to 100 km/h at 2.5 s (the push building as the tyres hook up), then at full power, where v²
    /// grows evenly in time: 150 km/h 2.1 s later; after the lift it coasts.
    /// </summary>
    internal static float LaunchSpeed(float t)
    {
        var u = t - Launch;
        if (u <= 0f) return 0f;
        if (u <= 2.5f) return 100f * MathF.Pow(u / 2.5f, 1.1f);
        var powered = MathF.Sqrt(100f * 100f + (150f * 150f - 100f * 100f) / 2.1f * MathF.Min(u - 2.5f, 2.1f));
        return powered - 4f * MathF.Max(0f, u - 4.6f);
    }
}
