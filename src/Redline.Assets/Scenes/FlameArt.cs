/*
 * Builds a flame from three blurred teardrops that share one foot point, each narrower and shorter
 * than the one before, and finishes with a glow at the nozzle. Tongue does the shaping and blends
 * additively, so the overlaps near the foot grow brightest.
 */
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>A jet of fire rising from a nozzle at the bottom of the sprite: a white-hot core inside orange and red tongues.</summary>
internal static class FlameArt
{
    public const int Version = 1;
    public const float Width = 160;
    public const float Height = 360;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        var foot = new SKPoint(Width / 2, Height - 18);
        // With the foot at y 342, the tips land at y 12, 72 and 172, which leaves the outer tongue
        // 12 units of room above for its blur to spread into.
        Tongue(art, foot, 72, Height - 30, [new SKColor(0xC8, 0x1E, 0x04, 0), new SKColor(0xE8, 0x36, 0x08, 170), new SKColor(0xFF, 0x5A, 0x10, 220)], 14);
        Tongue(art, foot, 50, Height - 90, [new SKColor(0xFF, 0x7A, 0x10, 0), new SKColor(0xFF, 0x9C, 0x20, 220), new SKColor(0xFF, 0xC8, 0x50, 255)], 8);
        Tongue(art, foot, 24, Height - 190, [new SKColor(0xFF, 0xF0, 0xC0, 0), new SKColor(0xFF, 0xF6, 0xD8, 230), SKColors.White], 4);
        art.RadialGlow(foot, 70, 26, new SKColor(0xFF, 0xB0, 0x40, 200));
        return art.ToSprite(name);
    }

    // A teardrop from the nozzle up to its tip, fading out towards the tip.
    private static void Tongue(ArtCanvas art, SKPoint foot, float halfWidth, float height, SKColor[] tipToFoot, float blur)
    {
        using var path = new SKPath();
        var tip = new SKPoint(foot.X, foot.Y - height);
        path.MoveTo(foot.X - halfWidth * 0.35f, foot.Y);
        // The control points pull the side out to 1.1 half-widths low down and in to 0.2 near the
        // tip; the second curve mirrors this back to the foot.
        path.CubicTo(foot.X - halfWidth * 1.1f, foot.Y - height * 0.35f, foot.X - halfWidth * 0.2f, foot.Y - height * 0.7f, tip.X, tip.Y);
        path.CubicTo(foot.X + halfWidth * 0.2f, foot.Y - height * 0.7f, foot.X + halfWidth * 1.1f, foot.Y - height * 0.35f, foot.X + halfWidth * 0.35f, foot.Y);
        path.Close();
        // The gradient runs from tip to foot, so colours must be passed in that order, and exactly
        // three of them to match the stops.
        using var shader = Gradients.Linear(tip, foot, tipToFoot, [0, 0.45f, 1]);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = filter, BlendMode = SKBlendMode.Plus };
        art.Canvas.DrawPath(path, paint);
    }
}
