/*
 * Holds the fixed table of fourteen car designs from which the bodies and materials are made. All
 * is filled once, when the static fields are initialised, by CarDesign initialisers that borrow
 * the five private colours, so those must be set first. An entry states what sets its car apart
 * and takes the rest from CarDesign's defaults, so a changed default there alters the entries that
 * leave it out. CarLooks then reads an entry's colours, while CarModelBuilder reads its half width
 * and roof height to size the highlight hoop. Nothing here checks the numbers; the proportions
 * hold only because the entries keep to them.
 */
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>The line-up's designs in car order, each a different kind of car, engine and stance.</summary>
public static class CarDesigns
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the five colours have to
    /// stay above All; below it, the entries would read them while still unset. This one is the
    /// caliper colour of the roadster, the track special, the super-SUV and the sports coupé.
    /// Changing it touches those four calipers and nothing else, as body paints and leathers are
    /// written out in their own entries and the tail lamps' red is fixed in CarLooks.
    /// </summary>
    private static readonly Color Red = Color.FromBytes(0xE0, 0x2A, 0x1E);
    /// <summary>
    /// Colours the calipers of the hypercar, the long-tail and the sports car. It is a little
    /// brighter than CarDesign's default Caliper (0xE8, 0xB0, 0x10), and the two are not linked.
    /// All fourteen entries set Caliper from one of these five fields, so that default shows on
    /// none of them, and editing it there would change no car in this list.
    /// </summary>
    private static readonly Color Yellow = Color.FromBytes(0xF2, 0xC0, 0x1A);
    /// <summary>
    /// Marks the two cars with an electric side, the saloon and the hybrid supercar, through their
    /// calipers. They are also the only entries with LampKind.Bar, but the lamps take no colour
    /// from here: CarLooks gives every car the same fixed head lamp colour, so a change to this
    /// field stays at the brakes.
    /// </summary>
    private static readonly Color Cyan = Color.FromBytes(0x3C, 0xC8, 0xF0);
    /// <summary>
    /// Matches CarDesign's default RimColor byte for byte, yet the two are separate values. The
    /// eight entries that leave RimColor out take the default, so a change here alters the calipers
    /// of the grand tourer, the W16 hypercar and the classic grand tourer but leaves their rims as
    /// they were. On those three the caliper and rim share one colour and differ only in finish:
    /// CarLooks gives the rim a reflectivity of 0.85 and the caliper 0.15.
    /// </summary>
    private static readonly Color Silver = Color.FromBytes(0xB8, 0xBD, 0xC4);
    /// <summary>
    /// The only one of the five used for rims as well as calipers. Six entries set RimColor to it:
    /// the wedge, the electric saloon, the track special, the long-tail, the hybrid and the
    /// super-SUV. The wedge and the muscle coupé use it for their calipers, the wedge thus matching
    /// its rims and the muscle coupé contrasting with the light default ones. A new shade therefore
    /// alters seven cars.
    /// </summary>
    private static readonly Color Graphite = Color.FromBytes(0x3A, 0x3D, 0x42);

    /// <summary>
    /// A design carries its Kind but no car number, so its place here is what pairs it with a car:
    /// an entry inserted midway moves all later ones along by one. Every entry keeps CowlAt &lt;
    /// RoofFrontAt &lt; RoofRearAt &lt; CabinEndAt, so the cabin's landmarks run from nose to tail;
    /// the roadster sets only the outer two, 0.42 and 0.68, and the defaults 0.47 and 0.6 still
    /// fall between. NoseHeight also stays below CowlHeight and that below RoofHeight, and Track is
    /// 0.12 to 0.22 less than HalfWidth. Properties are init-only, so a variant needs a "with"
    /// copy.
    /// </summary>
    public static readonly IReadOnlyList<CarDesign> All =
    [
        new() // Aurelia Vortex R12: a V12 hypercar, its pipes in a cluster high in the tail.
        {
            // Shares become metres through CarDesign.At: Length 4.8 puts the nose at z = −2.4, so
            // CowlAt 0.25 sets the windscreen's foot at −2.4 + 4.8 × 0.25 = −1.2, and CabinEndAt
            // 0.64 the rear glass foot at 0.672. The overhangs are metres, not shares, so the
            // axles land at −1.4 and 1.35, a wheelbase of 2.75. Changing Length alone therefore
            // stretches the cabin in proportion but puts the whole gain between the axles. Widths
            // are shares too: NoseWidth 0.5 of HalfWidth 1.04 is 0.52 m.
            Kind = "Hypercar", PictureYaw = 38f, PictureElevation = 0.24f, Length = 4.8f, HalfWidth = 1.04f, WheelRadius = 0.39f, FrontOverhang = 1.0f, RearOverhang = 1.05f, Track = 0.86f,
            NoseHeight = 0.34f, NoseSwell = 0.06f, CowlHeight = 0.7f, DeckHeight = 0.94f, TailHeight = 0.92f, NoseTaper = 0.5f,
            CowlAt = 0.25f, RoofFrontAt = 0.36f, RoofRearAt = 0.45f, CabinEndAt = 0.64f, RoofHeight = 1.06f, CabinWidth = 0.66f, CabinLean = 0.34f, CabinTaper = 0.3f,
            Squareness = 2.9f, ShoulderAt = 0.5f, Tumblehome = 0.1f, FenderRise = 0.1f, FrontHaunch = 0.06f, RearHaunch = 0.13f, HaunchReach = 0.5f, Waist = 0.86f,
            NoseWidth = 0.5f, TailWidth = 0.92f, Wing = WingKind.Lip,
            Exhausts = 3, ExhaustSpread = 0.24f, SideIntake = 1.9f, Louvres = true, Spokes = 5,
            Paint = Color.FromBytes(0xC8, 0x12, 0x1C), Caliper = Yellow,
        },
        new() // Corsa Nera Stiletto V10: the wedge.
        {
            Kind = "Wedge supercar", PictureYaw = 58f, PictureElevation = 0.26f, Length = 4.5f, HalfWidth = 1.0f, WheelRadius = 0.40f, FrontOverhang = 0.92f, Clearance = 0.11f,
            NoseHeight = 0.36f, NoseSwell = 0f, CowlHeight = 0.78f, DeckHeight = 0.98f, TailHeight = 0.98f, BonnetRise = 0.62f, NoseTaper = 0.8f, TailSlope = 0.04f,
            CowlAt = 0.3f, RoofFrontAt = 0.42f, RoofRearAt = 0.5f, CabinEndAt = 0.66f, RoofHeight = 1.07f, CabinWidth = 0.74f, CabinLean = 0.44f, CabinTaper = 0.1f,
            Squareness = 8f, ShoulderAt = 0.74f, Tumblehome = 0.02f, FenderRise = 0.02f, Waist = 0.98f,
            NoseWidth = 0.46f, TailWidth = 0.98f, Wing = WingKind.Wing, Grille = GrilleKind.Slot, Lamps = LampKind.Blade, Splitter = 0.05f,
            Exhausts = 2, ExhaustSpread = 0.28f, SideIntake = 1f, Spokes = 5,
            Paint = Color.FromBytes(0xEC, 0xB4, 0x0C), Caliper = Graphite, RimColor = Graphite,
        },
        new() // Ironside Thunderbolt 68: a muscle coupé, long bonnet and scoop, round lamps in a tall grille.
        {
            Kind = "Muscle coupé", PictureYaw = 34f, PictureElevation = 0.26f, Length = 4.8f, HalfWidth = 0.96f, WheelRadius = 0.39f, FrontOverhang = 0.95f, RearOverhang = 1.15f, Clearance = 0.15f,
            NoseHeight = 0.74f, NoseSwell = 0.03f, CowlHeight = 0.9f, DeckHeight = 0.93f, TailHeight = 0.9f,
            CowlAt = 0.45f, RoofFrontAt = 0.54f, RoofRearAt = 0.62f, CabinEndAt = 0.88f, RoofHeight = 1.3f, CabinWidth = 0.84f, CabinLean = 0.22f,
            Squareness = 5f, FenderRise = 0.04f, NoseWidth = 0.92f, TailWidth = 0.96f, Lamps = LampKind.Round, Wing = WingKind.Lip, Grille = GrilleKind.Upright,
            Exhausts = 2, ExhaustSpread = 0.75f, BonnetScoop = true, Spokes = 5,
            Paint = Color.FromBytes(0xD2, 0x54, 0x1A), Caliper = Graphite,
        },
        new() // Lumen Volta GT-E: an electric saloon; a light bar, a long glass roof and no pipes.
        {
            Kind = "Electric saloon", PictureYaw = 46f, PictureElevation = 0.3f, Length = 4.95f, HalfWidth = 0.98f, WheelRadius = 0.41f, FrontOverhang = 0.92f, RearOverhang = 1.0f,
            NoseHeight = 0.58f, CowlHeight = 0.92f, DeckHeight = 1.0f, TailHeight = 0.98f,
            CowlAt = 0.3f, RoofFrontAt = 0.42f, RoofRearAt = 0.66f, CabinEndAt = 0.84f, RoofHeight = 1.42f, CabinWidth = 0.86f, CabinLean = 0.28f,
            Squareness = 3.2f, NoseWidth = 0.8f, TailWidth = 0.9f, Lamps = LampKind.Bar, Grille = GrilleKind.Closed, Doors = 4, Exhausts = 0, Spokes = 6, CPillar = 0.16f, CabinSquareness = 3.2f,
            Paint = Color.FromBytes(0xE6, 0xE8, 0xE6), Caliper = Cyan, RimColor = Graphite, Interior = Color.FromBytes(0xD4, 0xD0, 0xC8),
        },
        new() // Ardent Zephyr Spyder: a small open roadster.
        {
            Kind = "Roadster", PictureYaw = 40f, PictureElevation = 0.42f, Length = 4.0f, HalfWidth = 0.9f, WheelRadius = 0.35f, FrontOverhang = 0.78f, RearOverhang = 0.8f, Track = 0.78f,
            NoseHeight = 0.48f, CowlHeight = 0.8f, DeckHeight = 0.84f, TailHeight = 0.82f,
            CowlAt = 0.42f, CabinEndAt = 0.68f, RoofHeight = 1.08f, CabinWidth = 0.82f,
            Squareness = 3f, FenderRise = 0.1f, NoseWidth = 0.66f, Roof = RoofKind.Open, Exhausts = 2, ExhaustSpread = 0.5f, Spokes = 5,
            Paint = Color.FromBytes(0x3A, 0x7B, 0xD5), Caliper = Red, Interior = Color.FromBytes(0x8A, 0x22, 0x1E),
        },
        new() // Halvorsen Sovereign GT: a front-engined V12 grand tourer.
        {
            Kind = "Grand tourer", PictureYaw = 62f, PictureElevation = 0.28f, Length = 4.9f, HalfWidth = 0.99f, WheelRadius = 0.40f, FrontOverhang = 0.92f, RearOverhang = 1.0f,
            NoseHeight = 0.58f, CowlHeight = 0.9f, DeckHeight = 0.93f, TailHeight = 0.88f,
            CowlAt = 0.47f, RoofFrontAt = 0.56f, RoofRearAt = 0.66f, CabinEndAt = 0.82f, RoofHeight = 1.3f, CabinWidth = 0.8f, CabinLean = 0.28f,
            Squareness = 3.4f, FenderRise = 0.08f, NoseWidth = 0.78f, TailWidth = 0.86f, Grille = GrilleKind.Upright, Exhausts = 4, ExhaustSpread = 0.55f, Spokes = 7,
            Paint = Color.FromBytes(0x6A, 0x10, 0x26), Caliper = Silver, Interior = Color.FromBytes(0x8A, 0x5A, 0x34),
        },
        new() // Kessler Apex TR: a track special with a race wing, louvres and end plates.
        {
            Kind = "Track special", PictureYaw = 138f, PictureElevation = 0.34f, Length = 4.6f, HalfWidth = 1.08f, WheelRadius = 0.39f, FrontOverhang = 1.02f, RearOverhang = 1.0f, Track = 0.9f, Clearance = 0.08f,
            NoseHeight = 0.3f, NoseSwell = 0.03f, CowlHeight = 0.66f, DeckHeight = 0.84f, TailHeight = 0.88f, BonnetRise = 0.45f,
            CowlAt = 0.36f, RoofFrontAt = 0.46f, RoofRearAt = 0.55f, CabinEndAt = 0.7f, RoofHeight = 1.02f, CabinWidth = 0.62f, CabinLean = 0.3f, CabinTaper = 0.2f,
            Squareness = 3.2f, ShoulderAt = 0.4f, Tumblehome = 0.09f, FenderRise = 0.12f, FrontHaunch = 0.16f, RearHaunch = 0.16f, HaunchReach = 0.18f, Waist = 0.82f,
            NoseWidth = 0.66f, TailWidth = 0.94f, Wing = WingKind.RaceWing, Grille = GrilleKind.Race, Splitter = 0.24f,
            Exhausts = 2, ExhaustSpread = 0.12f, SideIntake = 1.2f, Louvres = true, Spokes = 7,
            Paint = Color.FromBytes(0x9C, 0xA1, 0xA8), Caliper = Red, RimColor = Graphite,
        },
        new() // Corsa Nera Longtail LT-10: the wedge's long-tailed sister.
        {
            Kind = "Long-tail", PictureYaw = 112f, PictureElevation = 0.3f, Length = 5.4f, HalfWidth = 1.0f, WheelRadius = 0.37f, FrontOverhang = 0.95f, RearOverhang = 1.85f,
            NoseHeight = 0.34f, NoseSwell = 0.04f, CowlHeight = 0.72f, DeckHeight = 0.94f, TailHeight = 0.62f, TailSlope = 1.45f, NoseTaper = 0.6f,
            CowlAt = 0.26f, RoofFrontAt = 0.35f, RoofRearAt = 0.43f, CabinEndAt = 0.56f, RoofHeight = 1.1f, CabinWidth = 0.72f, CabinLean = 0.34f, CabinTaper = 0.25f,
            Squareness = 3.4f, Tumblehome = 0.06f, FenderRise = 0.08f, RearHaunch = 0.06f, HaunchReach = 0.7f, Waist = 0.92f,
            NoseWidth = 0.48f, TailWidth = 0.66f, Wing = WingKind.Lip, Splitter = 0.08f,
            Exhausts = 2, ExhaustSpread = 0.18f, SideIntake = 1f, Spokes = 5,
            Paint = Color.FromBytes(0x7D, 0xC2, 0x1E), Caliper = Yellow, RimColor = Graphite,
        },
        new() // Brenner Falco 6: a rear-engined flat-six; upright round eyes in the wings, a bonnet falling between them, a narrow cabin and a fastback to a ducktail.
        {
            Kind = "Sports car", PictureYaw = 132f, PictureElevation = 0.32f, Length = 4.15f, HalfWidth = 0.86f, WheelRadius = 0.36f, FrontOverhang = 0.82f, RearOverhang = 0.98f, Track = 0.73f, Clearance = 0.13f,
            NoseHeight = 0.46f, NoseSwell = 0.02f, CowlHeight = 0.8f, BonnetRise = 0.4f, DeckHeight = 0.8f, TailHeight = 0.76f, TailSlope = 0.2f, NoseTaper = 0.32f,
            CowlAt = 0.4f, RoofFrontAt = 0.5f, RoofRearAt = 0.6f, CabinEndAt = 0.93f, RoofHeight = 1.25f, CabinWidth = 0.8f, CabinLean = 0.3f, CabinTaper = 0.3f, CabinSquareness = 3f,
            Squareness = 2.2f, ShoulderAt = 0.38f, Tumblehome = 0.16f, FenderRise = 0.12f, FrontHaunch = 0.14f, RearHaunch = 0.12f, HaunchReach = 0.28f, Waist = 0.9f,
            NoseWidth = 0.64f, TailWidth = 0.8f, Lamps = LampKind.Upright, Wing = WingKind.Lip, Grille = GrilleKind.Closed, Splitter = 0.03f, Roof = RoofKind.Targa, CPillar = 0.18f,
            Exhausts = 2, ExhaustSpread = 0.2f, Spokes = 5,
            Paint = Color.FromBytes(0xA9, 0xAE, 0xB5), Caliper = Yellow, Interior = Color.FromBytes(0x7A, 0x2E, 0x22),
        },
        new() // Aurelia Tempest W16: a rounded hypercar with a quad of pipes.
        {
            Kind = "W16 hypercar", PictureYaw = 40f, PictureElevation = 0.26f, Length = 4.6f, HalfWidth = 1.1f, WheelRadius = 0.40f, FrontOverhang = 0.95f, RearOverhang = 1.0f, Track = 0.88f,
            NoseHeight = 0.5f, CowlHeight = 0.84f, DeckHeight = 1.02f, TailHeight = 1.04f, TailSlope = 0.04f,
            CowlAt = 0.36f, RoofFrontAt = 0.47f, RoofRearAt = 0.56f, CabinEndAt = 0.72f, RoofHeight = 1.22f, CabinWidth = 0.66f, CabinLean = 0.3f,
            Squareness = 2.6f, ShoulderAt = 0.42f, Tumblehome = 0.12f, FenderRise = 0.17f, FrontHaunch = 0.08f, RearHaunch = 0.2f, HaunchReach = 0.8f, Waist = 0.85f,
            NoseWidth = 0.7f, TailWidth = 0.96f, Wing = WingKind.Lip, Grille = GrilleKind.Mouth,
            Exhausts = 4, ExhaustSpread = 0.52f, SideIntake = 1.7f, Spokes = 7,
            Paint = Color.FromBytes(0x24, 0x56, 0xC8), Caliper = Silver,
        },
        new() // Novak Hyperion H6: a hybrid supercar, its light bar and wing quite new.
        {
            Kind = "Hybrid supercar", PictureYaw = 140f, PictureElevation = 0.36f, Length = 4.4f, HalfWidth = 0.98f, WheelRadius = 0.37f, FrontOverhang = 0.86f, RearOverhang = 0.92f,
            NoseHeight = 0.38f, NoseSwell = 0.05f, CowlHeight = 0.72f, DeckHeight = 0.96f, TailHeight = 0.95f, NoseTaper = 0.45f,
            CowlAt = 0.25f, RoofFrontAt = 0.36f, RoofRearAt = 0.42f, CabinEndAt = 0.86f, RoofHeight = 1.14f, CabinWidth = 0.62f, CabinLean = 0.36f, CabinTaper = 0.75f,
            Squareness = 3.6f, ShoulderAt = 0.5f, Tumblehome = 0.08f, FenderRise = 0.06f, FrontHaunch = 0.05f, RearHaunch = 0.1f, HaunchReach = 0.4f, Waist = 0.9f,
            NoseWidth = 0.6f, TailWidth = 0.96f, Lamps = LampKind.Bar, Buttresses = true,
            Exhausts = 2, ExhaustSpread = 0.12f, SideIntake = 1f, Spokes = 6,
            Paint = Color.FromBytes(0x12, 0x7A, 0x8A), Caliper = Cyan, RimColor = Graphite,
        },
        new() // Halvorsen Meridian Six: a narrow, round classic with a very long bonnet.
        {
            Kind = "Classic grand tourer", PictureYaw = 56f, PictureElevation = 0.3f, Length = 4.45f, HalfWidth = 0.84f, WheelRadius = 0.37f, FrontOverhang = 0.98f, RearOverhang = 0.85f, Track = 0.72f, Clearance = 0.14f,
            NoseHeight = 0.52f, CowlHeight = 0.8f, DeckHeight = 0.82f, TailHeight = 0.72f,
            CowlAt = 0.5f, RoofFrontAt = 0.58f, RoofRearAt = 0.66f, CabinEndAt = 0.82f, RoofHeight = 1.22f, CabinWidth = 0.78f, CabinLean = 0.36f,
            Squareness = 2.4f, FenderRise = 0.14f, NoseWidth = 0.55f, TailWidth = 0.82f, Lamps = LampKind.Round, Grille = GrilleKind.Oval,
            Exhausts = 2, ExhaustSpread = 0.15f, Spokes = 9,
            Paint = Color.FromBytes(0x1B, 0x5A, 0x3A), Caliper = Silver, Interior = Color.FromBytes(0xC2, 0xAC, 0x84),
        },
        new() // Ironside Goliath XR: a tall, square super-SUV on big wheels.
        {
            Kind = "Super-SUV", PictureYaw = 36f, PictureElevation = 0.26f, Length = 5.0f, HalfWidth = 1.02f, WheelRadius = 0.47f, FrontOverhang = 0.92f, RearOverhang = 1.0f, Track = 0.88f, Clearance = 0.22f,
            NoseHeight = 0.98f, NoseSwell = 0.03f, BonnetRise = 0.55f, CowlHeight = 1.14f, DeckHeight = 1.18f, TailHeight = 1.16f, TailSlope = 0.06f,
            CowlAt = 0.33f, RoofFrontAt = 0.44f, RoofRearAt = 0.88f, CabinEndAt = 0.96f, RoofHeight = 1.78f, CabinWidth = 0.9f, CabinLean = 0.14f,
            Squareness = 6f, FenderRise = 0.06f, NoseWidth = 0.88f, TailWidth = 0.94f, Wing = WingKind.Lip, Grille = GrilleKind.Tall, Lamps = LampKind.Round, Doors = 4, RoofRails = true, CPillar = 0.12f, CabinSquareness = 5f,
            Exhausts = 4, ExhaustSpread = 0.6f, Spokes = 6,
            Paint = Color.FromBytes(0xB5, 0x9A, 0x6A), Caliper = Red, RimColor = Graphite, Interior = Color.FromBytes(0x5A, 0x3A, 0x26),
        },
        new() // Akamine Kitsune RX: a long, low, sharp-edged 2+2 coupé; thin lamps, angular intakes and a wide wing hung on swan necks.
        {
            Kind = "Sports coupé", PictureYaw = 136f, PictureElevation = 0.3f, Length = 4.5f, HalfWidth = 0.95f, WheelRadius = 0.37f, FrontOverhang = 1.0f, RearOverhang = 0.85f, Track = 0.8f, Clearance = 0.1f,
            NoseHeight = 0.4f, NoseSwell = 0.01f, BonnetRise = 0.45f, CowlHeight = 0.8f, DeckHeight = 0.94f, TailHeight = 0.93f, TailSlope = 0.04f, NoseTaper = 0.9f,
            CowlAt = 0.4f, RoofFrontAt = 0.5f, RoofRearAt = 0.7f, CabinEndAt = 0.88f, RoofHeight = 1.28f, CabinWidth = 0.82f, CabinLean = 0.24f, CabinTaper = 0.05f,
            Squareness = 6.5f, ShoulderAt = 0.7f, Tumblehome = 0.03f, FenderRise = 0.03f, Waist = 0.97f,
            NoseWidth = 0.62f, TailWidth = 0.95f, Wing = WingKind.SwanNeck, Lamps = LampKind.Blade, Grille = GrilleKind.Angular, Splitter = 0.1f,
            Exhausts = 2, ExhaustSpread = 0.7f, SideIntake = 0.8f, Spokes = 6,
            Paint = Color.FromBytes(0x5B, 0x2A, 0x86), Caliper = Red, Interior = Color.FromBytes(0x9A, 0x1A, 0x22),
        },
    ];
}
