/*
 * Paints a round rev counter onto the caller's canvas from back to front: face, rim, red band,
 * ticks, numbers, then needle and hub. Angle turns a value in thousands into degrees, Direction
 * turns degrees into a unit vector, and Scale stretches that to a distance from the centre, so
 * ticks, numbers and needle share one scale. The drawing order matters, because later shapes cover
 * earlier ones. Tick lengths and stroke widths are fixed units, while the numbers and hub grow
 * with the radius.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A glowing rev counter, 0–8 thousand, with its red zone and a needle.</summary>
internal static class TachometerArt
{
    /// <summary>
    /// Degrees run clockwise from three o'clock because y grows downwards: 0 sits at 135 (lower
    /// left), 4 at 270 (straight up) and 8 at 405, the same as 45 (lower right).
    /// </summary>
    private const float StartDegrees = 135;
    private const float SweepDegrees = 270;
    private const int MaxThousands = 8;
    private const float RedFrom = 6.5f;

    public static void Draw(ArtCanvas art, SKPoint centre, float radius, float needleThousands)
    {
        using var face = Circle(centre, radius);
        art.RadialGlow(centre, radius * 1.55f, radius * 1.55f, Palette.Accent.WithAlpha(70));
        art.DropShadow(face, 30, new SKPoint(0, 10), SKColors.Black.WithAlpha(220));
        using var faceShader = Gradients.Radial(new SKPoint(centre.X, centre.Y - radius * 0.3f), radius * 1.3f,
            [new SKColor(0x24, 0x26, 0x2C), new SKColor(0x0E, 0x0F, 0x12), new SKColor(0x05, 0x05, 0x06)], [0, 0.7f, 1]);
        art.Fill(face, faceShader);
        using var bezel = Circle(centre, radius - 3);
        art.ChromeRim(bezel, 7);
        art.InnerGlow(face, 18, Palette.Accent.WithAlpha(60));

        var dial = radius - 18;
        using var red = new SKPath();
        // AddArc takes a sweep, not an end angle: 405 - 354.375 gives 50.625 degrees. Stroked 14
        // wide around dial - 8, the band reaches from dial - 15 to dial - 1, within the ticks'
        // outer ends.
        red.AddArc(Square(centre, dial - 8), Angle(RedFrom), Angle(MaxThousands) - Angle(RedFrom));
        art.OuterGlow(red, 18, Palette.Accent.WithAlpha(200));
        art.Stroke(red, 14, Palette.Accent, SKStrokeCap.Butt);

        using var minor = new SKPath();
        using var major = new SKPath();
        // Counting whole fifths keeps float error from building up and lets i % 5 pick the majors:
        // i = 7 is a minor tick at 1.4, i = 10 a major one at 2.
        for (var i = 0; i <= MaxThousands * 5; i++)
        {
            var value = i / 5f;
            var isMajor = i % 5 == 0;
            var target = isMajor ? major : minor;
            var direction = Direction(Angle(value));
            var inner = dial - (isMajor ? 24 : 12);
            target.MoveTo(centre + Scale(direction, inner));
            target.LineTo(centre + Scale(direction, dial));
        }
        art.Stroke(minor, 2.5f, Palette.ChromeLight.WithAlpha(170), SKStrokeCap.Butt);
        art.OuterGlow(major, 6, SKColors.White.WithAlpha(90));
        art.Stroke(major, 5, SKColors.White, SKStrokeCap.Butt);

        var numberSize = radius * 0.19f;
        for (var n = 1; n <= MaxThousands; n++)
        {
            var position = centre + Scale(Direction(Angle(n)), dial - 24 - numberSize * 0.95f);
            var colour = n >= RedFrom ? Palette.AccentLight : Palette.TextPrimary;
            art.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(position.X, position.Y + numberSize * 0.36f), numberSize, ArtFonts.Heading, colour, SKTextAlign.Center);
        }
        art.Text("x1000 rpm", new SKPoint(centre.X, centre.Y + radius * 0.42f), radius * 0.1f, ArtFonts.Regular, Palette.TextSecondary, SKTextAlign.Center);

        // Nothing clamps the value: 9 would give 438.75 degrees, past the last tick.
        DrawNeedle(art, centre, dial - 6, Angle(needleThousands));
    }

    private static void DrawNeedle(ArtCanvas art, SKPoint centre, float length, float degrees)
    {
        var direction = Direction(degrees);
        // The direction turned by 90 degrees, which gives the needle its width across the pivot.
        var side = new SKPoint(-direction.Y, direction.X);
        using var needle = new SKPath();
        needle.MoveTo(centre + Scale(direction, length));
        needle.LineTo(centre + Scale(side, 5));
        needle.LineTo(centre - Scale(direction, length * 0.16f));
        needle.LineTo(centre - Scale(side, 5));
        needle.Close();
        art.OuterGlow(needle, 16, Palette.Accent.WithAlpha(230));
        art.Fill(needle, Palette.AccentLight);
        using var hub = Circle(centre, length * 0.1f);
        art.DropShadow(hub, 6, new SKPoint(0, 2), SKColors.Black.WithAlpha(200));
        art.FillVertical(hub, Gradients.ChromeColors(), Gradients.ChromePositions);
    }

    private static float Angle(float thousands) => StartDegrees + SweepDegrees * thousands / MaxThousands;

    private static SKPoint Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    private static SKPoint Scale(SKPoint v, float by) => new(v.X * by, v.Y * by);

    private static SKRect Square(SKPoint centre, float radius) => new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
}
