/*
 * Draws the car in its own coordinates, with the nose near x 0, the ground at y 0 and heights
 * negative, after Draw has moved the origin to the ground point. Body supplies the closed outline,
 * which Draw fills and then hands to DrawHighlights as a clip. Glass, wheels and lights follow,
 * each covering part of the paint beneath. The outline, wheel positions and roofline share numbers
 * written out in several methods, so a change of shape has to be made in each of them.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>An invented mid-engined coupé in side view, nose to the left, drawn on a 440-unit length.</summary>
internal static class SupercarArt
{
    /// <summary>
    /// Sets only the width of the contact shadow here; the body's points are literal, so changing
    /// this does not scale the car.
    /// </summary>
    public const float Length = 440;
    private const float WheelRadius = 40;
    /// <summary>
    /// Hub positions, repeated as 88 and 352 in the arches that Body cuts. Moving a wheel means
    /// moving its arch too.
    /// </summary>
    private static readonly float[] WheelXs = [88, 352];

    /// <summary>Draws the car with its ground line at <paramref name="ground"/>.y, its nose at .x.</summary>
    public static void Draw(ArtCanvas art, SKPoint ground, SKColor paint)
    {
        var canvas = art.Canvas;
        canvas.Save();
        // Lets the methods below use car coordinates; the Restore at the end puts the caller's
        // origin back.
        canvas.Translate(ground.X, ground.Y);

        using var contact = Oval(new SKRect(-10, -8, Length + 10, 10));
        art.DropShadow(contact, 18, new SKPoint(0, 0), SKColors.Black.WithAlpha(230));

        using var body = Body();
        art.FillVertical(body, [paint.Lighten(0.35f), paint, paint.Darken(0.55f), paint.Darken(0.8f)], [0, 0.35f, 0.7f, 1]);
        DrawHighlights(art, body);
        DrawGlass(art);
        // A hub one radius above the ground makes the tyre touch y 0. Wheels come after the body
        // so that they sit in front of the arches.
        foreach (var x in WheelXs) DrawWheel(art, new SKPoint(x, -WheelRadius));
        DrawLights(art);

        canvas.Restore();
    }

    private static SKPath Body()
    {
        // The caller owns the returned path and must dispose of it, as Draw does.
        var body = new SKPath();
        body.MoveTo(4, -26);
        body.CubicTo(2, -38, 14, -46, 40, -50);
        body.CubicTo(90, -58, 130, -64, 160, -70);
        body.CubicTo(190, -96, 214, -110, 250, -112);
        body.CubicTo(290, -112, 320, -100, 360, -84);
        body.CubicTo(400, -78, 428, -76, 440, -72);
        body.LineTo(444, -56);
        body.CubicTo(446, -40, 444, -26, 436, -18);
        // Arches cut up into the body around the wheels, then the sill between them.
        body.LineTo(402, -18);
        // The circle is centred on the hub with radius 50, leaving a 10-unit gap around the tyre.
        // It starts 8 degrees below level on the rear side and sweeps backwards over the top to 8
        // degrees below level on the front side, from about (401.5, -33) to (302.5, -33). Passing
        // false joins it to the outline with a straight line instead of starting a new contour.
        body.ArcTo(new SKRect(352 - 50, -WheelRadius - 50, 352 + 50, -WheelRadius + 50), 8, -196, false);
        body.LineTo(138, -16);
        body.ArcTo(new SKRect(88 - 50, -WheelRadius - 50, 88 + 50, -WheelRadius + 50), 8, -196, false);
        body.LineTo(10, -18);
        body.Close();
        return body;
    }

    private static void DrawHighlights(ArtCanvas art, SKPath body)
    {
        // Repeats the four upper curves of Body point for point, so the light follows the roofline
        // only while the two agree.
        using var topLine = new SKPath();
        topLine.MoveTo(40, -50);
        topLine.CubicTo(90, -58, 130, -64, 160, -70);
        topLine.CubicTo(190, -96, 214, -110, 250, -112);
        topLine.CubicTo(290, -112, 320, -100, 360, -84);
        topLine.CubicTo(400, -78, 428, -76, 440, -72);
        art.Canvas.Save();
        // Cuts away the outer half of the roofline stroke, leaving a 1.5-unit edge of light inside
        // the paint and none on the background.
        art.Canvas.ClipPath(body, antialias: true);
        art.Stroke(topLine, 3, SKColors.White.WithAlpha(200));
        using var shoulder = new SKPath();
        shoulder.MoveTo(30, -40);
        shoulder.CubicTo(160, -52, 300, -58, 436, -50);
        art.Stroke(shoulder, 2, SKColors.White.WithAlpha(90));
        using var intake = new SKPath();
        intake.MoveTo(262, -44);
        intake.CubicTo(280, -58, 300, -62, 318, -62);
        intake.CubicTo(306, -48, 296, -34, 270, -30);
        intake.Close();
        art.Fill(intake, new SKColor(0x08, 0x08, 0x0A, 230));
        art.Canvas.Restore();
    }

    private static void DrawGlass(ArtCanvas art)
    {
        using var glass = new SKPath();
        // The top edge peaks at -105 against the roof's -112, which leaves a strip of painted roof
        // above the window.
        glass.MoveTo(176, -74);
        glass.CubicTo(198, -96, 218, -104, 250, -105);
        glass.CubicTo(280, -105, 304, -96, 328, -84);
        glass.CubicTo(290, -80, 230, -76, 176, -74);
        glass.Close();
        art.FillVertical(glass, [new SKColor(0x6A, 0x76, 0x86), new SKColor(0x14, 0x17, 0x1C), new SKColor(0x0A, 0x0B, 0x0D)], [0, 0.5f, 1]);
        using var pillar = new SKPath();
        pillar.MoveTo(262, -104);
        pillar.LineTo(250, -76);
        // Drawn over the glass to split it into two windows.
        art.Stroke(pillar, 4, new SKColor(0x08, 0x08, 0x0A));
    }

    private static void DrawWheel(ArtCanvas art, SKPoint hub)
    {
        using var tyre = Circle(hub, WheelRadius);
        art.Fill(tyre, new SKColor(0x0A, 0x0A, 0x0C));
        using var rim = Circle(hub, WheelRadius * 0.72f);
        art.FillVertical(rim, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var caliper = RoundRect(SKRect.Create(hub.X - 20, hub.Y - 24, 14, 22), 5);
        art.Fill(caliper, Palette.Accent);
        using var spokes = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first spoke straight up; the others follow at
            // 72-degree steps.
            var angle = i * MathF.Tau / 5 - MathF.PI / 2;
            spokes.MoveTo(hub.X + MathF.Cos(angle) * 6, hub.Y + MathF.Sin(angle) * 6);
            spokes.LineTo(hub.X + MathF.Cos(angle) * WheelRadius * 0.66f, hub.Y + MathF.Sin(angle) * WheelRadius * 0.66f);
        }
        using var spokeGaps = Circle(hub, WheelRadius * 0.6f);
        // Covers the middle of the chrome disc, leaving a bright ring from 24 to 28.8 units. It
        // has to come before the spokes, which run out to 26.4 and so meet that ring.
        art.Fill(spokeGaps, new SKColor(0x15, 0x16, 0x19));
        art.Stroke(spokes, 7, Palette.ChromeLight);
        // Hides the inner ends of the spokes, which start 6 units from the hub.
        using var cap = Circle(hub, 6);
        art.Fill(cap, Palette.ChromeDark);
        using var lip = Circle(hub, WheelRadius * 0.72f);
        art.Stroke(lip, 2, SKColors.White.WithAlpha(150));
    }

    private static void DrawLights(ArtCanvas art)
    {
        using var head = new SKPath();
        head.MoveTo(14, -42);
        head.CubicTo(30, -48, 48, -50, 62, -50);
        head.CubicTo(50, -44, 30, -40, 14, -40);
        head.Close();
        // Both glows go down before the white fill, so the lamp keeps a crisp shape. Nothing is
        // clipped here, which lets the light spill past the nose.
        art.RadialGlow(new SKPoint(18, -44), 110, 36, Palette.Headlight.WithAlpha(150));
        art.OuterGlow(head, 14, Palette.Headlight);
        art.Fill(head, SKColors.White);
        using var tail = RoundRect(SKRect.Create(432, -68, 12, 6), 3);
        art.OuterGlow(tail, 14, Palette.SirenRed);
        art.Fill(tail, new SKColor(0xFF, 0x5A, 0x5A));
    }
}
