namespace Redline.Assets.Sound;

/// <summary>The truck sounds of the board, each built on the same diesel so they sit together as one truck.</summary>
internal static class TruckScenes
{
    private static readonly float Idle = DieselTruck.Tuning.IdleRpm;

    /// <summary>Warm idle with the governor hunting a little, as a parked truck does.</summary>
    public static float[] DieselIdle() =>
        Street(DieselTruck.Render(6f, new Breakpoints((0f, Idle), (1.6f, Idle * 1.015f), (3.1f, Idle * 0.99f), (4.7f, Idle * 1.01f), (6f, Idle)), new Breakpoints((0f, 0.15f))), 800);

    /// <summary>The brakes let off at a stop: psst-chh, again, then the air dryer purging its long blast.</summary>
    public static float[] AirBrakeHiss()
    {
        var x = Quiet(DieselIdle(4.6f), 0.25f);
        AirValve.Release(x, 0.3f, 0.45f, 1.4f, 801);
        AirValve.Release(x, 1.05f, 0.3f, 0.9f, 802);
        AirValve.Release(x, 2.3f, 1.1f, 1.5f, 803);
        return Street(x, 804);
    }

    /// <summary>Coming down a hill on the engine brake: 1,800 → 1,000 rpm under the bark, then off, back to a coast.</summary>
    public static float[] EngineBrake()
    {
        const float seconds = 6f, off = 4.6f;
        var rpmCurve = new Breakpoints((0f, 1_800f), (off, 1_000f), (5.3f, 880f), (seconds, 820f));
        var engine = DieselTruck.Render(seconds, rpmCurve, new Breakpoints((0f, 0f), (off, 0f), (5.2f, 0.1f)));
        var rpm = new float[engine.Length];
        var engaged = new float[engine.Length];
        rpmCurve.Fill(rpm);
        new Breakpoints((0f, 1f), (off - 0.3f, 0.95f), (off, 0f)).Fill(engaged);
        var bark = CompressionBrake.Bark(rpm, engaged, 805);
        for (var i = 0; i < engine.Length; i++) engine[i] = 0.45f * engine[i] + bark[i];
        return Street(engine, 806);
    }

    /// <summary>
    /// Backing up: the alarm over the idle. The beeper sits well above the engine, as it must be heard (≈ 100 dB(A)
    /// at 1 m against an idling diesel's ≈ 80 dB(A)): the diesel's knock peaks ≈ 18 dB under the beeps, and it
    /// fills the gaps.
    /// </summary>
    public static float[] ReverseBeeper()
    {
        const float seconds = 5f;
        var x = Quiet(DieselIdle(seconds), 0.33f);
        var beeps = Sound.ReverseBeeper.Render(seconds);
        for (var i = 0; i < x.Length; i++) x[i] += beeps[i];
        return Street(x, 807);
    }

    /// <summary>
    /// Pulling away through two gears: full throttle to 1,900 rpm, the clutch in and revs falling, the lever
    /// going through with a crunch and a clunk (and the range valve's puff of air), then the revs rising again.
    /// </summary>
    public static float[] GearChange()
    {
        const float seconds = 7f;
        float[] shifts = [2.1f, 4.6f];
        var rpm = new Breakpoints((0f, 1_150f), (2.1f, 1_900f), (2.65f, 1_250f), (4.6f, 1_900f), (5.15f, 1_300f), (seconds, 1_750f));
        var load = new Breakpoints((0f, 1f), (2.08f, 1f), (2.16f, 0f), (2.6f, 0f), (2.75f, 1f), (4.58f, 1f), (4.66f, 0f), (5.1f, 0f), (5.25f, 1f));
        var x = DieselTruck.Render(seconds, rpm, load);
        foreach (var at in shifts)
        {
            Gearbox.Crunch(x, at + 0.22f, 0.5f, (uint)(810 + (int)(at * 10)));
            AirValve.Release(x, at + 0.3f, 0.12f, 0.25f, (uint)(820 + (int)(at * 10)));
        }
        return Street(x, 830);
    }

    /// <summary>Two blips from idle to 2,100 rpm and back: the turbo whistles up and sighs as the throttle shuts.</summary>
    public static float[] DieselRev()
    {
        var rpm = new Breakpoints((0f, Idle), (0.7f, Idle), (1.6f, 2_100f), (1.8f, 2_050f), (3.3f, Idle), (3.9f, Idle), (4.6f, 1_900f), (6f, Idle), (6.5f, Idle));
        var load = new Breakpoints((0f, 0.15f), (0.6f, 0.15f), (0.7f, 1f), (1.7f, 1f), (1.8f, 0f), (3.2f, 0f), (3.4f, 0.15f), (3.85f, 0.15f), (3.95f, 1f), (4.55f, 1f), (4.65f, 0f), (5.9f, 0f), (6.1f, 0.15f));
        return Street(DieselTruck.Render(6.5f, rpm, load), 840);
    }

    /// <summary>Three trumpets, 130 + 155 + 175 Hz, on a long truck bell: a short blast and a long one.</summary>
    public static float[] AirHornBlast()
    {
        var valve = Presses.Gate(4.2f, (0f, 0.45f), (0.75f, 2.6f));
        return AirHorn.Render([new Trumpet(130f, valve), new Trumpet(155f, valve), new Trumpet(175f, valve)], 450f, 850);
    }

    private static float[] DieselIdle(float seconds) =>
        DieselTruck.Render(seconds, new Breakpoints((0f, Idle), (seconds * 0.5f, Idle * 1.01f), (seconds, Idle)), new Breakpoints((0f, 0.15f)));

    private static float[] Quiet(float[] x, float gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
        return x;
    }

    /// <summary>A truck heard from the kerb: the street's early reflections, and the air band over the hiss and knock.</summary>
    private static float[] Street(float[] x, uint seed)
    {
        var early = Convolver.Apply(x, ImpulseResponses.Outdoor(seed));
        var air = new AirBand();
        for (var i = 0; i < x.Length; i++) x[i] = air.Process(0.75f * x[i] + 0.4f * early[i]);
        return x;
    }
}
