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
        Name = "board V8", IdleRpm = 700f, Whine = 0f, Burble = 0.75f, IdlePops = 0.3f, BankBalance = 0.35f, Seed = 502,
    };

    /// <summary>The sports car's flat-six with an open intake, to ≈ 9,000 rpm.</summary>
    public static readonly EngineTuning FlatSix = CarLineup.Cars[8].Engine! with
    {
        Name = "board flat-6", HighRpm = 9_000f, Intake = 0.55f, SilencerHz = 3_800f, Seed = 503,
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
        PulseDegrees = 24f, EdgeDegrees = 4f, Edge = 0.5f, RaspHz = 900f, RaspQ = 2f, Rasp = 0.35f, Turbulence = 0.35f,
        HeaderMs = 1.5f, Unevenness = 0f, Burble = 0.35f, PipeMetres = 1.6f, PipeReflection = 0.5f, TailpipeMetres = 0.4f,
        SilencerHz = 1_600f, Throb = 1.2f, ChamberHz = 110f, Chamber = 0.55f, Crackle = 0.4f, IdlePops = 0.2f,
        Intake = 0.35f, Valvetrain = 0.3f, BodyMix = 0.3f, Seed = 601,
    };

    /// <summary>A 45° V-twin cruiser (315°/405°) on loud drag pipes: a loping, pushrod-ticking idle near 900 rpm.</summary>
    public static readonly EngineTuning VTwin = new()
    {
        Name = "45° V-twin cruiser", Layout = EngineLayouts.VTwin, IdleRpm = 900f, HighRpm = 5_500f,
        PulseDegrees = 20f, EdgeDegrees = 3.5f, Edge = 0.45f, RaspHz = 800f, RaspQ = 2f, Rasp = 0.3f, Turbulence = 0.3f,
        HeaderMs = 1.4f, Unevenness = 0.35f, Burble = 0.55f, PipeMetres = 1.5f, PipeReflection = 0.55f, TailpipeMetres = 0.5f,
        SilencerHz = 1_900f, Throb = 1.1f, ChamberHz = 95f, Chamber = 0.6f, Crackle = 0.4f, IdlePops = 0.15f,
        Intake = 0.3f, Valvetrain = 0.35f, BodyMix = 0.3f, Seed = 602,
    };

    /// <summary>A 600 cc inline-four road bike (1-2-4-3 is the same even 180° as 1-3-4-2): airbox howl, to ≈ 14,000 rpm.</summary>
    public static readonly EngineTuning SportFour = new()
    {
        Name = "inline-4 sports bike", Layout = EngineLayouts.InlineFour, IdleRpm = 1_300f, HighRpm = 14_000f,
        PulseDegrees = 9f, EdgeDegrees = 2f, Edge = 0.5f, RaspHz = 2_400f, RaspQ = 2.5f, Rasp = 0.45f, Turbulence = 0.3f,
        HeaderMs = 0.7f, Unevenness = 0.25f, Burble = 0.2f, PipeMetres = 1.1f, PipeReflection = 0.45f, TailpipeMetres = 0.35f,
        SilencerHz = 4_500f, ChamberHz = 300f, Chamber = 0.35f, Crackle = 0.3f, Intake = 0.6f, Valvetrain = 0.2f, BodyMix = 0.25f, Seed = 603,
    };

    /// <summary>The same four on a short race can: brighter, rawer, crackling on the cut.</summary>
    public static readonly EngineTuning RaceFour = SportFour with
    {
        Name = "inline-4 race can", SilencerHz = 6_000f, Rasp = 0.6f, Edge = 0.6f, Crackle = 0.9f, Chamber = 0.25f, Seed = 604,
    };

    /// <summary>
    /// A 125 cc two-stroke: no valves, one firing a turn, an expansion chamber whose resonance (≈ 170 Hz, the
    /// firing rate at ≈ 10,000 rpm) makes it come "on the pipe", and the ring of its thin steel.
    /// </summary>
    public static readonly EngineTuning TwoStroke = new()
    {
        Name = "two-stroke single", Layout = EngineLayouts.TwoStrokeSingle, IdleRpm = 1_600f, HighRpm = 11_500f,
        PulseDegrees = 14f, EdgeDegrees = 2f, Edge = 0.7f, RaspHz = 2_900f, RaspQ = 4f, Rasp = 0.6f, Turbulence = 0.4f,
        HeaderMs = 0.8f, Unevenness = 0f, Burble = 1f, PipeMetres = 0.5f, PipeReflection = 0.8f, TailpipeMetres = 0.25f,
        SilencerHz = 5_000f, Throb = 0.7f, ChamberHz = 170f, Chamber = 0.9f, Crackle = 0.1f, Intake = 0.3f, Valvetrain = 0f,
        BodyMix = 0.25f, Seed = 605,
    };
}
