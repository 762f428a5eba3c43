/*
 * Draws the scenes for motorbike sounds and collects them, each with a theme, in one SoundCategory
 * whose lambdas draw on demand. Two entries borrow AmbulancePictures.Rushing, which the police
 * scenes use too, so a change there reaches several categories. The scenes drawn here put down
 * whatever belongs behind the bike first, then the bike, then smoke or sound arcs over it.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class MotorbikePictures
{
    public static readonly SoundCategory Category = new("Motorbike",
        new(SoundTheme.Night, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, new Livery(Palette.Accent, Stripe: Colours.White, Rider: true), 90, facingRight: false)),
        [
            new(SoundTheme.Dusk, (art, a) => Dusty(art, a)),
            new(SoundTheme.Desert, (art, a) => Stage.Vehicle(art, a, VehicleKind.Cruiser, Livery.Plain(Colours.Black), fill: 0.74f)),
            new(SoundTheme.Neon, (art, a) => Wheelie(art, a)),
            new(SoundTheme.Garage, (art, a) => TwoStroke(art, a)),
            new(SoundTheme.Fire, (art, a) => Limiter(art, a)),
            new(SoundTheme.Storm, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, new Livery(Colours.Lime, Stripe: Colours.Black, Rider: true), 96, facingRight: true)),
        ]);

    private static void Dusty(ArtCanvas art, SKRect area)
    {
        // Placed from the area because it must be drawn before the bike, whose nose and length are
        // only returned once it is on the canvas.
        Effects.Smoke(art, new SKPoint(area.MidX + area.Width * 0.3f, Stage.Floor(area) + area.Height * 0.02f), area.Width * 0.24f, 93, new SKColor(0xB0, 0x8A, 0x5A));
        Stage.Vehicle(art, area, VehicleKind.DirtBike, new Livery(Colours.Orange, Stripe: Colours.White, Rider: true), fill: 0.7f);
    }

    /// <summary>A scooter leaving a haze of blue two-stroke smoke.</summary>
    private static void TwoStroke(ArtCanvas art, SKRect area)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Scooter, Livery.Plain(Colours.Mint), fill: 0.6f, shift: -0.08f);
        // The puff is centred just past the tail, and its circles have their centres between 0.81
        // and 1.29 lengths from the nose, so the haze overlaps the back of the scooter.
        Effects.Smoke(art, new SKPoint(nose.X + length * 1.05f, nose.Y - length * 0.14f), length * 0.3f, 95, new SKColor(0x8A, 0xA8, 0xD8));
    }

    /// <summary>A naked bike held against its limiter: the tachometer pinned at the red line above it, the exhaust barking.</summary>
    private static void Limiter(ArtCanvas art, SKRect area)
    {
        // The dial is placed from the area, not from the bike, so changing the bike's fill or
        // shift leaves it where it is. In an area of 400 by 200 with its corner at the origin it
        // sits at (296, 48) with size 64.
        var dial = new SKPoint(area.MidX + area.Width * 0.24f, area.Top + area.Height * 0.24f);
        var size = area.Width * 0.16f;
        art.RadialGlow(dial, size * 1.4f, size * 1.4f, Palette.Accent.WithAlpha(110));
        TachometerArt.Draw(art, dial, size, needleThousands: 7.9f);
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.NakedBike, new Livery(Colours.Silver, Stripe: Palette.Accent), fill: 0.72f, shift: -0.04f);
        Effects.SoundWaves(art, new SKPoint(nose.X + length * 0.86f, nose.Y - length * 0.24f), length * 0.06f, length * 0.05f, 3, 0, 50, Palette.AccentLight);
    }

    /// <summary>Front wheel up, the bike reared back on its rear tyre.</summary>
    private static void Wheelie(ArtCanvas art, SKRect area)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 94, ElectricMotifs.Charge, 16);
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        // Width or height sets the length, whichever allows less: 400 by 200 gives min(272, 180) =
        // 180.
        var length = Math.Min(area.Width * 0.68f, area.Height * 0.9f);
        var rear = new SKPoint(area.MidX + length * 0.34f, floor);
        art.Canvas.Save();
        // A positive angle turns clockwise on screen, which lifts what lies left of the pivot. The
        // nose is 0.84 of a length to the left, so it rises by about 0.29 of the length, or 52 for
        // a length of 180. The pivot must stay on the floor line under the rear wheel, or the tyre
        // would leave the ground.
        art.Canvas.RotateDegrees(20, rear.X, rear.Y);
        Vehicles.Draw(art, VehicleKind.SportBike, new SKPoint(area.MidX - length * 0.5f, floor), length, new Livery(Colours.PoliceBlue, Stripe: Colours.White, Rider: true));
        art.Canvas.Restore();
    }
}
