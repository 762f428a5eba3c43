/*
 * Draws the two layers of a progress bar on canvases of equal size, so they line up when one is
 * laid over the other. Back paints the full-size groove; Fill paints a slightly smaller pill with
 * a left-to-right gradient and a gloss. Fill always draws the complete bar and knows nothing of
 * the progress.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The loading bar: a sunken groove and the glowing accent fill laid over it.</summary>
internal static class ProgressBarArt
{
    public const int Version = 1;
    public const float Width = 800;
    public const float Height = 28;
    private static readonly SKRect Bar = new(0, 0, Width, Height);

    public static Sprite Back(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var groove = RoundRect(Bar, Height / 2);
        art.FillVertical(groove, [new SKColor(0x05, 0x05, 0x06), new SKColor(0x1C, 0x1D, 0x22)]);
        art.InnerShadow(groove, 6, new SKPoint(0, 3), SKColors.Black.WithAlpha(230));
        art.Stroke(groove, 1.5f, Palette.ChromeMid.WithAlpha(140));
        return art.ToSprite(name);
    }

    public static Sprite Fill(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        // SKRect is a struct, so this is a copy and Inflate leaves the shared Bar unchanged. The
        // 3-unit inset lets the groove show as a border: 794 by 22, with end radius 11.
        var inset = Bar;
        inset.Inflate(-3, -3);
        using var fill = RoundRect(inset, inset.Height / 2);
        using var sweep = Gradients.Linear(new SKPoint(0, 0), new SKPoint(Width, 0), [Palette.AccentDeep, Palette.Accent, Palette.AccentLight]);
        art.Fill(fill, sweep);
        art.Canvas.Save();
        // The gloss is a plain rectangle, so without this clip its corners would stick out past
        // the rounded ends.
        art.Canvas.ClipPath(fill, antialias: true);
        using var gloss = Rect(inset.Left, inset.Top, inset.Width, inset.Height * 0.45f);
        art.FillVertical(gloss, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(20)]);
        art.Canvas.Restore();
        return art.ToSprite(name);
    }
}
