/*
 * Defines the motorbike sound category. Most scenes hand a bike and its livery to shared helpers
 * in AmbulancePictures and Stage, while Dusty and Wheelie compose their own. Wheelie calls
 * Vehicles.Draw itself, since it has to know the bike's exact position to tilt it about the rear
 * tyre.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class MotorbikePictures
{
    public static readonly SoundCategory Category = new("Motorbike",
        new(SoundTheme.Night, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, Livery.Plain(Palette.Accent), 90, facingRight: false)),
        [
            new(SoundTheme.Night, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, Livery.Plain(Colours.RescueRed), 91, facingRight: false)),
            new(SoundTheme.Desert, (art, a) => Stage.Vehicle(art, a, VehicleKind.Cruiser, Livery.Plain(Colours.Black), fill: 0.74f)),
            new(SoundTheme.Dusk, (art, a) => Dusty(art, a)),
            new(SoundTheme.Neon, (art, a) => Wheelie(art, a)),
            new(SoundTheme.Garage, (art, a) => Stage.Vehicle(art, a, VehicleKind.Scooter, Livery.Plain(Colours.Mint), fill: 0.66f)),
            new(SoundTheme.Storm, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, new Livery(Colours.Lime, Stripe: Colours.Black), 96, facingRight: true)),
        ]);

    private static void Dusty(ArtCanvas art, SKRect area)
    {
        // The dust comes before the bike, which then covers part of it.
        Effects.Smoke(art, new SKPoint(area.MidX + area.Width * 0.3f, Stage.Floor(area) + area.Height * 0.02f), area.Width * 0.24f, 93, new SKColor(0xB0, 0x8A, 0x5A));
        Stage.Vehicle(art, area, VehicleKind.DirtBike, new Livery(Colours.Orange, Stripe: Colours.White), fill: 0.72f);
    }

    /// <summary>Front wheel up, the bike reared back on its rear tyre.</summary>
    private static void Wheelie(ArtCanvas art, SKRect area)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 94, ElectricMotifs.Charge, 16);
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        // Limited by both sides of the area: 100 by 100 gives 68, from the width.
        var length = Math.Min(area.Width * 0.68f, area.Height * 0.9f);
        var rear = new SKPoint(area.MidX + length * 0.34f, floor);
        art.Canvas.Save();
        // Positive degrees turn clockwise on screen, so the nose, left of the pivot, goes up. The
        // pivot lies 84% of the length behind the nose, which lifts the nose by about 0.29 of the
        // length. A right-facing bike would need a negative angle and a mirrored pivot.
        art.Canvas.RotateDegrees(20, rear.X, rear.Y);
        Vehicles.Draw(art, VehicleKind.SportBike, new SKPoint(area.MidX - length * 0.5f, floor), length, Livery.Plain(Colours.PoliceBlue));
        art.Canvas.Restore();
    }
}
