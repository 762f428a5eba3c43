using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The simulator card: a glowing rev counter seen through the steering wheel, and the car beside it.</summary>
internal static class SimulatorCardArt
{
    // Up and to the right of the title, so its bezel stays clear of "Car Simulator".
    private static readonly SKPoint DialCentre = new(744, 196);

    public static Sprite Draw(string name, ArtScale scale) =>
        CardFrame.Draw(name, scale, "Car Simulator", "Drive 14 supercars", Illustrate, DrawSteeringWheel);

    private static void Illustrate(ArtCanvas art)
    {
        DrawSpeedStreaks(art);
        SupercarArt.Draw(art, new SKPoint(70, 318), Palette.Accent);
        TachometerArt.Draw(art, DialCentre, 156, needleThousands: 5.6f);
    }

    /// <summary>Faint horizontal light trails behind the car: motion without drawing a road.</summary>
    private static void DrawSpeedStreaks(ArtCanvas art)
    {
        var random = new Random(5);
        for (var i = 0; i < 14; i++)
        {
            var y = 120 + random.NextSingle() * 200;
            var x = 40 + random.NextSingle() * 300;
            var length = 120 + random.NextSingle() * 260;
            using var streak = RoundRect(SKRect.Create(x, y, length, 2 + random.NextSingle() * 2), 2);
            using var shader = Gradients.Linear(new SKPoint(x, 0), new SKPoint(x + length, 0), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha((byte)(30 + random.Next(40))), SKColors.White.WithAlpha(0)]);
            art.Fill(streak, shader);
        }
        art.RadialGlow(new SKPoint(290, 320), 300, 40, Palette.WarmLight.WithAlpha(40));
    }

    /// <summary>The top of a thick leather rim in the foreground, stitched, lit along its upper edge, marked at twelve.</summary>
    private static void DrawSteeringWheel(ArtCanvas art)
    {
        var centre = new SKPoint(DialCentre.X, 780);
        const float radius = 340;
        const float thickness = 56;
        var ring = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var top = centre.Y - radius;
        using var rim = new SKPath();
        rim.AddArc(ring, 228, 84);
        art.DropShadow(rim, 34, new SKPoint(0, -4), SKColors.Black.WithAlpha(200));
        using var leather = Gradients.Vertical(top - thickness / 2, top + thickness, [new SKColor(0x55, 0x58, 0x60), new SKColor(0x24, 0x26, 0x2B), new SKColor(0x0C, 0x0C, 0x0E)], [0, 0.35f, 1]);
        art.Stroke(rim, thickness, leather);

        using var stitches = new SKPath();
        stitches.AddArc(ring, 230, 80);
        using var dash = SKPathEffect.CreateDash([7, 6], 0);
        using var stitchPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x9A, 0x9E, 0xA6, 150), PathEffect = dash };
        art.Canvas.DrawPath(stitches, stitchPaint);

        using var edge = new SKPath();
        var outer = ring;
        outer.Inflate(thickness / 2 - 5, thickness / 2 - 5);
        edge.AddArc(outer, 236, 68);
        art.Stroke(edge, 3, SKColors.White.WithAlpha(150));

        using var marker = new SKPath();
        marker.AddArc(ring, 266.5f, 7);
        art.Stroke(marker, thickness, Palette.Accent, SKStrokeCap.Butt);
    }
}
