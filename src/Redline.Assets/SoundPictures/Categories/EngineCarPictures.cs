/*
 * Draws the scenes for car engine sounds and collects them, each with a theme, in one
 * SoundCategory whose lambdas draw on demand. Car scenes use the nose and length from
 * Stage.Vehicle to pin flame or smoke to the tail, and the close-ups pass a centre and size to
 * EngineMotifs or TachometerArt. No state is kept between scenes.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class EngineCarPictures
{
    public static readonly SoundCategory Category = new("EngineCar",
        new(SoundTheme.Fire, (art, a) => Flames(art, a, Palette.Accent)),
        [
            new(SoundTheme.Fire, (art, a) => Flames(art, a, Colours.RescueRed)),
            new(SoundTheme.Garage, (art, a) => Engine(art, a)),
            new(SoundTheme.Night, (art, a) => Revs(art, a)),
            new(SoundTheme.Dusk, (art, a) => Streaking(art, a)),
            new(SoundTheme.Neon, (art, a) => Rotary(art, a)),
            new(SoundTheme.Ice, (art, a) => ColdStart(art, a)),
            new(SoundTheme.Fire, (art, a) => Tailpipes(art, a)),
        ]);

    /// <summary>A supercar facing left, flames from its tailpipe on the right.</summary>
    private static void Flames(ArtCanvas art, SKRect area, SKColor paint)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Supercar, Livery.Plain(paint), fill: 0.7f, shift: -0.08f);
        // The flame starts at 0.99 of the length, just inside the tail, so no gap shows between
        // car and fire. Direction 0 points right, away from the car, and the tip lands at 1.29
        // lengths from the nose.
        Effects.Flame(art, new SKPoint(nose.X + length * 0.99f, nose.Y - length * 0.07f), 0, length * 0.3f);
    }

    private static void Engine(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.66f);
        EngineMotifs.VEight(art, centre, size);
    }

    private static void Revs(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.72f);
        TachometerArt.Draw(art, new SKPoint(centre.X, centre.Y + size * 0.05f), size * 0.5f, needleThousands: 7.4f);
    }

    private static void Streaking(ArtCanvas art, SKRect area)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 71, Palette.WarmLight, 20);
        // Must follow the streaks, or they would run across the bodywork.
        Stage.Vehicle(art, area, VehicleKind.Supercar, Livery.Plain(Colours.PoliceBlue));
    }

    private static void Rotary(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        EngineMotifs.Rotor(art, centre, size);
    }

    private static void Tailpipes(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        EngineMotifs.Tailpipes(art, new SKPoint(centre.X, centre.Y - size * 0.1f), size);
    }

    /// <summary>A saloon on a cold morning, a cloud of white exhaust rolling from its tail as it fires up.</summary>
    private static void ColdStart(ArtCanvas art, SKRect area)
    {
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Saloon, new Livery(Colours.Orange, Stripe: Colours.Black), fill: 0.66f, shift: -0.1f);
        // Both puffs come after the car so that they veil its tail. The second is further back,
        // higher and smaller, which makes the cloud seem to roll away, and its own seed gives it a
        // different pattern of circles.
        Effects.Smoke(art, new SKPoint(nose.X + length * 0.92f, nose.Y - length * 0.08f), length * 0.42f, 72);
        Effects.Smoke(art, new SKPoint(nose.X + length * 1.05f, nose.Y - length * 0.2f), length * 0.36f, 73);
    }
}
