/*
 * Draws the scenes for truck engine sounds and collects them, each with a theme, in one
 * SoundCategory whose lambdas draw on demand. Whole trucks come from Stage.Vehicle, and effects
 * that belong to a part of the truck are offset from the nose and length it returns. Front and
 * Stacks are close-ups built from EngineMotifs instead.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class EngineTruckPictures
{
    public static readonly SoundCategory Category = new("EngineTruck",
        new(SoundTheme.Desert, (art, a) => Hauling(art, a, Colours.PoliceBlue)),
        [
            new(SoundTheme.Desert, (art, a) => Hauling(art, a, Colours.RescueRed)),
            new(SoundTheme.Storm, (art, a) => Front(art, a)),
            new(SoundTheme.Dusk, (art, a) => Tipper(art, a)),
            new(SoundTheme.Night, (art, a) => Reversing(art, a)),
            new(SoundTheme.Night, (art, a) => Pickup(art, a)),
            new(SoundTheme.Garage, (art, a) => Stacks(art, a)),
            new(SoundTheme.Dusk, (art, a) => RoofHorns(art, a)),
        ]);

    private static void Hauling(ArtCanvas art, SKRect area, SKColor paint)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Semi, Livery.Plain(paint), fill: 0.88f);
        // The truck faces left, so this dark puff sits 0.3 of a length behind the nose and half a
        // length above the ground.
        Effects.Smoke(art, new SKPoint(nose.X + length * 0.3f, nose.Y - length * 0.5f), length * 0.12f, 81, new SKColor(0x50, 0x54, 0x5C));
    }

    /// <summary>Backing up under its amber beacon, the beeper sounding from the tail and chevrons on the ground.</summary>
    private static void Reversing(ArtCanvas art, SKRect area)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Semi, new Livery(Colours.Black, RoofLights: Colours.Amber), fill: 0.8f, shift: -0.06f);
        var amber = Colours.Amber[0];
        var tail = new SKPoint(nose.X + length, nose.Y - length * 0.16f);
        // Three rays spread over 230 to 310 degrees fall at 230, 270 and 310, a fan that opens
        // upwards from the beacon.
        Effects.Rays(art, new SKPoint(nose.X + length * 0.15f, nose.Y - length * 0.35f), amber, 3, length * 0.5f, 230, 310);
        Effects.SoundWaves(art, tail, length * 0.04f, length * 0.035f, 4, 0, 70, amber);
        using var chevrons = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            var x = tail.X + length * (0.04f + i * 0.05f);
            // MoveTo begins a new contour for each chevron, so the three stay separate in one
            // path. They are left open, and the stroke draws plain V shapes pointing right, the
            // way the truck is backing.
            chevrons.MoveTo(x, nose.Y + length * 0.01f);
            chevrons.LineTo(x + length * 0.025f, nose.Y + length * 0.035f);
            chevrons.LineTo(x, nose.Y + length * 0.06f);
        }
        art.OuterGlow(chevrons, length * 0.01f, amber);
        art.Stroke(chevrons, length * 0.008f, amber.WithAlpha(220));
    }

    /// <summary>A tractor unit facing right, the air horns on its cab roof blasting ahead.</summary>
    private static void RoofHorns(ArtCanvas art, SKRect area)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Semi, Livery.Plain(Colours.PoliceBlue), facingRight: true, fill: 0.92f, shift: -0.2f);
        // Converts the truck's design units to canvas units, so the offsets below stay on the same
        // spot of the cab at any drawn size. At twice the design length a unit is 2, and the horns
        // sit 192 behind the nose and 532 above the ground.
        var unit = length / Vehicles.DesignLength(VehicleKind.Semi);
        var horns = new SKPoint(nose.X - 96 * unit, nose.Y - 266 * unit);
        HornMotifs.AirHorns(art, horns, 150 * unit);
        // The radii are 40, 70, 100 and 130 units from a point 10 units behind the nose, so the
        // widest arc passes the nose by up to 120 units. Direction 345 tips the fan 15 degrees
        // upwards.
        Effects.SoundWaves(art, new SKPoint(nose.X - 10 * unit, horns.Y), 40 * unit, 30 * unit, 4, 345, 80, new SKColor(0xFF, 0xE0, 0x90));
    }

    private static void Front(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.66f);
        EngineMotifs.Grille(art, new SKPoint(centre.X, centre.Y + size * 0.06f), size, Colours.Navy);
    }

    /// <summary>
    /// The nose and length returned by Stage.Vehicle are dropped because no effect is added to this
    /// truck.
    /// </summary>
    private static void Tipper(ArtCanvas art, SKRect area) =>
        Stage.Vehicle(art, area, VehicleKind.DumpTruck, Livery.Plain(Colours.HiVisYellow), fill: 0.84f);

    private static void Stacks(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        EngineMotifs.Stacks(art, new SKPoint(centre.X, centre.Y + size * 0.1f), size, 84);
    }

    private static void Pickup(ArtCanvas art, SKRect area)
    {
        // Dust is drawn before the pickup so that the truck covers its near edge. The nose and
        // length are not known until the truck is drawn, so the cloud is placed from the area
        // instead.
        Effects.Smoke(art, new SKPoint(area.MidX + area.Width * 0.34f, Stage.Floor(area)), area.Width * 0.2f, 85, new SKColor(0x8A, 0x6A, 0x4A));
        Stage.Vehicle(art, area, VehicleKind.Pickup, new Livery(Colours.Burgundy, Stripe: Colours.Silver));
    }
}
