using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The tutorial's highlight around the lifted control: an accent ring with a soft glow, open in the middle.</summary>
internal static class TutorialRingArt
{
    public const int Version = 1;
    public const float Size = 300;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        var c = new SKPoint(Size / 2, Size / 2);
        using var ring = Circle(c, Size * 0.42f);
        art.OuterGlow(ring, 18, Palette.Accent.WithAlpha(200));
        art.Stroke(ring, 7, Palette.AccentLight);
        using var inner = Circle(c, Size * 0.42f - 6);
        art.Stroke(inner, 2, SKColors.White.WithAlpha(120));
        return art.ToSprite(name);
    }
}
