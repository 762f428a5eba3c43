/*
 * Defines the electric car sound category and the pictures that go with it. The field stores
 * lambdas, so nothing is painted until one is called with a canvas and an area. Vehicle scenes go
 * through Stage.Vehicle, whose returned nose and length place the effects; close-ups take a centre
 * and a size from Stage.CloseUp. Offsets are fractions of those values, which lets a scene follow
 * the size of its area.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class ElectricCarPictures
{
    public static readonly SoundCategory Category = new("ElectricCar",
        new(SoundTheme.Neon, (art, a) => Charged(art, a, VehicleKind.Saloon, Colours.White)),
        [
            new(SoundTheme.Neon, (art, a) => Charged(art, a, VehicleKind.Saloon, Colours.Teal)),
            new(SoundTheme.Ice, (art, a) => Plug(art, a)),
            new(SoundTheme.Neon, (art, a) => Battery(art, a)),
            new(SoundTheme.Night, (art, a) => Gliding(art, a)),
            new(SoundTheme.Ice, (art, a) => Charging(art, a)),
            new(SoundTheme.Storm, (art, a) => Motor(art, a)),
        ]);

    /// <summary>A car with a bolt over it and a glow of charge along the floor.</summary>
    private static void Charged(ArtCanvas art, SKRect area, VehicleKind kind, SKColor paint)
    {
        // Offsets are added to nose.X, which relies on the car pointing left with its body to the
        // right. For a length of 400, the bolt sits 208 behind the nose and 288 above it.
        var (nose, length) = Stage.Vehicle(art, area, kind, Livery.Plain(paint));
        art.RadialGlow(new SKPoint(nose.X + length / 2, nose.Y), length * 0.6f, length * 0.06f, ElectricMotifs.Charge.WithAlpha(200));
        Effects.Bolt(art, new SKPoint(nose.X + length * 0.52f, nose.Y - length * 0.72f), length * 0.34f, ElectricMotifs.Charge);
    }

    private static void Plug(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.68f);
        ElectricMotifs.Plug(art, centre, size);
    }

    private static void Battery(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        // The centre is moved down by 12% of the size.
        ElectricMotifs.Battery(art, new SKPoint(centre.X, centre.Y + size * 0.12f), size, 0.8f);
    }

    private static void Gliding(ArtCanvas art, SKRect area)
    {
        // The streaks are painted before the car so that they pass behind it.
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), 61, ElectricMotifs.Charge, 20);
        Stage.Vehicle(art, area, VehicleKind.Supercar, Livery.Plain(Colours.White), facingRight: true);
    }

    /// <summary>An SUV on charge: the cable running from its flank to a charging post.</summary>
    private static void Charging(ArtCanvas art, SKRect area)
    {
        // The post's foot is 4% of the area's height below the stage floor.
        var floor = Stage.Floor(area) + area.Height * 0.04f;
        var size = Math.Min(area.Width, area.Height);
        // Measured from the middle by the shorter side: with 100, the post runs from 30 to 42
        // right of the middle and is 44 tall.
        var post = new SKRect(area.MidX + size * 0.3f, floor - size * 0.44f, area.MidX + size * 0.42f, floor);
        using var pillar = Shapes.RoundRect(post, size * 0.02f);
        art.DropShadow(pillar, 16, new SKPoint(0, 8), SKColors.Black.WithAlpha(200));
        art.FillVertical(pillar, [new SKColor(0xE8, 0xEC, 0xF0), new SKColor(0x80, 0x88, 0x94)]);
        using var screen = Shapes.RoundRect(new SKRect(post.Left + size * 0.02f, post.Top + size * 0.04f, post.Right - size * 0.02f, post.Top + size * 0.12f), size * 0.01f);
        art.OuterGlow(screen, 10, ElectricMotifs.Charge);
        art.Fill(screen, ElectricMotifs.Charge);
        // Smaller and shifted, because the post takes up the right of the picture. Move one and
        // the other needs checking.
        var (nose, length) = Stage.Vehicle(art, area, VehicleKind.Suv, Livery.Plain(Colours.Silver), fill: 0.62f, shift: -0.14f);
        using var cable = new SKPath();
        // Starts 86% of the way back along the flank and ends on the post's centre line. It is
        // painted last so that it lies over both car and post.
        cable.MoveTo(nose.X + length * 0.86f, nose.Y - length * 0.22f);
        // Both control points lie near the ground, which makes the cable sag between car and post.
        cable.CubicTo(nose.X + length * 1.0f, nose.Y + size * 0.02f, post.Left - size * 0.04f, floor, post.MidX, post.Top + size * 0.2f);
        art.Stroke(cable, size * 0.02f, new SKColor(0x14, 0x15, 0x18));
        art.OuterGlow(cable, 8, ElectricMotifs.Charge.WithAlpha(160));
    }

    private static void Motor(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.62f);
        ElectricMotifs.Coils(art, centre, size);
        // Placed up and to the right of the coils, and drawn after them so that it stays on top.
        Effects.Bolt(art, new SKPoint(centre.X + size * 0.42f, centre.Y - size * 0.5f), size * 0.42f, ElectricMotifs.Charge);
    }
}
