/*
 * Draws dashboard warning symbols as square sprites, lit or unlit. The public sprite methods pass
 * a symbol routine to Draw, which makes the canvas, picks the colour from the on flag and runs the
 * routine at the centre. The symbol routines build a path, pass it to Glow and then fill it, in
 * that order, so the fill covers the inner half of the unlit edge stroke. Fuel pump and arrow can
 * also be drawn straight onto a caller's canvas.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The cluster's warning lights, 90 units square: the symbol glowing in its colour when on, a dark unlit
/// lens when off, so swapping the two never moves anything.
/// </summary>
internal static class TellTaleArt
{
    public const int Version = 1;
    public const float Size = 90;

    public static readonly SKColor Amber = new(0xFF, 0xB3, 0x1A);
    public static readonly SKColor Red = new(0xFF, 0x2E, 0x2E);
    public static readonly SKColor Green = new(0x2E, 0xE8, 0x5A);
    private static readonly SKColor Unlit = new(0x2A, 0x2C, 0x31);

    /// <summary>
    /// The flag goes in twice: Draw uses it to choose the colour and backing light, and the lambda
    /// captures it to choose between glow and lens edge.
    /// </summary>
    public static Sprite FuelPump(string name, ArtScale scale, bool on) => Draw(name, scale, on, Amber, (art, c, colour) => DrawFuelPump(art, c, 1, colour, glow: on));

    public static Sprite Battery(string name, ArtScale scale, bool on) => Draw(name, scale, on, Red, (art, c, colour) => DrawBattery(art, c, colour, glow: on));

    public static Sprite Arrow(string name, ArtScale scale, bool on, bool right) =>
        Draw(name, scale, on, Green, (art, c, colour) => DrawArrow(art, c, 1, colour, right, glow: on));

    private static Sprite Draw(string name, ArtScale scale, bool on, SKColor colour, Action<ArtCanvas, SKPoint, SKColor> symbol)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        var centre = new SKPoint(Size / 2, Size / 2);
        if (on)
        {
            // Laid down before the symbol, which then sits on top; a radius of 44 around the
            // centre at 45 ends 1 unit inside the canvas edge.
            art.RadialGlow(centre, 44, 44, colour.WithAlpha(120));
            symbol(art, centre, colour);
        }
        else
        {
            symbol(art, centre, Unlit);
        }
        return art.ToSprite(name);
    }

    /// <summary>A fuel pump with its hose, in a box about 60 units across at <paramref name="size"/> 1.</summary>
    public static void DrawFuelPump(ArtCanvas art, SKPoint centre, float size, SKColor colour, bool glow)
    {
        var canvas = art.Canvas;
        canvas.Save();
        canvas.Translate(centre);
        canvas.Scale(size);
        // Even-odd filling leaves doubly covered areas open: the second rectangle becomes the
        // display window, and the base's overlap with the body, y 20 to 22, stays empty too.
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(-22, -24, 6, 22), 4, 4);
        body.AddRoundRect(new SKRect(-17, -18, 1, -6), 2, 2);
        body.AddRect(new SKRect(-27, 20, 11, 27));
        using var hose = new SKPath();
        hose.MoveTo(6, -4);
        hose.LineTo(13, -4);
        hose.LineTo(15, 12);
        hose.QuadTo(21, 16, 22, 8);
        hose.LineTo(22, -12);
        hose.LineTo(15, -20);
        Glow(art, body, colour, glow);
        art.Fill(body, colour);
        // The hose is an open line, so it is stroked, and its width grows with the canvas scale;
        // Glow receives only the body.
        art.Stroke(hose, 4.5f, colour);
        canvas.Restore();
    }

    private static void DrawBattery(ArtCanvas art, SKPoint centre, SKColor colour, bool glow)
    {
        using var battery = new SKPath { FillType = SKPathFillType.EvenOdd };
        battery.AddRoundRect(new SKRect(centre.X - 28, centre.Y - 14, centre.X + 28, centre.Y + 22), 4, 4);
        battery.AddRect(new SKRect(centre.X - 20, centre.Y - 21, centre.X - 9, centre.Y - 14));
        battery.AddRect(new SKRect(centre.X + 9, centre.Y - 21, centre.X + 20, centre.Y - 14));
        // The signs are cut out of the body.
        battery.AddRect(new SKRect(centre.X - 20, centre.Y + 2, centre.X - 8, centre.Y + 6));
        battery.AddRect(new SKRect(centre.X + 8, centre.Y + 2, centre.X + 20, centre.Y + 6));
        // The plus sign's upright is two pieces that stop at the crossbar, since an overlap would
        // be filled again under the even-odd rule.
        battery.AddRect(new SKRect(centre.X + 12, centre.Y - 4, centre.X + 16, centre.Y + 2));
        battery.AddRect(new SKRect(centre.X + 12, centre.Y + 6, centre.X + 16, centre.Y + 12));
        Glow(art, battery, colour, glow);
        art.Fill(battery, colour);
    }

    /// <summary>A turn arrow, head and shaft, about 60 units long at <paramref name="size"/> 1.</summary>
    public static void DrawArrow(ArtCanvas art, SKPoint centre, float size, SKColor colour, bool right, bool glow)
    {
        // Only x is mirrored: at size 1 and centre 45 the tip lies at x 75 pointing right and x 15
        // pointing left.
        var s = right ? size : -size;
        SKPoint P(float x, float y) => new(centre.X + x * s, centre.Y + y * size);
        using var arrow = Polygon(P(30, 0), P(4, -24), P(4, -10), P(-28, -10), P(-28, 10), P(4, 10), P(4, 24));
        Glow(art, arrow, colour, glow);
        art.Fill(arrow, colour);
    }

    /// <summary>A lit symbol glows; an unlit one shows only the faint edge of its lens.</summary>
    private static void Glow(ArtCanvas art, SKPath shape, SKColor colour, bool lit)
    {
        if (!lit)
        {
            art.Stroke(shape, 1.5f, SKColors.White.WithAlpha(24));
            return;
        }
        art.OuterGlow(shape, 14, colour.WithAlpha(230));
        // A tight, paler halo over the wide one makes the edge look hottest; amber (255, 179, 26)
        // becomes (255, 217, 140).
        art.OuterGlow(shape, 5, colour.Lighten(0.5f));
    }
}
