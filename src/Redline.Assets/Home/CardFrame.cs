using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The look every home card shares: a dark rounded panel with its shadow baked into the sprite, an
/// illustration clipped to it, the title block on a darkened foot, and a rim of light.
/// </summary>
internal static class CardFrame
{
    public const int Version = 2;
    public const float Width = 960;
    public const float Height = 520;
    public const float Radius = 48;

    /// <summary>The panel inside the sprite; the rest is shadow.</summary>
    public static readonly SKRect Panel = new(20, 12, Width - 20, Height - 36);

    /// <summary><paramref name="foreground"/> is drawn over the darkened foot, under the title.</summary>
    public static Sprite Draw(string name, ArtScale scale, string title, string subtitle, Action<ArtCanvas> illustrate, Action<ArtCanvas>? foreground = null)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var panel = RoundRect(Panel, Radius);
        art.DropShadow(panel, 36, new SKPoint(0, 16), SKColors.Black.WithAlpha(190));
        art.FillVertical(panel, [new SKColor(0x2A, 0x2C, 0x32), new SKColor(0x18, 0x19, 0x1D), new SKColor(0x0F, 0x10, 0x12)], [0, 0.55f, 1]);

        art.Canvas.Save();
        art.Canvas.ClipPath(panel, antialias: true);
        CarbonWeave.Fill(art, panel, 8, 40);
        illustrate(art);
        using var foot = Rect(Panel.Left, Panel.Bottom - 200, Panel.Width, 200);
        art.FillVertical(foot, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(170), SKColors.Black.WithAlpha(210)], [0, 0.6f, 1]);
        foreground?.Invoke(art);
        DrawTitle(art, title, subtitle);
        art.InnerGlow(panel, 10, SKColors.White.WithAlpha(26));
        art.Canvas.Restore();

        DrawRim(art);
        return art.ToSprite(name);
    }

    private static void DrawTitle(ArtCanvas art, string title, string subtitle)
    {
        var left = Panel.Left + 48;
        // The subtitle's capitals sit a clear line below the title's descenders.
        using var heading = ArtCanvas.TextPath(title, new SKPoint(left, Panel.Bottom - 100), 76, ArtFonts.Heading);
        art.DropShadow(heading, 8, new SKPoint(0, 3), SKColors.Black.WithAlpha(200));
        art.FillVertical(heading, [SKColors.White, Palette.ChromeLight]);
        using var accent = RoundRect(SKRect.Create(left, Panel.Bottom - 58, 56, 6), 3);
        art.Fill(accent, Palette.Accent);
        art.Text(subtitle, new SKPoint(left + 72, Panel.Bottom - 44), 28, ArtFonts.Regular, Palette.TextSecondary);
    }

    private static void DrawRim(ArtCanvas art)
    {
        var rimRect = Panel;
        rimRect.Inflate(-1, -1);
        using var rim = RoundRect(rimRect, Radius - 1);
        using var shader = Gradients.Vertical(Panel.Top, Panel.Bottom,
            [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(14), SKColors.White.WithAlpha(50)], [0, 0.2f, 0.8f, 1]);
        art.Stroke(rim, 2, shader);
    }
}
