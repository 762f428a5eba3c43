/*
 * Paints the middle of the wheel over spokes and rim that are already on the canvas. Draw chooses
 * one painter from the style's hub kind, and each painter builds its layers from back to front:
 * shadow, body, shine, then the marks. The pad and the horn push share Emblem and HornMark, while
 * the race hub carries only the emblem. Positions are offsets from the centre passed in, with y
 * growing downwards.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The wheel's centre: a horn push, a padded airbag cover (also the horn) or a bare race hub.</summary>
internal static class HubArt
{
    public static void Draw(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        switch (style.Hub)
        {
            case HubKind.HornPush:
                DrawHornPush(art, c);
                break;
            case HubKind.AirbagPad:
                DrawPad(art, style, c);
                break;
            case HubKind.RaceHub:
                DrawRaceHub(art, c);
                break;
            // This kind alone paints nothing: the display comes from a later step in
            // SteeringWheelArt, which looks at the style's separate Display flag.
            case HubKind.Display:
                // The wheel's display takes the centre.
                break;
        }
    }

    private static void DrawHornPush(ArtCanvas art, SKPoint c)
    {
        using var ring = Circle(c, 84);
        art.DropShadow(ring, 20, new SKPoint(0, 10), SKColors.Black.WithAlpha(220));
        art.FillVertical(ring, Gradients.ChromeColors(), Gradients.ChromePositions);
        // Ten units less than the chrome disc beneath, so the chrome shows as a ring of that
        // width.
        using var push = Circle(c, 74);
        art.FillVertical(push, [new SKColor(0x30, 0x32, 0x38), new SKColor(0x0E, 0x0F, 0x12), new SKColor(0x06, 0x06, 0x07)], [0, 0.5f, 1]);
        using var gloss = Oval(new SKRect(c.X - 52, c.Y - 68, c.X + 52, c.Y - 14));
        art.FillVertical(gloss, [SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0)]);
        Emblem(art, new SKPoint(c.X, c.Y - 16), 1);
        HornMark(art, new SKPoint(c.X, c.Y + 36), 0.8f);
    }

    private static void DrawPad(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        var yoke = style.Shape == RimShape.Yoke;
        // 224 by 196 units, or 192 by 182 for a yoke. Only the top has the full width; each side
        // leans in 20 units before the lower corner.
        var rect = yoke ? new SKRect(c.X - 96, c.Y - 86, c.X + 96, c.Y + 96) : new SKRect(c.X - 112, c.Y - 92, c.X + 112, c.Y + 104);
        using var pad = new SKPath();
        pad.MoveTo(rect.Left + 40, rect.Top);
        pad.LineTo(rect.Right - 40, rect.Top);
        pad.QuadTo(rect.Right, rect.Top, rect.Right, rect.Top + 44);
        pad.LineTo(rect.Right - 20, rect.Bottom - 50);
        pad.QuadTo(rect.Right - 34, rect.Bottom, rect.MidX + 40, rect.Bottom);
        pad.LineTo(rect.MidX - 40, rect.Bottom);
        pad.QuadTo(rect.Left + 34, rect.Bottom, rect.Left + 20, rect.Bottom - 50);
        pad.LineTo(rect.Left, rect.Top + 44);
        pad.QuadTo(rect.Left, rect.Top, rect.Left + 40, rect.Top);
        pad.Close();
        art.DropShadow(pad, 22, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
        art.FillVertical(pad, [new SKColor(0x34, 0x36, 0x3C), new SKColor(0x18, 0x19, 0x1C), new SKColor(0x0C, 0x0C, 0x0E)], [0, 0.45f, 1]);
        art.InnerGlow(pad, 16, SKColors.White.WithAlpha(30));
        art.Stroke(pad, 2, SKColors.Black.WithAlpha(200));
        // Copied first because Transform changes a path in place. On the larger pad, centred at
        // c.Y + 6, the half sizes 112 and 98 shrink to about 99 and 84, which puts the seam 13 to
        // 14 units inside the edge.
        using var seam = new SKPath(pad);
        seam.Transform(SKMatrix.CreateScale(0.88f, 0.86f, c.X, c.Y + 6));
        using var dashes = SKPathEffect.CreateDash([5, 5], 0);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = style.Stitch.WithAlpha(150), PathEffect = dashes };
        art.Canvas.DrawPath(seam, stitch);
        Emblem(art, new SKPoint(c.X, c.Y - 8), 1.1f);
        HornMark(art, new SKPoint(c.X, c.Y + 56), 1f);
    }

    private static void DrawRaceHub(ArtCanvas art, SKPoint c)
    {
        using var hub = Circle(c, 62);
        art.DropShadow(hub, 16, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.Fill(hub, Palette.Charcoal);
        CarbonWeave.Fill(art, hub, 5, 255);
        using var release = Circle(c, 40);
        art.ChromeRim(release, 7);
        using var boss = Circle(c, 30);
        art.FillVertical(boss, [new SKColor(0x2A, 0x2C, 0x31), new SKColor(0x0A, 0x0A, 0x0C)]);
        // At 0.8 the shield's top corners lie about 24 units out, inside the boss's radius of 30.
        Emblem(art, c, 0.8f);
    }

    /// <summary>The line-up's own mark: a chrome shield with an accent chevron. No maker's badge is copied.</summary>
    private static void Emblem(ArtCanvas art, SKPoint at, float size)
    {
        art.Canvas.Save();
        // Move first, then scale: in this order the position stays in wheel units and only the
        // shield, 40 by 48 at size 1, changes size.
        art.Canvas.Translate(at);
        art.Canvas.Scale(size);
        using var shield = new SKPath();
        shield.MoveTo(-20, -22);
        shield.LineTo(20, -22);
        shield.LineTo(20, 2);
        shield.QuadTo(18, 16, 0, 26);
        shield.QuadTo(-18, 16, -20, 2);
        shield.Close();
        art.DropShadow(shield, 6, new SKPoint(0, 2), SKColors.Black.WithAlpha(200));
        art.FillVertical(shield, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var chevron = new SKPath();
        chevron.MoveTo(-11, -8);
        chevron.LineTo(0, 6);
        chevron.LineTo(11, -8);
        art.Stroke(chevron, 5, Palette.Accent);
        art.Canvas.Restore();
    }

    /// <summary>A small engraved horn: the hub is the horn.</summary>
    private static void HornMark(ArtCanvas art, SKPoint at, float size)
    {
        art.Canvas.Save();
        art.Canvas.Translate(at);
        art.Canvas.Scale(size);
        using var horn = Polygon(new SKPoint(-20, -5), new SKPoint(-4, -5), new SKPoint(12, -16), new SKPoint(12, 16), new SKPoint(-4, 5), new SKPoint(-20, 5));
        using var waves = new SKPath();
        waves.AddArc(Square(new SKPoint(12, 0), 9), -50, 100);
        waves.AddArc(Square(new SKPoint(12, 0), 17), -50, 100);
        // The pale copy goes down first, 1.5 local units low, and the dark one then covers all but
        // its lower edge; that sliver of light makes the mark look cut in. The shift is undone
        // before the dark horn and the waves.
        art.Canvas.Translate(0, 1.5f);
        art.Fill(horn, SKColors.White.WithAlpha(70));
        art.Canvas.Translate(0, -1.5f);
        art.Fill(horn, new SKColor(0x04, 0x04, 0x05));
        art.Stroke(waves, 3, new SKColor(0x04, 0x04, 0x05));
        art.Canvas.Restore();
    }
}
