/*
 * Defines the truck engine sound category, whose pictures mix whole vehicles, close-ups and smoke.
 * Lambdas in the field delay the painting until a canvas and an area are given. Where an effect is
 * drawn relative to the vehicle decides whether it lies in front or behind: Hauling adds its smoke
 * afterwards, Pickup beforehand.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class EngineTruckPictures
{
    public static readonly SoundCategory Category = new("EngineTruck",
        new(SoundTheme.Desert, (art, a) => Hauling(art, a, Colours.PoliceBlue, lights: false)),
        [
            new(SoundTheme.Desert, (art, a) => Hauling(art, a, Colours.RescueRed, lights: false)),
            new(SoundTheme.Storm, (art, a) => Front(art, a)),
            new(SoundTheme.Dusk, (art, a) => Tipper(art, a)),
            new(SoundTheme.Garage, (art, a) => Stacks(art, a)),
            new(SoundTheme.Night, (art, a) => Pickup(art, a)),
            new(SoundTheme.Night, (art, a) => Hauling(art, a, Colours.Black, lights: true)),
        ]);

    private static void Hauling(ArtCanvas art, SKRect area, SKColor paint, bool lights)
    {
        // A null here makes TruckBodies leave out the roof lamps altogether.
        var livery = new Livery(paint, RoofLights: lights ? Colours.Amber : null);
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Semi, livery, fill: 0.88f);
        // The point matches the exhaust stack in TruckBodies: on the 700 long semi it is 210 back
        // and 350 up, just above a stack that spans 204 to 218 and ends at 320.
        Effects.Smoke(art, new SKPoint(nose.X + length * 0.3f, nose.Y - length * 0.5f), length * 0.12f, 81, new SKColor(0x50, 0x54, 0x5C));
    }

    private static void Front(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.66f);
        EngineMotifs.Grille(art, new SKPoint(centre.X, centre.Y + size * 0.06f), size, Colours.Navy);
    }

    private static void Tipper(ArtCanvas art, SKRect area) =>
        Stage.Vehicle(art, area, VehicleKind.DumpTruck, Livery.Plain(Colours.HiVisYellow), fill: 0.84f);

    private static void Stacks(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        EngineMotifs.Stacks(art, new SKPoint(centre.X, centre.Y + size * 0.1f), size, 84);
    }

    private static void Pickup(ArtCanvas art, SKRect area)
    {
        // Placed right of the middle at floor level, where the tail of a left-facing pickup is.
        Effects.Smoke(art, new SKPoint(area.MidX + area.Width * 0.34f, Stage.Floor(area)), area.Width * 0.2f, 85, new SKColor(0x8A, 0x6A, 0x4A));
        Stage.Vehicle(art, area, VehicleKind.Pickup, new Livery(Colours.Burgundy, Stripe: Colours.Silver));
    }
}
