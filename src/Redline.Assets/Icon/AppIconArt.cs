using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The app icon in the window icon's style: a dark rounded square, a red-orange rev arc over the top
/// and a needle. Drawn at fixed pixel sizes, whatever the screen's scale: 256 for stores and
/// launchers, 64 for the window.
/// </summary>
public static class AppIconArt
{
    public const string Large = "app/icon";
    public const string Window = "app/icon-window";
    public const int LargePixels = 256;
    public const int WindowPixels = 64;
    public const int Version = 1;

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(Large, Version, _ => Draw(Large, LargePixels)),
        new(Window, Version, _ => Draw(Window, WindowPixels)),
    ];

    private static Sprite Draw(string name, int pixels)
    {
        // Drawn on a 256-unit square, then shown at the asked pixels.
        const float size = 256;
        using var art = new ArtCanvas(size, size, new ArtScale(pixels / size));
        using var square = RoundRect(new SKRect(0, 0, size, size), size * 0.22f);
        art.FillVertical(square, [new SKColor(0x24, 0x26, 0x2C), new SKColor(0x14, 0x15, 0x18), new SKColor(0x0C, 0x0C, 0x0E)], [0, 0.5f, 1]);
        art.Canvas.Save();
        art.Canvas.ClipPath(square, antialias: true);
        if (pixels >= 128) CarbonWeave.Fill(art, square, 6, 50);
        art.RadialGlow(new SKPoint(size / 2, size * 0.56f), size * 0.5f, size * 0.5f, Palette.Accent.WithAlpha(60));
        art.Canvas.Restore();

        var centre = new SKPoint(size / 2, size * 0.56f);
        const float start = 135, sweep = 270;
        using var arc = ArcBand(centre, size * 0.27f, size * 0.37f, start, sweep);
        using var heat = SKShader.CreateSweepGradient(centre, [new SKColor(0xFF, 0x94, 0x1E), Palette.Accent, new SKColor(0xE8, 0x24, 0x1E), new SKColor(0xFF, 0x94, 0x1E)], [0, start / 360f - 0.02f, (start + sweep - 360) / 360f + 0.02f, 1]);
        art.OuterGlow(arc, size * 0.06f, Palette.Accent.WithAlpha(160));
        art.Fill(arc, heat);
        var needleAngle = start + sweep * 0.78f;
        var tip = Polar(centre, needleAngle, size * 0.31f);
        var side = Polar(SKPoint.Empty, needleAngle + 90, size * 0.03f);
        using var needle = Polygon(tip, new SKPoint(centre.X + side.X, centre.Y + side.Y), new SKPoint(centre.X - side.X, centre.Y - side.Y));
        art.OuterGlow(needle, size * 0.04f, Palette.Accent);
        art.Fill(needle, Palette.AccentLight);
        using var hub = Circle(centre, size * 0.07f);
        art.FillVertical(hub, Gradients.ChromeColors(), Gradients.ChromePositions);
        art.Stroke(square, size * 0.012f, SKColors.White.WithAlpha(50));
        return art.ToSprite(name);
    }
}
