using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The tutorial's highlight around the lifted control: an accent ring with a soft glow, open in the middle.</summary>
internal static class TutorialRingArt
{
    public const int Version = 1;

    /// <summary>The sizes drawn: round the buttons and pedals, round a stalk, round the wheel.</summary>
    public static readonly int[] Sizes = [240, 330, 800];

    public static Sprite Draw(string name, ArtScale scale, float size)
    {
        using var art = new ArtCanvas(size, size, scale);
        var c = new SKPoint(size / 2, size / 2);
        var radius = size / 2 - 22;
        using var ring = Circle(c, radius);
        art.OuterGlow(ring, 18, Palette.Accent.WithAlpha(200));
        art.Stroke(ring, 7, Palette.AccentLight);
        using var inner = Circle(c, radius - 6);
        art.Stroke(inner, 2, SKColors.White.WithAlpha(120));
        return art.ToSprite(name);
    }
}
