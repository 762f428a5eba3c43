using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// A rounded face drawn once and nine-sliced. Every effect must vary only vertically between the side
/// borders, so stretching the middle column is lossless; the borders cover the face's corners and the
/// reach of its blurs.
/// </summary>
internal static class SlicedArt
{
    /// <param name="face">The face inside the sprite, in units.</param>
    /// <param name="blur">The widest blur drawn (shadow or glow); the borders keep twice its size clear past the face's corners.</param>
    /// <param name="top">Extra height the top border must keep unstretched (a header), from the face's top.</param>
    public static Sprite Draw(string name, ArtScale scale, SKSize size, SKRect face, float radius, float blur, Action<ArtCanvas, SKPath> paint, float top = 0)
    {
        using var art = new ArtCanvas(size.Width, size.Height, scale);
        using var shape = RoundRect(face, radius);
        paint(art, shape);
        var reach = radius + 2 * blur + 2;
        var border = new Vector4(face.Left + reach, size.Height - face.Bottom + reach, size.Width - face.Right + reach, face.Top + Math.Max(reach, top));
        return art.ToSprite(name, border);
    }

    /// <summary>A pill only ever stretched sideways: its ends are sliced off, and a thin middle row is left between top and bottom.</summary>
    public static Sprite Pill(string name, ArtScale scale, SKSize size, SKRect face, float blur, Action<ArtCanvas, SKPath> paint)
    {
        using var art = new ArtCanvas(size.Width, size.Height, scale);
        var radius = face.Height / 2;
        using var shape = RoundRect(face, radius);
        paint(art, shape);
        var reach = radius + 2 * blur + 2;
        var half = size.Height / 2 - 2;
        return art.ToSprite(name, new Vector4(face.Left + reach, half, size.Width - face.Right + reach, half));
    }

    /// <summary>A hairline of light around the face: bright along the top, faint on the sides, a lift at the bottom.</summary>
    public static void LightRim(ArtCanvas art, SKPath face, float width, byte topAlpha)
    {
        var bounds = face.Bounds;
        using var shader = Gradients.Vertical(bounds.Top, bounds.Bottom,
            [SKColors.White.WithAlpha(topAlpha), SKColors.White.WithAlpha((byte)(topAlpha / 4)), SKColors.White.WithAlpha((byte)(topAlpha / 10)), SKColors.White.WithAlpha((byte)(topAlpha / 3))],
            [0, 0.15f, 0.85f, 1]);
        art.Canvas.Save();
        art.Canvas.ClipPath(face, antialias: true);
        art.Stroke(face, width * 2, shader);
        art.Canvas.Restore();
    }

    /// <summary>A soft band of light over the top of the face.</summary>
    public static void Gloss(ArtCanvas art, SKPath face, float height, byte alpha)
    {
        var bounds = face.Bounds;
        using var band = Rect(bounds.Left, bounds.Top, bounds.Width, height);
        art.Canvas.Save();
        art.Canvas.ClipPath(face, antialias: true);
        art.FillVertical(band, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)]);
        art.Canvas.Restore();
    }
}
