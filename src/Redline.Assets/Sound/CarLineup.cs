/*
 * Holds fixed tuning data for the car sounds: fourteen cars in Cars, and a separate engine,
 * Dashboard, that belongs to none of them. A Car pairs a horn with one drive, either an
 * EngineTuning or a MotorTuning, and leaves the other null. IdleFundamentalHz relies on that: it
 * asks the engine's layout for the firing frequency at IdleRpm when there is an engine, and
 * otherwise reads HumHz from the motor, so a Car with neither drive would throw there. Combustion
 * builds the thirteen engine cars, while the electric one calls the record's constructor itself.
 * Nothing is computed or changed here after the static fields are set.
 */
namespace Redline.Assets.Sound;

/// <summary>One car of the line-up: a combustion engine or an electric drive, and its horn.</summary>
public sealed record Car(int Index, string Name, EngineTuning? Engine, MotorTuning? Electric, HornTuning Horn)
{
    /// <summary>The strongest low partial of its idle: the firing frequency, or the electric hum.</summary>
    public float IdleFundamentalHz => Engine is { } e ? e.Layout.FiringFrequency(e.IdleRpm) : Electric!.HumHz;
}

/// <summary>
/// The fourteen cars (makes and models invented) and the dashboard's generic engine. Each engine's record names
/// its exhaust and intake as built and how its speed-up ends: the limiter (L) or a shift (S) at the rpm given.
///
/// | #  | car                        | drive                                              | idle rpm | speed-up     | horn (Hz), presses |
/// |----|----------------------------|----------------------------------------------------|----------|--------------|--------------------|
/// | 0  | Vantor Aurex hypercar      | 60° V12 1-7-5-11-3-9-6-12-2-8-4-10, short pipes    | 950      | 8,400 L      | 435 + 515, double  |
/// | 1  | Strada Cuneo wedge         | V10 1-6-5-10-2-7-3-8-4-9 (72°), raspy howl         | 1,000    | 8,000 L      | 415 + 494, single  |
/// | 2  | Halden Brute muscle coupé  | cross-plane V8 1-8-4-3-6-5-7-2, lope, blower whine | 650      | 5,800 S      | 350 + 440, long    |
/// | 3  | Lumen Volt electric saloon | permanent-magnet motor: 100 Hz hum, whine          | —        | 12,000 motor | 480, double        |
/// | 4  | Kestrel R4 turbo roadster  | inline-4 1-3-4-2 turbo: whistle, blow-off          | 900      | 6,800 S      | 415 + 466, triple  |
/// | 5  | Orsini Lunga grand tourer  | 60° V12, long silenced pipes, smooth               | 700      | 6,200 S      | 392 + 494, single  |
/// | 6  | Falcata TS track special   | flat-plane V8 1-5-3-7-4-8-2-6, open pipes, crackle | 1,100    | 8,200 L      | 440 + 510, double  |
/// | 7  | Strada Cuneo LT long-tail  | V10, longer pipes, overrun crackle                 | 850      | 7,800 S      | 400 + 476, single  |
/// | 8  | Boxer Sei sports car       | flat-6 1-6-2-4-3-5, mechanical rasp                | 850      | 7,600 L      | 430 + 510, double  |
/// | 9  | Vantor Quattro-W hypercar  | W16 (four banks, even 45°), quad-turbo whoosh      | 800      | 6,400 S      | 370 + 466, long    |
/// | 10 | Ardent V6 hybrid           | V6 1-4-2-5-3-6 (120°) twin-turbo, e-motor whine    | 780      | 7,200 S      | 420 + 500, single  |
/// | 11 | Corsa Sei classic GT       | inline-6 1-5-3-6-2-4, silky, tappet tick           | 700      | 6,000 S      | 360 + 450, single  |
/// | 12 | Ridgeback super-SUV        | cross-plane V8 1-5-4-2-6-3-7-8 twin-turbo, rumble  | 600      | 5,600 S      | 345 + 415, long    |
/// | 13 | Kaze RX rotary coupé       | twin-rotor: brappy idle, high revs                 | 1,050    | 8,800 L      | 450 + 505, triple  |
/// | —  | dashboard (generic)        | cross-plane V8 1-5-4-2-6-3-7-8 twin-turbo          | 750      | 6,500 S      | —                  |
/// </summary>
public static class CarLineup
{
    /// <summary>
    /// Each car's Index equals its place in the list, so Cars[4].Index is 4, and its Seed is 100
    /// plus that index (104); a car put in the middle would shift the later ones, and the table
    /// above repeats these values by hand. In each engine CrankRpm, where given, is below IdleRpm,
    /// which is below FlareRpm, which is below HighRpm: 260, 950, 2,600, 8,400 for car 0. A
    /// property left out keeps EngineTuning's own default. Cars sharing a layout differ by the
    /// rest: V12s 0 and 5 have ChamberRatio 6 against 14 and PackingHz 4,500 against 1,800.
    /// </summary>
    public static readonly IReadOnlyList<Car> Cars =
    [
        Combustion(0, "Vantor Aurex", new HornTuning(435f, 515f, HornPattern.Double), new EngineTuning
        {
            Name = "V12 hypercar", Layout = EngineLayouts.VTwelve, IdleRpm = 950f, HighRpm = 8_400f, FlareRpm = 2_600f,
            CrankSeconds = 0.6f, CrankRpm = 260f, PulseDegrees = 9f, EdgeDegrees = 2f, Edge = 0.45f,
            Turbulence = 0.2f, Burble = 0.15f,
            Crackle = 0.3f, Valvetrain = 0.12f,
            Exhaust = new() { RunnerMetres = 0.38f, RunnerSpread = 0.1f, PipeMetres = 1.2f, BankDifference = 0.06f, Crossover = Crossover.XPipe, ChamberMetres = [0.25f], ChamberRatio = 6f, PackingHz = 4_500f, TailpipeMetres = 0.35f },
            Intake = new() { RunnerMetres = 0.22f, AirboxHz = 180f, Level = 0.45f },
            SpeedUpEnds = SpeedUpEnding.Limiter, Seed = 100,
        }),
        Combustion(1, "Strada Cuneo", new HornTuning(415f, 494f, HornPattern.Single), new EngineTuning
        {
            Name = "V10 wedge", Layout = EngineLayouts.VTen, IdleRpm = 1_000f, HighRpm = 8_000f, FlareRpm = 2_800f,
            CrankSeconds = 0.65f, CrankRpm = 250f, PulseDegrees = 7.5f, EdgeDegrees = 2f, Edge = 0.6f,
            Burble = 0.25f,
            Crackle = 0.45f,
            Exhaust = new() { RunnerMetres = 0.45f, RunnerSpread = 0.25f, PipeMetres = 1.6f, ChamberMetres = [0.3f], ChamberRatio = 7f, PackingHz = 3_800f, TailpipeMetres = 0.45f },
            Intake = new() { RunnerMetres = 0.28f, AirboxHz = 150f, Level = 0.4f },
            SpeedUpEnds = SpeedUpEnding.Limiter, Seed = 101,
        }),
        Combustion(2, "Halden Brute", new HornTuning(350f, 440f, HornPattern.Long), new EngineTuning
        {
            Name = "cross-plane V8 muscle", Layout = EngineLayouts.CrossPlaneV8, IdleRpm = 650f, HighRpm = 5_800f, FlareRpm = 2_000f,
            CrankSeconds = 0.95f, CrankRpm = 190f, PulseDegrees = 10f, EdgeDegrees = 2.6f, Edge = 0.45f,
            Turbulence = 0.3f, Burble = 0.75f,
            BankBalance = 0.7f,
            Crackle = 0.35f, IdlePops = 0.2f, Whine = 0.6f, WhineOrder = 7.3f,
            Exhaust = new() { RunnerMetres = 0.8f, RunnerSpread = 0.7f, PipeMetres = 2.4f, BankDifference = 0.35f, ChamberMetres = [0.3f, 0.22f], ChamberRatio = 10f, PackingHz = 2_200f, TailpipeMetres = 0.8f },
            Intake = new() { RunnerMetres = 0.4f, AirboxHz = 90f, Level = 0.15f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 102,
        }),
        new Car(3, "Lumen Volt", null, new MotorTuning { Name = "electric saloon", HumHz = 100f, TopMotorRpm = 12_000f, Seed = 103 }, new HornTuning(480f, 480f, HornPattern.Double)),
        Combustion(4, "Kestrel R4", new HornTuning(415f, 466f, HornPattern.Triple), new EngineTuning
        {
            Name = "inline-4 turbo roadster", Layout = EngineLayouts.InlineFour, IdleRpm = 900f, HighRpm = 6_800f, FlareRpm = 2_600f,
            CrankSeconds = 0.7f, CrankRpm = 250f, PulseDegrees = 10f, EdgeDegrees = 2.8f, Edge = 0.45f,
            Burble = 0.35f,
            Turbo = 0.9f, TurboOrder = 40f, Crackle = 0.2f,
            Exhaust = new() { RunnerMetres = 0.3f, RunnerSpread = 0.3f, CollectorRatio = 2f, PipeMetres = 2.2f, ChamberMetres = [0.35f, 0.25f], ChamberRatio = 12f, PackingHz = 2_500f, ResonatorHz = 140f, TailpipeMetres = 0.5f },
            Intake = new() { RunnerMetres = 0.3f, AirboxHz = 130f, Level = 0.2f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 104,
        }),
        Combustion(5, "Orsini Lunga", new HornTuning(392f, 494f, HornPattern.Single), new EngineTuning
        {
            Name = "V12 grand tourer", Layout = EngineLayouts.VTwelve, IdleRpm = 700f, HighRpm = 6_200f, FlareRpm = 1_900f,
            CrankSeconds = 0.8f, PulseDegrees = 11f, EdgeDegrees = 2.5f, Edge = 0.25f,
            Burble = 0.12f,
            Crackle = 0.05f,
            Exhaust = new() { RunnerMetres = 0.5f, RunnerSpread = 0.12f, PipeMetres = 2.8f, Crossover = Crossover.XPipe, ChamberMetres = [0.4f, 0.3f, 0.2f], ChamberRatio = 14f, PackingHz = 1_800f, ResonatorHz = 110f, TailpipeMetres = 0.9f },
            Intake = new() { RunnerMetres = 0.32f, AirboxHz = 110f, Level = 0.2f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 105,
        }),
        Combustion(6, "Falcata TS", new HornTuning(440f, 510f, HornPattern.Double), new EngineTuning
        {
            Name = "flat-plane V8 track special", Layout = EngineLayouts.FlatPlaneV8, IdleRpm = 1_100f, HighRpm = 8_200f, FlareRpm = 3_200f,
            CrankSeconds = 0.55f, CrankRpm = 270f, PulseDegrees = 9f, EdgeDegrees = 1.8f, Edge = 0.6f,
            Turbulence = 0.35f, Burble = 0.45f,
            Crackle = 0.8f, IdlePops = 0.5f, Valvetrain = 0.25f,
            Exhaust = new() { RunnerMetres = 0.45f, RunnerSpread = 0.2f, PipeMetres = 1.1f, BankDifference = 0.04f, Crossover = Crossover.XPipe, ChamberMetres = [0.2f], ChamberRatio = 5f, PackingHz = 5_500f, TailpipeMetres = 0.4f },
            Intake = new() { RunnerMetres = 0.25f, AirboxHz = 200f, Level = 0.5f },
            SpeedUpEnds = SpeedUpEnding.Limiter, Seed = 106,
        }),
        Combustion(7, "Strada Cuneo LT", new HornTuning(400f, 476f, HornPattern.Single), new EngineTuning
        {
            Name = "V10 long-tail", Layout = EngineLayouts.VTen, IdleRpm = 850f, HighRpm = 7_800f, FlareRpm = 2_500f,
            PulseDegrees = 6.5f, EdgeDegrees = 2.2f, Edge = 0.55f, Burble = 0.3f,
            Crackle = 0.7f, IdlePops = 0.25f,
            Exhaust = new() { RunnerMetres = 0.5f, RunnerSpread = 0.3f, PipeMetres = 2.4f, Crossover = Crossover.HPipe, ChamberMetres = [0.35f, 0.25f], ChamberRatio = 8f, PackingHz = 3_000f, TailpipeMetres = 0.7f },
            Intake = new() { RunnerMetres = 0.3f, AirboxHz = 140f, Level = 0.3f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 107,
        }),
        Combustion(8, "Boxer Sei", new HornTuning(430f, 510f, HornPattern.Double), new EngineTuning
        {
            Name = "flat-6 sports car", Layout = EngineLayouts.FlatSix, IdleRpm = 850f, HighRpm = 7_600f, FlareRpm = 2_600f,
            PulseDegrees = 11f, EdgeDegrees = 2.2f, Edge = 0.45f, Burble = 0.25f,
            Crackle = 0.3f, Valvetrain = 0.35f,
            Exhaust = new() { RunnerMetres = 0.42f, RunnerSpread = 0.35f, CollectorRatio = 2.5f, PipeMetres = 1.8f, Crossover = Crossover.XPipe, ChamberMetres = [0.3f], ChamberRatio = 9f, PackingHz = 3_400f, TailpipeMetres = 0.3f },
            Intake = new() { RunnerMetres = 0.35f, AirboxHz = 160f, Level = 0.45f },
            SpeedUpEnds = SpeedUpEnding.Limiter, Seed = 108,
        }),
        Combustion(9, "Vantor Quattro-W", new HornTuning(370f, 466f, HornPattern.Long), new EngineTuning
        {
            Name = "W16 quad-turbo", Layout = EngineLayouts.WSixteen, IdleRpm = 800f, HighRpm = 6_400f, FlareRpm = 2_200f,
            CrankSeconds = 0.85f, PulseDegrees = 6.5f, EdgeDegrees = 2.2f, Edge = 0.6f, Burble = 0.15f, Turbo = 1f, TurboOrder = 34f, Crackle = 0.1f,
            Exhaust = new() { RunnerMetres = 0.3f, RunnerSpread = 0.3f, PipeMetres = 1.6f, BankDifference = 0.04f, Crossover = Crossover.XPipe, ChamberMetres = [0.35f, 0.3f], ChamberRatio = 12f, PackingHz = 2_000f, ResonatorHz = 95f, TailpipeMetres = 0.6f },
            Intake = new() { RunnerMetres = 0.3f, AirboxHz = 100f, Level = 0.25f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 109,
        }),
        Combustion(10, "Ardent V6", new HornTuning(420f, 500f, HornPattern.Single), new EngineTuning
        {
            Name = "V6 twin-turbo hybrid", Layout = EngineLayouts.VSix, IdleRpm = 780f, HighRpm = 7_200f, FlareRpm = 2_400f,
            PulseDegrees = 10f, EdgeDegrees = 2.4f, Edge = 0.4f, Burble = 0.25f,
            Turbo = 0.7f, TurboOrder = 42f, Whine = 0.5f, WhineOrder = 21f, Crackle = 0.25f,
            Exhaust = new() { RunnerMetres = 0.3f, RunnerSpread = 0.3f, PipeMetres = 1.8f, Crossover = Crossover.HPipe, ChamberMetres = [0.3f], ChamberRatio = 9f, PackingHz = 2_800f, ResonatorHz = 160f, TailpipeMetres = 0.5f },
            Intake = new() { RunnerMetres = 0.28f, AirboxHz = 140f, Level = 0.25f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 110,
        }),
        Combustion(11, "Corsa Sei", new HornTuning(360f, 450f, HornPattern.Single), new EngineTuning
        {
            Name = "inline-6 classic GT", Layout = EngineLayouts.InlineSix, IdleRpm = 700f, HighRpm = 6_000f, FlareRpm = 2_000f,
            CrankSeconds = 1.1f, CrankRpm = 180f, PulseDegrees = 8f, EdgeDegrees = 2.8f, Edge = 0.45f,
            Burble = 0.2f, Crackle = 0.1f, Valvetrain = 0.4f,
            Exhaust = new() { RunnerMetres = 0.6f, RunnerSpread = 0.2f, PipeMetres = 2.4f, Crossover = Crossover.XPipe, ChamberMetres = [0.4f, 0.3f], ChamberRatio = 10f, PackingHz = 2_200f, TailpipeMetres = 0.7f },
            Intake = new() { RunnerMetres = 0.6f, AirboxHz = 120f, Level = 0.25f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 111,
        }),
        Combustion(12, "Ridgeback", new HornTuning(345f, 415f, HornPattern.Long), new EngineTuning
        {
            Name = "V8 off-road super-SUV", Layout = EngineLayouts.CrossPlaneV8Alt, IdleRpm = 600f, HighRpm = 5_600f, FlareRpm = 1_800f,
            CrankSeconds = 0.9f, CrankRpm = 200f, PulseDegrees = 9f, EdgeDegrees = 3.2f, Edge = 0.4f,
            Burble = 0.45f,
            BankBalance = 0.6f,
            Turbo = 0.6f, TurboOrder = 30f, Crackle = 0.15f,
            Exhaust = new() { RunnerMetres = 0.35f, RunnerSpread = 0.45f, PipeMetres = 3f, BankDifference = 0.3f, ChamberMetres = [0.45f, 0.3f], ChamberRatio = 12f, PackingHz = 1_700f, ResonatorHz = 85f, TailpipeMetres = 1f },
            Intake = new() { RunnerMetres = 0.35f, AirboxHz = 85f, Level = 0.15f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 112,
        }),
        Combustion(13, "Kaze RX", new HornTuning(450f, 505f, HornPattern.Triple), new EngineTuning
        {
            Name = "twin-rotor coupé", Layout = EngineLayouts.TwinRotor, IdleRpm = 1_050f, HighRpm = 8_800f, FlareRpm = 3_200f,
            CrankSeconds = 0.6f, CrankRpm = 260f, PulseDegrees = 12f, EdgeDegrees = 2f, Edge = 0.55f,
            Turbulence = 0.45f, Burble = 0.7f,
            Crackle = 0.6f, IdlePops = 0.3f,
            Exhaust = new() { RunnerMetres = 0.35f, RunnerSpread = 0.5f, PipeMetres = 1.5f, ChamberMetres = [0.25f], ChamberRatio = 6f, PackingHz = 4_200f, TailpipeMetres = 0.45f },
            Intake = new() { RunnerMetres = 0.3f, AirboxHz = 170f, Level = 0.4f },
            SpeedUpEnds = SpeedUpEnding.Limiter, Seed = 113,
        }),
    ];

    /// <summary>The dashboard simulator's own engine: a generic twin-turbo V8, neither muscle nor race.</summary>
    public static readonly EngineTuning Dashboard = new()
    {
        Name = "dashboard V8", Layout = EngineLayouts.CrossPlaneV8Alt, IdleRpm = 750f, HighRpm = 6_500f, FlareRpm = 2_300f,
        CrankSeconds = 0.75f, PulseDegrees = 8f, EdgeDegrees = 2.3f, Edge = 0.55f, Burble = 0.35f, BankBalance = 0.45f, Turbo = 0.5f, TurboOrder = 36f, Crackle = 0.2f,
            Exhaust = new() { RunnerMetres = 0.5f, RunnerSpread = 0.35f, PipeMetres = 3.2f, BankDifference = 0.2f, ChamberMetres = [0.35f, 0.25f], ChamberRatio = 10f, PackingHz = 2_400f, TailpipeMetres = 0.7f },
            Intake = new() { RunnerMetres = 0.33f, AirboxHz = 110f, Level = 0.2f },
            SpeedUpEnds = SpeedUpEnding.Shift, Seed = 200,
    };

    /// <summary>
    /// Fills the Electric slot with null, so a car built here takes the engine branch of
    /// IdleFundamentalHz and an entry can't set both drives by mistake. The horn comes before the
    /// engine here but last in Car's constructor, so the two must be swapped when an entry is
    /// changed from one form to the other, as the electric car's is written. The engine is passed
    /// on as given, with no check of its values or of the index against the car's place in the
    /// list.
    /// </summary>
    private static Car Combustion(int index, string name, HornTuning horn, EngineTuning engine) => new(index, name, engine, null, horn);
}
