/*
 * Draws the pictures for the "CarCrashSound" category, each a theme paired with a function that
 * paints one crash scene into a given area. A scene works out a floor line or a close-up centre,
 * draws its vehicle or object under a temporary canvas transform, and adds smoke, bursts, shards
 * and sparks. Each transform sits between Save and Restore, so effects drawn afterwards use plain
 * area coordinates. The fixed number given to each scene is its seed, which it passes on to its
 * effects, in places raised by one or two so that they do not all share it.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class CarCrashPictures
{
    public static readonly SoundCategory Category = new("CarCrashSound",
        new(SoundTheme.Fire, (art, a) => Collision(art, a, VehicleKind.Saloon, Colours.RescueRed, VehicleKind.Saloon, Colours.PoliceBlue, 41)),
        [
            new(SoundTheme.Fire, (art, a) => Impact(art, a, 46)),
            new(SoundTheme.Garage, (art, a) => IntoTheWall(art, a, 43)),
            new(SoundTheme.Night, (art, a) => Collision(art, a, VehicleKind.Saloon, Colours.RescueRed, VehicleKind.Saloon, Colours.Silver, 42)),
            new(SoundTheme.Dusk, (art, a) => Spin(art, a, 45)),
            new(SoundTheme.Desert, (art, a) => Rollover(art, a, 47)),
            new(SoundTheme.Storm, (art, a) => Windscreen(art, a, 44)),
            new(SoundTheme.Neon, (art, a) => HubcapRolling(art, a, 48)),
        ]);

    /// <summary>Two vehicles meeting nose to nose, the impact bursting between them.</summary>
    private static void Collision(ArtCanvas art, SKRect area, VehicleKind left, SKColor leftPaint, VehicleKind right, SKColor rightPaint, int seed)
    {
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        // Two cars of 0.46 of the width fit side by side, and the height limit keeps them from
        // growing too tall in a wide area. At 400 by 300 the length is min(184, 150) = 150.
        var length = Math.Min(area.Width * 0.46f, area.Height * 0.5f);
        var meet = new SKPoint(area.MidX, floor);
        art.Canvas.Save();
        // Negative degrees turn anticlockwise on screen, so with the pivot at the meeting point
        // the left car's tail swings down, by about a tenth of its length. The right car turns the
        // other way and its tail drops too, which makes both noses ride up. Without the Restore
        // between them the angles would add up to -1°.
        art.Canvas.RotateDegrees(-6, meet.X, meet.Y);
        Vehicles.Draw(art, left, new SKPoint(meet.X + length * 0.04f, floor), length, Livery.Plain(leftPaint), facingRight: true);
        art.Canvas.Restore();
        art.Canvas.Save();
        art.Canvas.RotateDegrees(5, meet.X, meet.Y);
        Vehicles.Draw(art, right, new SKPoint(meet.X - length * 0.04f, floor), length, Livery.Plain(rightPaint));
        art.Canvas.Restore();
        // The noses overlap by 0.08 of a car length, and the effects are painted last to cover
        // that join.
        var hit = new SKPoint(meet.X, floor - length * 0.14f);
        Effects.Smoke(art, new SKPoint(hit.X, hit.Y - length * 0.1f), length * 0.5f, seed);
        Effects.Burst(art, hit, length * 0.26f, seed);
        Effects.Shards(art, hit, length * 0.5f, seed + 1);
        Effects.Sparks(art, hit, length * 0.5f, seed + 2);
    }

    /// <summary>
    /// A supercar driven nose first into a stack of tyres. The wall is drawn first so that the car
    /// lies over it, and the impact point shares the nose's x, so the two offsets of 0.14 must
    /// change together.
    /// </summary>
    private static void IntoTheWall(ArtCanvas art, SKRect area, int seed)
    {
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        var size = Math.Min(area.Width, area.Height);
        CrashMotifs.TyreWall(art, new SKPoint(area.MidX + size * 0.3f, floor), size * 0.42f);
        var length = Math.Min(area.Width * 0.6f, area.Height * 0.9f);
        art.Canvas.Save();
        art.Canvas.RotateDegrees(-4, area.MidX + size * 0.1f, floor);
        Vehicles.Draw(art, VehicleKind.Supercar, new SKPoint(area.MidX + size * 0.14f, floor), length, Livery.Plain(Colours.HiVisYellow), facingRight: true);
        art.Canvas.Restore();
        var hit = new SKPoint(area.MidX + size * 0.14f, floor - length * 0.12f);
        Effects.Smoke(art, hit, size * 0.3f, seed);
        Effects.Burst(art, hit, size * 0.12f, seed);
        Effects.Sparks(art, hit, size * 0.3f, seed + 1);
    }

    /// <summary>
    /// A pane of glass seen close up, 1 by 0.64 of the close-up size, struck right of and a little
    /// above its middle. The cracks and the flying shards use the same point, so move both or the
    /// glass will seem to break in one place and fly from another.
    /// </summary>
    private static void Windscreen(ArtCanvas art, SKRect area, int seed)
    {
        var (centre, size) = Stage.CloseUp(area, 0.86f);
        var pane = new SKRect(centre.X - size * 0.5f, centre.Y - size * 0.32f, centre.X + size * 0.5f, centre.Y + size * 0.32f);
        CrashMotifs.CrackedGlass(art, pane, new SKPoint(centre.X + size * 0.12f, centre.Y - size * 0.05f), seed);
        Effects.Shards(art, new SKPoint(centre.X + size * 0.12f, centre.Y - size * 0.05f), size * 0.5f, seed + 1);
    }

    /// <summary>A car spinning out, skid marks curling behind it.</summary>
    private static void Spin(ArtCanvas art, SKRect area, int seed)
    {
        var floor = Stage.Floor(area);
        CrashMotifs.SkidMarks(art, new SKRect(area.Left, floor - area.Height * 0.05f, area.MidX, area.Bottom - area.Height * 0.04f), seed);
        var length = Math.Min(area.Width * 0.62f, area.Height * 1.1f);
        art.Canvas.Save();
        // The car faces left with its nose 0.35 of a length left of the pivot, so this
        // anticlockwise turn dips the nose and lifts the longer tail end.
        art.Canvas.RotateDegrees(-14, area.MidX, floor);
        Vehicles.Draw(art, VehicleKind.Suv, new SKPoint(area.MidX - length * 0.35f, floor + area.Height * 0.04f), length, Livery.Plain(Colours.Lime));
        art.Canvas.Restore();
        Effects.Smoke(art, new SKPoint(area.MidX - length * 0.4f, floor), length * 0.45f, seed);
    }

    /// <summary>The moment of impact alone: a burst, flying glass and a loose wheel.</summary>
    private static void Impact(ArtCanvas art, SKRect area, int seed)
    {
        var (centre, size) = Stage.CloseUp(area, 0.9f);
        Effects.Smoke(art, new SKPoint(centre.X, centre.Y + size * 0.2f), size * 0.6f, seed, new SKColor(0x5A, 0x40, 0x38));
        Effects.Burst(art, centre, size * 0.36f, seed);
        Effects.Shards(art, centre, size * 0.55f, seed + 1);
        Effects.Sparks(art, centre, size * 0.7f, seed + 2);
        art.Canvas.Save();
        // The pivot is the wheel's own centre, so the wheel turns in place; if only one of the two
        // points moved, it would swing away from its spot.
        art.Canvas.RotateDegrees(24, centre.X + size * 0.32f, centre.Y + size * 0.26f);
        VehicleParts.Wheel(art, new SKPoint(centre.X + size * 0.32f, centre.Y + size * 0.26f), size * 0.12f, chunky: true);
        art.Canvas.Restore();
    }

    /// <summary>A car tumbling over onto its roof, dust thrown up where it landed.</summary>
    private static void Rollover(ArtCanvas art, SKRect area, int seed)
    {
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        var length = Math.Min(area.Width * 0.56f, area.Height * 0.9f);
        Effects.Smoke(art, new SKPoint(area.MidX + length * 0.3f, floor), length * 0.4f, seed, new SKColor(0xB0, 0x8A, 0x5A));
        var middle = new SKPoint(area.MidX, floor - length * 0.2f);
        art.Canvas.Save();
        // The car is placed upright around the middle point, its nose half a length to the left
        // and its wheels 0.19 of a length below. Turning it 160° instead of 180° puts the wheels
        // on top but leaves it 20° short of flat, with the left end lower; the shards and sparks
        // below are set at that end.
        art.Canvas.RotateDegrees(160, middle.X, middle.Y);
        Vehicles.Draw(art, VehicleKind.Suv, new SKPoint(middle.X - length / 2, middle.Y + length * 0.19f), length, Livery.Plain(Colours.Teal));
        art.Canvas.Restore();
        Effects.Shards(art, new SKPoint(area.MidX - length * 0.3f, floor - length * 0.08f), length * 0.3f, seed + 1);
        Effects.Sparks(art, new SKPoint(area.MidX - length * 0.36f, floor), length * 0.3f, seed + 2);
    }

    /// <summary>After the crash, a lone hubcap rolling off down the road, wobbling as it goes.</summary>
    private static void HubcapRolling(ArtCanvas art, SKRect area, int seed)
    {
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        var size = Math.Min(area.Width, area.Height);
        var radius = size * 0.2f;
        // Keeps the rim 2% of the radius clear of the floor line, just above the dark glow that
        // serves as its shadow.
        var centre = new SKPoint(area.MidX + size * 0.08f, floor - radius * 1.02f);
        Effects.SpeedStreaks(art, new SKRect(area.Left, centre.Y - radius, centre.X, floor), seed, SKColors.White, 14);
        using var trail = new SKPath();
        trail.MoveTo(area.Left, floor + size * 0.01f);
        trail.QuadTo(area.Left + size * 0.3f, floor + size * 0.03f, centre.X, floor);
        art.Stroke(trail, size * 0.012f, SKColors.White.WithAlpha(60));
        art.RadialGlow(new SKPoint(centre.X, floor + size * 0.01f), radius * 1.1f, radius * 0.14f, SKColors.Black.WithAlpha(200));
        art.Canvas.Save();
        art.Canvas.Translate(centre);
        // Squeezes the hubcap to 82% of its width, so it looks turned slightly away. The move to
        // the centre has to come first and the hubcap be drawn at the origin; scaling first would
        // shrink the centre's x as well and shift it left.
        art.Canvas.Scale(0.82f, 1);
        CrashMotifs.Hubcap(art, SKPoint.Empty, radius, 18);
        art.Canvas.Restore();
        Effects.Smoke(art, new SKPoint(centre.X - radius * 1.2f, floor), radius * 0.6f, seed + 1, new SKColor(0x8A, 0x90, 0x9A));
    }
}
