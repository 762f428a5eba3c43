/*
 * Paints the fittings of one steering wheel, placing each from the centre c and the style's shape
 * and sizes. The methods share no state and don't call each other, so their order matters only for
 * what covers what. None of them reads the style's on/off flags such as Paddles or Dials, so
 * choosing which to call is up to the caller. Shift lights, buttons and dials sit at angles in
 * degrees, clockwise from 3 o'clock, except on the Formula shape, which uses fixed offsets.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>What sits on a wheel besides rim, spokes and hub: paddles, shift lights, buttons, rotary dials, a display.</summary>
internal static class WheelDetailArt
{
    /// <summary>Shift paddles behind the rim at three and nine o'clock; drawn first so the rim covers their roots.</summary>
    public static void DrawPaddles(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        // The sign mirrors one outline: -1 gives the left paddle, 1 the right.
        foreach (var side in new[] { -1f, 1f })
        {
            // Tips stand 14 units beyond the rim's outer edge: radius 296 and thickness 56 give
            // 338, which still fits the 350 from centre to sprite edge.
            var reach = style.Radius + style.Thickness / 2 + 14;
            using var paddle = new SKPath();
            paddle.MoveTo(c.X + side * 150, c.Y - 40);
            paddle.LineTo(c.X + side * (reach - 10), c.Y - 62);
            paddle.QuadTo(c.X + side * reach, c.Y - 60, c.X + side * reach, c.Y - 40);
            paddle.LineTo(c.X + side * reach, c.Y + 10);
            paddle.QuadTo(c.X + side * reach, c.Y + 24, c.X + side * (reach - 12), c.Y + 22);
            paddle.LineTo(c.X + side * 150, c.Y + 10);
            paddle.Close();
            art.DropShadow(paddle, 16, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
            using var metal = Gradients.Vertical(c.Y - 62, c.Y + 22, Gradients.ChromeColors(), Gradients.ChromePositions);
            art.Fill(paddle, metal);
            art.Stroke(paddle, 1.5f, SKColors.White.WithAlpha(160));
        }
    }

    /// <summary>A row of rev LEDs, green to amber to red, across the top inside the rim.</summary>
    public static void DrawShiftLights(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        const int count = 11;
        var formula = style.Shape == RimShape.Formula;
        for (var i = 0; i < count; i++)
        {
            // Indices 0 to 3 are green, 4 to 7 amber and 8 to 10 red.
            var colour = i < 4 ? TellTaleArt.Green : i < 8 ? TellTaleArt.Amber : Palette.SirenRed;
            // Formula gets a straight row, 30 units apart from -150 to 150. Other shapes get an
            // arc from 238° to 302°, centred on the top (270°) in steps of 6.4°; the float 64f
            // keeps that fraction, which integer division would drop.
            var at = formula
                ? new SKPoint(c.X - 150 + i * 30, c.Y - 112)
                : Polar(c, 238 + 64f * i / (count - 1), style.Radius - style.Thickness / 2 - 24);
            using var housing = Circle(at, 10);
            art.Fill(housing, new SKColor(0x05, 0x05, 0x06));
            using var led = Circle(at, 6.5f);
            // The picture is fixed at seven lit LEDs, four green and three amber; the last amber
            // and the reds stay dark.
            var lit = i < 7;
            if (lit) art.OuterGlow(led, 10, colour);
            art.Fill(led, lit ? colour.Lighten(0.2f) : colour.Darken(0.6f));
        }
    }

    /// <summary>Function buttons on the side spokes (or the body), each a small lit ring with a glyph.</summary>
    public static void DrawButtons(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        // Off the Formula shape, buttons pair up 6° above and below each side spoke. At radius 158
        // their centres are about 33 units apart, so circles 30 wide just clear each other.
        var places = style.Shape switch
        {
            RimShape.Formula => new[] { new SKPoint(c.X - 200, c.Y - 40), new SKPoint(c.X - 200, c.Y + 30), new SKPoint(c.X + 200, c.Y - 40), new SKPoint(c.X + 200, c.Y + 30), new SKPoint(c.X - 80, c.Y + 110), new SKPoint(c.X + 80, c.Y + 110) },
            _ => [Polar(c, 186, 158), Polar(c, 174, 158), Polar(c, -6, 158), Polar(c, 6, 158)],
        };
        SKColor[] rings = [Palette.Accent, new SKColor(0xFF, 0xC4, 0x1E), TellTaleArt.Green, Palette.CoolLight, Palette.ChromeLight, Palette.Accent];
        for (var i = 0; i < places.Length; i++)
        {
            using var button = Circle(places[i], 15);
            art.DropShadow(button, 6, new SKPoint(0, 3), SKColors.Black.WithAlpha(220));
            art.FillVertical(button, [new SKColor(0x34, 0x36, 0x3C), new SKColor(0x0C, 0x0C, 0x0E)]);
            // Six colours match the six Formula buttons; other wheels use the first four. The
            // modulo repeats colours if places outgrow the list.
            art.Stroke(button, 2.5f, rings[i % rings.Length]);
            using var glyph = Circle(places[i], 3.5f);
            art.Fill(glyph, SKColors.White.WithAlpha(200));
        }
    }

    /// <summary>Knurled rotary selectors low on the wheel, each with a red pointer.</summary>
    public static void DrawDials(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        // 128° and 52° lie 38° either side of straight down, so the pair is symmetrical.
        var places = style.Shape == RimShape.Formula
            ? new[] { new SKPoint(c.X - 120, c.Y + 62), new SKPoint(c.X + 120, c.Y + 62) }
            : [Polar(c, 128, 150), Polar(c, 52, 150)];
        foreach (var at in places)
        {
            using var knob = Circle(at, 22);
            art.DropShadow(knob, 8, new SKPoint(0, 4), SKColors.Black.WithAlpha(220));
            art.FillVertical(knob, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var knurl = new SKPath();
            // Twenty ticks 18° apart close the full circle, gathered in one path so a single
            // stroke draws them.
            for (var k = 0; k < 20; k++)
            {
                knurl.MoveTo(Polar(at, k * 18, 18));
                knurl.LineTo(Polar(at, k * 18, 22));
            }
            art.Stroke(knurl, 1.5f, SKColors.Black.WithAlpha(120));
            // The cap leaves a chrome ring 8 units wide, whose outer half carries the ticks.
            using var cap = Circle(at, 14);
            art.FillVertical(cap, [new SKColor(0x2C, 0x2E, 0x33), new SKColor(0x0E, 0x0E, 0x10)]);
            using var pointer = new SKPath();
            pointer.MoveTo(at.X, at.Y - 4);
            pointer.LineTo(at.X, at.Y - 13);
            art.Stroke(pointer, 3, Palette.Accent);
        }
    }

    /// <summary>A small screen: the gear in large, a rev bar beneath.</summary>
    public static void DrawDisplay(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        // The screen is 140 by 72 around this point; on Formula it ends 56 above the wheel's
        // centre, below the shift light row at 112.
        var centre = style.Shape switch
        {
            RimShape.Formula => new SKPoint(c.X, c.Y - 20),
            RimShape.Yoke => new SKPoint(c.X, c.Y - 130),
            _ => new SKPoint(c.X, c.Y - 150),
        };
        var screen = new SKRect(centre.X - 70, centre.Y - 36, centre.X + 70, centre.Y + 36);
        using var frame = RoundRect(screen, 10);
        art.DropShadow(frame, 10, new SKPoint(0, 4), SKColors.Black.WithAlpha(220));
        art.FillVertical(frame, [new SKColor(0x06, 0x0A, 0x10), new SKColor(0x0C, 0x12, 0x1C)]);
        art.Stroke(frame, 2, Palette.ChromeMid.WithAlpha(180));
        using var gear = ArtCanvas.TextPath("3", new SKPoint(centre.X - 30, centre.Y + 20), 52, ArtFonts.Heading, SKTextAlign.Center);
        art.OuterGlow(gear, 8, style.Stitch.WithAlpha(180));
        art.Fill(gear, SKColors.White);
        for (var i = 0; i < 6; i++)
        {
            // Top and height change together, so the bars share a baseline 24 below the screen's
            // centre: bar 0 runs from 14 to 24, bar 5 from -11 to 24.
            using var bar = Rect(centre.X + 4 + i * 10, centre.Y + 14 - i * 5, 7, 10 + i * 5);
            art.Fill(bar, i < 4 ? style.Stitch : Palette.SirenRed);
        }
    }
}
