/*
 * Draws both pedals through one shared method, which varies only by pad width and strip count. The
 * pad is built as a rounded path that the shadow, metal fill, outline and final clip reuse.
 * Strips, bolts and shine are then painted over it in that order, so the shine also crosses the
 * rubber.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Drilled aluminium pedals with rubber strips, seen from the seat: the tall throttle and the wide brake.</summary>
internal static class PedalArt
{
    public const int Version = 1;
    public const float GasWidth = 110;
    public const float BrakeWidth = 230;
    public const float Height = 150;

    public static Sprite Gas(string name, ArtScale scale) => Draw(name, scale, GasWidth, strips: 6);

    public static Sprite Brake(string name, ArtScale scale) => Draw(name, scale, BrakeWidth, strips: 4);

    private static Sprite Draw(string name, ArtScale scale, float width, int strips)
    {
        using var art = new ArtCanvas(width, Height, scale);
        // A little wider at the top: the pad leans away from the driver.
        var (top, bottom, inset) = (8f, Height - 12, 8f);
        using var pad = Geometry.Polygon(new SKPoint(inset, top), new SKPoint(width - inset, top), new SKPoint(width - inset - 6, bottom), new SKPoint(inset + 6, bottom));
        using var rounded = SKPathEffect.CreateCorner(14);
        using var shape = new SKPath();
        // Turns the corner effect into real geometry, so everything that uses the shape follows
        // the rounded outline.
        using (var paint = new SKPaint { PathEffect = rounded }) paint.GetFillPath(pad, shape);
        art.DropShadow(shape, 14, new SKPoint(0, 8), SKColors.Black.WithAlpha(230));
        using var brushed = Gradients.Linear(new SKPoint(0, top), new SKPoint(width * 0.4f, bottom),
            [Palette.ChromeWhite, Palette.ChromeLight, Palette.ChromeMid, Palette.ChromeLight, new SKColor(0x70, 0x76, 0x80)], [0, 0.25f, 0.5f, 0.7f, 1]);
        art.Fill(shape, brushed);
        art.Stroke(shape, 2, SKColors.White.WithAlpha(160));

        // Each strip takes 1.6 heights, strip plus gap, so the count always fills the same 102
        // units. Six strips are about 10.6 high at a pitch of 17; four are about 15.9 at 25.5.
        var stripHeight = (bottom - top - 28) / (strips * 1.6f);
        for (var i = 0; i < strips; i++)
        {
            var y = top + 16 + i * stripHeight * 1.6f;
            using var strip = RoundRect(new SKRect(inset + 14, y, width - inset - 14, y + stripHeight), stripHeight / 2);
            art.FillVertical(strip, [new SKColor(0x08, 0x08, 0x0A), new SKColor(0x24, 0x25, 0x29)]);
            art.Stroke(strip, 1, SKColors.Black.WithAlpha(200));
        }
        // Only the brake is wider than GasWidth, so only it gets bolts; they sit at y 128, below
        // the last strip's end near 116.
        if (width > GasWidth)
        {
            foreach (var x in new[] { inset + 28, width - inset - 28 })
            {
                using var bolt = Circle(new SKPoint(x, bottom - 10), 4);
                art.Fill(bolt, new SKColor(0x20, 0x22, 0x26));
            }
        }
        art.Canvas.Save();
        // The shine starts at x 0, outside the pad's left edge, so the clip trims it to the
        // rounded outline.
        art.Canvas.ClipPath(shape, antialias: true);
        using var shine = Geometry.Polygon(new SKPoint(0, top), new SKPoint(width * 0.35f, top), new SKPoint(width * 0.1f, bottom), new SKPoint(0, bottom));
        art.Fill(shine, SKColors.White.WithAlpha(40));
        art.Canvas.Restore();
        return art.ToSprite(name);
    }
}
