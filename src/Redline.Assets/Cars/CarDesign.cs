using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>Whether the cabin has a fixed roof, a roof panel either side of a broad metal hoop, or stands open behind a low windscreen.</summary>
public enum RoofKind { Coupe, Targa, Open }

/// <summary>What sits on the tail: nothing, a lip on the deck, a wing on two posts, a tall race wing, or a wide wing hung from posts arching over it.</summary>
public enum WingKind { None, Lip, Wing, RaceWing, SwanNeck }

/// <summary>The front lamps: slim bars, round classic lamps, one light bar across the nose, long thin blades up the wings, or round lamps standing upright in the wings' tops.</summary>
public enum LampKind { Slim, Round, Bar, Blade, Upright }

/// <summary>
/// The nose's openings: a wide low mouth, a thin slot over a long splitter, a race car's three big intakes,
/// an upright chromed grille, a classic oval, a closed nose with a low slit, a big square grille,
/// or a trapezoid mouth between slanted corner intakes.
/// </summary>
public enum GrilleKind { Mouth, Slot, Race, Upright, Oval, Closed, Tall, Angular }

/// <summary>
/// One car's lines and details, in metres: nose at −<see cref="Length"/>/2 (forward is −Z), ground at y = 0.
/// Heights of the body's top line are given at its landmarks, and the shapes in between are smooth curves.
/// </summary>
public sealed record CarDesign
{
    public required string Kind { get; init; }
    public float Length { get; init; } = 4.5f;
    public float HalfWidth { get; init; } = 0.98f;
    public float WheelRadius { get; init; } = 0.35f;
    public float FrontOverhang { get; init; } = 0.9f;
    public float RearOverhang { get; init; } = 0.95f;
    public float Track { get; init; } = 0.84f;
    public float Clearance { get; init; } = 0.12f;

    /// <summary>The top line: at the nose's tip, at the windscreen's foot, on the rear deck and at the tail.</summary>
    public float NoseHeight { get; init; } = 0.44f;
    public float CowlHeight { get; init; } = 0.8f;
    public float DeckHeight { get; init; } = 0.92f;
    public float TailHeight { get; init; } = 0.86f;

    /// <summary>How far the nose's top swells just behind its tip: a round nose, or a wedge with almost none.</summary>
    public float NoseSwell { get; init; } = 0.1f;

    /// <summary>How far up from the nose to the cowl the bonnet has come at the front axle: under a half is a straight wedge.</summary>
    public float BonnetRise { get; init; } = 0.62f;

    /// <summary>How long the nose takes to widen to the wings, and the deck to fall to the tail, in metres.</summary>
    public float NoseTaper { get; init; } = 0.3f;
    public float TailSlope { get; init; } = 0.1f;

    /// <summary>Where the cabin's parts fall, as shares of the length from the nose: windscreen foot, roof front, roof rear, rear glass foot.</summary>
    public float CowlAt { get; init; } = 0.36f;
    public float RoofFrontAt { get; init; } = 0.47f;
    public float RoofRearAt { get; init; } = 0.6f;
    public float CabinEndAt { get; init; } = 0.72f;
    public float RoofHeight { get; init; } = 1.14f;

    /// <summary>How broad the C-pillar is, as a share of the way round the canopy: wide on a mid-engined car, slim on an estate.</summary>
    public float CPillar { get; init; } = 0.26f;

    /// <summary>The canopy's width at its foot as a share of the body's, and how far its sides lean in.</summary>
    public float CabinWidth { get; init; } = 0.8f;
    public float CabinLean { get; init; } = 0.26f;

    /// <summary>The canopy's cross-section: 2 is a round bubble, higher stands its glass upright under a flatter roof.</summary>
    public float CabinSquareness { get; init; } = 2.6f;

    /// <summary>How much narrower the canopy's foot is at its rear than at the windscreen: high makes a teardrop.</summary>
    public float CabinTaper { get; init; }

    /// <summary>The cross-section's squareness: 2 is round, higher is boxier.</summary>
    public float Squareness { get; init; } = 3.2f;

    /// <summary>The flank's widest line as a share of the way up from the floor to the top: high makes a creased shoulder.</summary>
    public float ShoulderAt { get; init; } = 0.45f;

    /// <summary>How far the flank leans in above its widest line, as a share of the half width.</summary>
    public float Tumblehome { get; init; } = 0.07f;

    /// <summary>How far the wings stand above the wheel arches.</summary>
    public float FenderRise { get; init; } = 0.09f;

    /// <summary>How far the wings over each axle swell above the top line, and how far along the car the swell runs out.</summary>
    public float FrontHaunch { get; init; }
    public float RearHaunch { get; init; }
    public float HaunchReach { get; init; } = 0.3f;

    /// <summary>The body's half width between the axles as a share of the widest: low pinches a waist between the wings.</summary>
    public float Waist { get; init; } = 0.96f;

    /// <summary>The body's half width at the nose and the tail as shares of the widest.</summary>
    public float NoseWidth { get; init; } = 0.7f;
    public float TailWidth { get; init; } = 0.88f;

    public RoofKind Roof { get; init; } = RoofKind.Coupe;
    public WingKind Wing { get; init; } = WingKind.None;
    public LampKind Lamps { get; init; } = LampKind.Slim;
    public GrilleKind Grille { get; init; } = GrilleKind.Mouth;

    /// <summary>How far the splitter reaches out ahead of the nose.</summary>
    public float Splitter { get; init; } = 0.1f;
    public int Doors { get; init; } = 2;
    public bool RoofRails { get; init; }

    /// <summary>Painted flying buttresses from the roof's rear corners down to the tail, either side of a narrow rear glass.</summary>
    public bool Buttresses { get; init; }

    /// <summary>Tail pipes, spread evenly about the centre (four go in two pairs, centred at the spread); none for an electric car.</summary>
    public int Exhausts { get; init; } = 2;
    public float ExhaustSpread { get; init; } = 0.5f;
    /// <summary>The intakes ahead of the rear wheels: 0 for none, 1 for the usual, bigger for gaping ones.</summary>
    public float SideIntake { get; init; }
    public bool BonnetScoop { get; init; }
    public bool Louvres { get; init; }
    public int Spokes { get; init; } = 5;
    public Color Paint { get; init; } = Color.FromBytes(0xB3, 0x12, 0x1F);
    public Color Caliper { get; init; } = Color.FromBytes(0xE8, 0xB0, 0x10);
    public Color RimColor { get; init; } = Color.FromBytes(0xB8, 0xBD, 0xC4);

    /// <summary>The seats' and the wheel rim's leather.</summary>
    public Color Interior { get; init; } = Color.FromBytes(0x2E, 0x2B, 0x29);

    /// <summary>The picture's view: degrees round the left flank from straight ahead (past 90 a rear three-quarter), and how high it looks down from.</summary>
    public float PictureYaw { get; init; } = 42f;
    public float PictureElevation { get; init; } = 0.3f;

    public float Nose => -Length / 2;
    public float Tail => Length / 2;
    public float FrontAxle => Nose + FrontOverhang;
    public float RearAxle => Tail - RearOverhang;

    /// <summary>A share of the length from the nose as a z.</summary>
    public float At(float share) => Nose + Length * share;
}
