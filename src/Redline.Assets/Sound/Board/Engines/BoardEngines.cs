namespace Redline.Assets.Sound;

/// <summary>
/// The board's engines: the line-up's cars retuned for a show (own seeds, so no clip repeats a car's), and
/// the motorbikes. Bike engines are small and quick: short, light pipes, revs far higher, the airbox loud.
/// </summary>
internal static class BoardEngines
{
    /// <summary>The hypercar's V12 freed to ≈ 8,500 rpm.</summary>
    public static readonly EngineTuning VTwelve = CarLineup.Cars[0].Engine! with { Name = "board V12", HighRpm = 8_500f, Seed = 501 };

    /// <summary>The muscle car's cross-plane V8 without its blower, idling lumpy at ≈ 700 rpm.</summary>
    public static readonly EngineTuning CrossPlaneV8 = CarLineup.Cars[2].Engine! with
    {
        Name = "board V8", IdleRpm = 700f, Whine = 0f, Burble = 0.75f, IdlePops = 0.3f, BankBalance = 0.5f, Seed = 502,
    };

    /// <summary>The sports car's flat-six with an open intake, to ≈ 9,000 rpm.</summary>
    public static readonly EngineTuning FlatSix = CarLineup.Cars[8].Engine! with
    {
        Name = "board flat-6", HighRpm = 9_000f, Intake = CarLineup.Cars[8].Engine!.Intake with { Level = 0.6f }, Exhaust = CarLineup.Cars[8].Engine!.Exhaust with { PackingHz = 3_800f }, Seed = 503,
    };

    public static readonly EngineTuning TurboFour = CarLineup.Cars[4].Engine! with { Name = "board turbo-4", Turbo = 1.2f, Seed = 504 };

    /// <summary>The rotary coupé with a bigger port: a lumpier "brap" and more afterfire.</summary>
    public static readonly EngineTuning Rotary = CarLineup.Cars[13].Engine! with { Name = "board twin-rotor", Burble = 0.9f, IdlePops = 0.45f, Seed = 505 };

    /// <summary>The classic inline-six, rough while cold.</summary>
    public static readonly EngineTuning ColdSix = CarLineup.Cars[11].Engine! with { Name = "board cold inline-6", Burble = 0.5f, Seed = 506 };

    /// <summary>The track special's flat-plane V8 with a rich overrun map: it crackles every lift.</summary>
    public static readonly EngineTuning Crackler = CarLineup.Cars[6].Engine! with { Name = "board crackle V8", Crackle = 1f, IdlePops = 0.6f, Seed = 507 };

    /// <summary>A big four-stroke single (≈ 650 cc): wide, slow blowdowns into a short pipe, a deep chamber.</summary>
    public static readonly EngineTuning Thumper = new()
    {
        Name = "single thumper", Layout = EngineLayouts.Single, IdleRpm = 1_100f, HighRpm = 6_500f,
        PulseDegrees = 24f, EdgeDegrees = 4f, Edge = 0.5f, Turbulence = 0.35f,
        Burble = 0.35f, Crackle = 0.4f, IdlePops = 0.2f,
        Valvetrain = 0.3f,
        Exhaust = new() { RunnerMetres = 0.55f, RunnerSpread = 0f, CollectorRatio = 1.5f, PipeMetres = 0.6f, ChamberMetres = [0.3f], ChamberRatio = 8f, PackingHz = 2_400f, TailpipeMetres = 0.3f },
        Intake = new() { RunnerMetres = 0.3f, AirboxHz = 95f, Level = 0.35f },
        Seed = 601,
    };

    /// <summary>A 45° V-twin cruiser (315°/405°) on loud drag pipes: a loping, pushrod-ticking idle near 900 rpm.</summary>
    public static readonly EngineTuning VTwin = new()
    {
        Name = "45° V-twin cruiser", Layout = EngineLayouts.VTwin, IdleRpm = 900f, HighRpm = 5_500f,
        PulseDegrees = 20f, EdgeDegrees = 3.5f, Edge = 0.45f, Turbulence = 0.3f,
        Burble = 0.55f, Crackle = 0.4f, IdlePops = 0.15f,
        Valvetrain = 0.35f,
        Exhaust = new() { RunnerMetres = 0.7f, RunnerSpread = 0.3f, CollectorRatio = 1.5f, PipeMetres = 0.5f, ChamberMetres = [0.15f], ChamberRatio = 3f, PackingHz = 3_000f, TailpipeMetres = 0.4f },
        Intake = new() { RunnerMetres = 0.2f, AirboxHz = 80f, Level = 0.3f },
        Seed = 602,
    };

    /// <summary>A 600 cc inline-four road bike (1-2-4-3 is the same even 180° as 1-3-4-2): airbox howl, to ≈ 14,000 rpm.</summary>
    public static readonly EngineTuning SportFour = new()
    {
        Name = "inline-4 sports bike", Layout = EngineLayouts.InlineFour, IdleRpm = 1_300f, HighRpm = 14_000f,
        PulseDegrees = 9f, EdgeDegrees = 2f, Edge = 0.5f, Turbulence = 0.3f,
        Burble = 0.2f, Crackle = 0.3f, Valvetrain = 0.2f,
        Exhaust = new() { RunnerMetres = 0.5f, RunnerSpread = 0.15f, CollectorRatio = 2.5f, PipeMetres = 0.6f, ChamberMetres = [0.25f], ChamberRatio = 8f, PackingHz = 4_500f, TailpipeMetres = 0.25f },
        Intake = new() { RunnerMetres = 0.12f, AirboxHz = 220f, Level = 0.6f },
        Seed = 603,
    };

    /// <summary>The same four on a short race can: brighter, rawer, crackling on the cut.</summary>
    public static readonly EngineTuning RaceFour = SportFour with
    {
        Name = "inline-4 race can", Exhaust = SportFour.Exhaust with { PackingHz = 6_000f, ChamberMetres = [0.18f], ChamberRatio = 5f }, Edge = 0.6f, Crackle = 0.9f, Seed = 604,
    };

    /// <summary>
    /// A 125 cc two-stroke: no valves, one firing a turn, an expansion chamber whose resonance (≈ 170 Hz, the
    /// firing rate at ≈ 10,000 rpm) makes it come "on the pipe", and the ring of its thin steel.
    /// </summary>
    public static readonly EngineTuning TwoStroke = new()
    {
        Name = "two-stroke single", Layout = EngineLayouts.TwoStrokeSingle, IdleRpm = 1_600f, HighRpm = 11_500f,
        PulseDegrees = 14f, EdgeDegrees = 2f, Edge = 0.7f, Turbulence = 0.4f,
        Burble = 1f, Crackle = 0.1f, Valvetrain = 0f,

        Exhaust = new() { RunnerMetres = 0.25f, RunnerSpread = 0f, CollectorRatio = 4f, PipeMetres = 0.55f, ChamberMetres = [0.3f], ChamberRatio = 4f, PackingHz = 5_000f, TailpipeMetres = 0.25f },
        Intake = new() { RunnerMetres = 0.15f, AirboxHz = 170f, Level = 0.3f },
        Seed = 605,
    };
}
