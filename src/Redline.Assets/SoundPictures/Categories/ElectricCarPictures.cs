/*
 * Draws the scenes for electric car sounds and collects them, each with a theme, in one
 * SoundCategory whose lambdas run only when a picture is wanted. Whole cars are mostly placed by
 * Stage.Vehicle, which hands back the nose and length that later effects are measured from, while
 * close-ups work from a centre and size. ElectricMotifs.Charge is the colour that ties the glows,
 * bolts, streaks and arcs together. Drawing order is depth order: what is drawn later covers what
 * came before.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class ElectricCarPictures
{
    public static readonly SoundCategory Category = new("ElectricCar",
        new(SoundTheme.Neon, (art, a) => Charged(art, a, VehicleKind.Saloon, Colours.White)),
        [
            new(SoundTheme.Neon, (art, a) => Charged(art, a, VehicleKind.Saloon, Colours.Teal)),
            new(SoundTheme.Storm, (art, a) => Motor(art, a)),
            new(SoundTheme.Night, (art, a) => Gliding(art, a)),
            new(SoundTheme.Neon, (art, a) => Battery(art, a)),
            new(SoundTheme.Dusk, (art, a) => Warning(art, a)),
            new(SoundTheme.Ice, (art, a) => Plug(art, a)),
            new(SoundTheme.Fire, (art, a) => Launch(art, a)),
        ]);

    /// <summary>A car with a bolt over it and a glow of charge along the floor.</summary>
    private static void Charged(ArtCanvas art, SKRect area, VehicleKind kind, SKColor paint)
    {
        var (nose, length) = Stage.Vehicle(art, area, kind, Livery.Plain(paint));
        // The car faces left, so half a length to the right of the nose is its middle. The
        // vertical radius is a tenth of the horizontal one, which flattens the glow into a pool at
        // ground level.
        art.RadialGlow(new SKPoint(nose.X + length / 2, nose.Y), length * 0.6f, length * 0.06f, ElectricMotifs.Charge.WithAlpha(200));
        Effects.Bolt(art, new SKPoint(nose.X + length * 0.52f, nose.Y - length * 0.72f), length * 0.34f, ElectricMotifs.Charge);
    }

    private static void Battery(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        ElectricMotifs.Battery(art, new SKPoint(centre.X, centre.Y + size * 0.12f), size, 0.8f);
    }

    /// <summary>Rolling slowly with its warning tone singing out ahead, for people who cannot hear it coming.</summary>
    private static void Warning(ArtCanvas art, SKRect area)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Saloon, Livery.Plain(Colours.White), facingRight: true, fill: 0.6f, shift: -0.14f);
        // Five arcs with radii from 0.08 to 0.36 of the length, centred just ahead of the nose, so
        // the last reaches 0.38 of a length in front of the car.
        Effects.SoundWaves(art, new SKPoint(nose.X + length * 0.02f, nose.Y - length * 0.12f), length * 0.08f, length * 0.07f, 5, 0, 64, ElectricMotifs.Charge);
    }

    /// <summary>Launch mode: nose lifted, rear tyres smoking, charge streaking past.</summary>
    private static void Launch(ArtCanvas art, SKRect area)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 67, ElectricMotifs.Charge, 26);
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        // The tighter of two limits wins, one from the width and one from the height. An area of
        // 400 by 200 gives min(280, 415) = 280, while 800 by 200 gives min(560, 415) = 415.
        var length = Math.Min(area.Width * 0.7f, area.Height * 0.56f / 0.27f);
        var rear = new SKPoint(area.MidX - length * 0.4f, floor);
        Effects.Smoke(art, new SKPoint(rear.X - length * 0.06f, floor), length * 0.32f, 68);
        art.Canvas.Save();
        // A negative angle turns anticlockwise on screen, so everything to the right of the rear
        // pivot rises. The nose is one length away and lifts by about 0.07 of the length. Save and
        // Restore keep the tilt off the smoke and bolt that follow.
        art.Canvas.RotateDegrees(-4, rear.X, rear.Y);
        Vehicles.Draw(art, VehicleKind.Supercar, new SKPoint(rear.X + length, floor), length, Livery.Plain(Colours.Teal), facingRight: true);
        art.Canvas.Restore();
        // This second, smaller puff comes after the car and so hangs in front of its tail, while
        // the first one lies behind it.
        Effects.Smoke(art, new SKPoint(rear.X - length * 0.16f, floor - length * 0.04f), length * 0.22f, 69);
        Effects.Bolt(art, new SKPoint(area.MidX + length * 0.3f, floor - length * 0.62f), length * 0.22f, ElectricMotifs.Charge);
    }

    private static void Gliding(ArtCanvas art, SKRect area)
    {
        // The streaks come first so that the car covers them; they fill the band from 30 per cent
        // down the area to the floor.
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 61, ElectricMotifs.Charge, 20);
        Stage.Vehicle(art, area, VehicleKind.Supercar, Livery.Plain(Colours.White), facingRight: true);
    }

    /// <summary>The connector about to click home, its pins lit.</summary>
    private static void Plug(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.68f);
        ElectricMotifs.Plug(art, centre, size);
    }

    private static void Motor(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.62f);
        ElectricMotifs.Coils(art, centre, size);
        Effects.Bolt(art, new SKPoint(centre.X + size * 0.42f, centre.Y - size * 0.5f), size * 0.42f, ElectricMotifs.Charge);
    }
}
