/*
 * Draws the dashboard's square push buttons as sprites. Hazard, Headlight, Horn and Airbag pass a
 * size, an optional halo colour and a symbol callback to Draw, which paints the shared key from
 * back to front, runs the callback on top and turns the canvas into a sprite. The callback
 * receives the middle of the key, so symbol coordinates are offsets from that point. Lit and unlit
 * states are separate sprites, chosen by the on flag.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The dashboard's push buttons: piano-black keys in chrome, each with its symbol, lit when on.</summary>
internal static class DashButtonArt
{
    /// <summary>
    /// Passed to the art entry of each button in DashboardArt, so one change here covers them all.
    /// </summary>
    public const int Version = 1;
    /// <summary>
    /// The key's inset and corner radii are fractions of this, but symbol offsets, blurs and the
    /// 5-unit chrome border are plain units. Changing the size therefore resizes the key and leaves
    /// the symbol as it was.
    /// </summary>
    public const float Size = 150;
    public const float HazardSize = 160;

    private static readonly SKColor SymbolWhite = new(0xE6, 0xE8, 0xEC);
    private static readonly SKColor HeadlightGreen = new(0x3C, 0xF0, 0x6A);

    /// <summary>
    /// When off, the null glow makes Draw skip the halo round the key, and the triangles use a
    /// darker red without glows of their own.
    /// </summary>
    public static Sprite Hazard(string name, ArtScale scale, bool on) => Draw(name, scale, HazardSize, on ? Palette.SirenRed : null, (art, c) =>
    {
        var colour = on ? new SKColor(0xFF, 0x3A, 0x30) : new SKColor(0xA8, 0x22, 0x22);
        using var outer = Polygon(new SKPoint(c.X, c.Y - 40), new SKPoint(c.X + 44, c.Y + 32), new SKPoint(c.X - 44, c.Y + 32));
        using var inner = Polygon(new SKPoint(c.X, c.Y - 16), new SKPoint(c.X + 20, c.Y + 18), new SKPoint(c.X - 20, c.Y + 18));
        if (on)
        {
            art.OuterGlow(outer, 20, colour);
            art.OuterGlow(inner, 12, colour);
        }
        art.Stroke(outer, 9, colour);
        art.Stroke(inner, 6, colour);
    });

    public static Sprite Headlight(string name, ArtScale scale, bool on) => Draw(name, scale, Size, on ? HeadlightGreen : null, (art, c) =>
    {
        var colour = on ? HeadlightGreen : SymbolWhite.WithAlpha(150);
        using var lamp = new SKPath();
        lamp.MoveTo(c.X + 2, c.Y - 24);
        // The curve bulges to the right and ends straight below its start, so Close adds the
        // lamp's flat left side.
        lamp.CubicTo(c.X + 40, c.Y - 24, c.X + 40, c.Y + 24, c.X + 2, c.Y + 24);
        lamp.Close();
        using var beams = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            // Gives starts at -18, -6, 6 and 18 from the centre; each beam drops 8 units on its
            // way left.
            var y = c.Y - 18 + i * 12;
            beams.MoveTo(c.X - 8, y);
            beams.LineTo(c.X - 34, y + 8);
        }
        if (on)
        {
            art.OuterGlow(lamp, 14, colour);
            art.OuterGlow(beams, 10, colour);
        }
        art.Stroke(lamp, 6, colour);
        art.Stroke(beams, 5, colour);
    });

    public static Sprite Horn(string name, ArtScale scale) => Draw(name, scale, Size, null, (art, c) =>
    {
        using var horn = new SKPath();
        horn.MoveTo(c.X - 34, c.Y - 8);
        horn.LineTo(c.X - 6, c.Y - 8);
        horn.LineTo(c.X + 22, c.Y - 28);
        horn.LineTo(c.X + 22, c.Y + 28);
        horn.LineTo(c.X - 6, c.Y + 8);
        horn.LineTo(c.X - 34, c.Y + 8);
        horn.Close();
        art.Fill(horn, SymbolWhite);
        using var waves = new SKPath();
        // Both arcs run from -50 to +50 degrees about the middle of the horn's mouth, so they open
        // evenly to the right.
        waves.AddArc(Square(new SKPoint(c.X + 22, c.Y), 14), -50, 100);
        waves.AddArc(Square(new SKPoint(c.X + 22, c.Y), 26), -50, 100);
        art.Stroke(waves, 4.5f, Palette.Accent);
    });

    /// <summary>The seated figure with the bag inflating in front of it.</summary>
    public static Sprite Airbag(string name, ArtScale scale) => Draw(name, scale, Size, null, (art, c) =>
    {
        using var head = Circle(new SKPoint(c.X - 16, c.Y - 30), 9);
        art.Fill(head, SymbolWhite);
        using var body = new SKPath();
        body.MoveTo(c.X - 24, c.Y - 14);
        body.LineTo(c.X - 28, c.Y + 14);
        body.LineTo(c.X - 2, c.Y + 14);
        body.LineTo(c.X + 6, c.Y + 34);
        art.Stroke(body, 9, SymbolWhite);
        using var belt = new SKPath();
        belt.MoveTo(c.X - 30, c.Y - 14);
        belt.LineTo(c.X - 14, c.Y + 8);
        // Stroked after the body, since the dark belt shows only where it crosses the white
        // figure.
        art.Stroke(belt, 3, new SKColor(0x10, 0x10, 0x12));
        using var bag = Circle(new SKPoint(c.X + 18, c.Y - 14), 18);
        art.OuterGlow(bag, 10, Palette.Accent.WithAlpha(180));
        art.Fill(bag, Palette.Accent);
        using var dash = new SKPath();
        dash.MoveTo(c.X + 30, c.Y + 4);
        dash.LineTo(c.X + 38, c.Y + 28);
        art.Stroke(dash, 6, SymbolWhite);
    });

    private static Sprite Draw(string name, ArtScale scale, float size, SKColor? glow, Action<ArtCanvas, SKPoint> symbol)
    {
        using var art = new ArtCanvas(size, size, scale);
        var inset = size * 0.09f;
        // Set slightly high: at size 150 the key spans 11.5 to 132.5, leaving 17.5 units below it
        // for the shadow that falls 6 units down.
        var keyRect = new SKRect(inset, inset - 2, size - inset, size - inset - 4);
        using var key = RoundRect(keyRect, size * 0.2f);
        art.DropShadow(key, 14, new SKPoint(0, 6), SKColors.Black.WithAlpha(220));
        if (glow is { } colour) art.OuterGlow(key, 18, colour.WithAlpha(150));
        art.FillVertical(key, Gradients.ChromeColors(), Gradients.ChromePositions);
        // SKRect is a struct, so this is a copy; Inflate shrinks the face and leaves keyRect
        // intact for the symbol's centre below.
        var faceRect = keyRect;
        faceRect.Inflate(-5, -5);
        using var face = RoundRect(faceRect, size * 0.17f);
        art.FillVertical(face, [new SKColor(0x2C, 0x2E, 0x34), new SKColor(0x0F, 0x10, 0x13), new SKColor(0x06, 0x06, 0x07)], [0, 0.5f, 1]);
        using var gloss = RoundRect(new SKRect(faceRect.Left + 8, faceRect.Top + 4, faceRect.Right - 8, faceRect.MidY - 6), size * 0.12f);
        art.FillVertical(gloss, [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0)]);
        // Uses the key's middle, not the canvas's: at size 150 that is (75, 72).
        symbol(art, new SKPoint(size / 2, keyRect.MidY));
        return art.ToSprite(name);
    }
}
