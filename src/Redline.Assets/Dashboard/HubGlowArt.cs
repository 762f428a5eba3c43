using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The horn push lit while the horn sounds: a warm accent ring and glow over the wheel's hub.</summary>
internal static class HubGlowArt
{
    public const int Version = 1;
    public const float Size = 220;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        var c = new SKPoint(Size / 2, Size / 2);
        art.RadialGlow(c, Size / 2, Size / 2, Palette.Accent.WithAlpha(150));
        using var ring = Circle(c, 80);
        art.Stroke(ring, 6, Palette.AccentLight.WithAlpha(230));
        using var push = Circle(c, 74);
        art.Fill(push, Palette.Accent.WithAlpha(40));
        return art.ToSprite(name);
    }
}
