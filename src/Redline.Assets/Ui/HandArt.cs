/*
 * Paints one sprite in layers from back to front: shadow, shaded glove, creases, cuff, then the
 * dark outline. Glove merges the fingers, palm and thumb into a single silhouette, and Draw uses
 * that one path for the shadow, the shading and the outline. Positions are fixed units in a 220 by
 * 260 box, so Tip has to follow if the index finger moves.
 */
using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The gloved hand of the hints, pointing up with its index finger, in an accent cuff.</summary>
internal static class HandArt
{
    public const int Version = 1;
    public const float Width = 220;
    public const float Height = 260;

    /// <summary>The fingertip, in units from the sprite's top-left corner: place it on what the hint points at.</summary>
    public static readonly Vector2 Tip = new(86, 12);

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var glove = Glove();
        art.DropShadow(glove, 16, new SKPoint(6, 10), SKColors.Black.WithAlpha(150));
        art.FillVertical(glove, [SKColors.White, new SKColor(0xEE, 0xF0, 0xF3), new SKColor(0xC4, 0xC9, 0xD1)], [0, 0.55f, 1]);
        art.InnerShadow(glove, 14, new SKPoint(-5, -4), new SKColor(0x7A, 0x80, 0x8C, 130));

        // The union in Glove removes the seams between the fingers, so the first three curves draw
        // them back near x 100, 130 and 158.
        using var creases = new SKPath();
        creases.MoveTo(101, 112);
        creases.QuadTo(104, 128, 100, 142);
        creases.MoveTo(131, 120);
        creases.QuadTo(134, 136, 130, 150);
        creases.MoveTo(157, 132);
        creases.QuadTo(160, 146, 156, 160);
        creases.MoveTo(74, 176);
        creases.QuadTo(88, 186, 92, 202);
        art.Stroke(creases, 3, new SKColor(0x8A, 0x90, 0x9A));

        using var cuff = RoundRect(new SKRect(84, 214, 180, 254), 10);
        art.FillVertical(cuff, [Palette.AccentLight, Palette.Accent, Palette.AccentDeep]);
        art.Stroke(cuff, 4, new SKColor(0x1A, 0x1C, 0x21));
        // Stroked after the cuff, so the palm's lower edge at y 226 shows across the cuff, which
        // starts at y 214.
        art.Stroke(glove, 5, new SKColor(0x1A, 0x1C, 0x21));
        return art.ToSprite(name);
    }

    private static SKPath Glove()
    {
        using var index = RoundRect(new SKRect(72, 8, 100, 150), 14);
        using var middle = RoundRect(new SKRect(99, 98, 132, 160), 16);
        using var ring = RoundRect(new SKRect(129, 108, 160, 166), 15);
        using var little = RoundRect(new SKRect(156, 122, 184, 172), 14);
        using var palm = RoundRect(new SKRect(68, 132, 184, 226), 34);
        using var thumb = new SKPath();
        thumb.MoveTo(80, 188);
        thumb.LineTo(48, 140);
        using var thumbShape = new SKPath();
        // Turns the thumb's centre line into a filled capsule 30 wide with round ends, because the
        // union joins areas and a bare line has none.
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeCap = SKStrokeCap.Round }) paint.GetFillPath(thumb, thumbShape);

        var glove = new SKPath();
        glove.AddPath(index);
        foreach (var part in new[] { middle, ring, little, palm, thumbShape })
        {
            // Op returns a new path, so the old glove is freed before its replacement is stored.
            // The copy outlives joined, and the caller owns the final path.
            using var joined = glove.Op(part, SKPathOp.Union);
            glove.Dispose();
            glove = new SKPath(joined);
        }
        return glove;
    }
}
