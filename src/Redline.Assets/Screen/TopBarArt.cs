/*
 * Draws the title bar in the top 164 units of a 180-unit sprite and leaves the remaining 16 for
 * its shadow, which fades to clear.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The mode screens' title bar: smoked glass over the garage, a chrome line and a soft shadow beneath.</summary>
internal static class TopBarArt
{
    public const int Version = 1;
    public const float Width = 1080;
    public const float Height = 180;
    private const float BarBottom = 164;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var bar = Rect(0, 0, Width, BarBottom);
        // Alpha falls from 245 to 215, so a little of the garage shows through, more so towards
        // the bottom.
        art.FillVertical(bar, [new SKColor(0x06, 0x06, 0x08, 245), new SKColor(0x14, 0x15, 0x19, 215)]);
        CarbonWeave.Fill(art, bar, 8, 40);

        using var shadow = Rect(0, BarBottom, Width, Height - BarBottom);
        art.FillVertical(shadow, [SKColors.Black.WithAlpha(120), SKColors.Black.WithAlpha(0)]);

        using var line = Rect(0, BarBottom - 3, Width, 3);
        // Fully bright only from x 378 to 702, fading towards both screen edges.
        using var chrome = Gradients.Linear(new SKPoint(0, 0), new SKPoint(Width, 0),
            [Palette.ChromeMid.WithAlpha(40), Palette.ChromeWhite, Palette.ChromeWhite, Palette.ChromeMid.WithAlpha(40)], [0, 0.35f, 0.65f, 1]);
        art.Fill(line, chrome);
        // Covers the middle of the chrome line, x 450 to 630, and is drawn after the shadow so
        // that its glow falls over it.
        using var accent = Rect(Width / 2 - 90, BarBottom - 3, 180, 3);
        art.OuterGlow(accent, 14, Palette.Accent.WithAlpha(160));
        art.Fill(accent, Palette.Accent);
        return art.ToSprite(name);
    }
}
