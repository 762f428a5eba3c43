/*
 * Draws one level bar per pass along the foot of a given area, its height taken from a seeded
 * generator so that the same seed repeats the same row.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A row of glowing level bars with seeded heights, tallest toward the middle.</summary>
internal static class EqualiserArt
{
    private const int Bars = 14;

    public static void Draw(ArtCanvas art, SKRect area, int seed)
    {
        var random = new Random(seed);
        var step = area.Width / Bars;
        var barWidth = step * 0.62f;
        for (var i = 0; i < Bars; i++)
        {
            // About 0.07 at the end bars and 0.93 at the middle pair; after jitter an end bar's
            // level falls between the 0.12 floor and 0.54.
            var middleness = 1 - MathF.Abs(i - (Bars - 1) / 2f) / (Bars / 2f);
            var level = Math.Clamp(0.25f + 0.55f * middleness + (random.NextSingle() - 0.5f) * 0.5f, 0.12f, 1f);
            var x = area.Left + i * step + (step - barWidth) / 2;
            var bar = new SKRect(x, area.Bottom - area.Height * level, x + barWidth, area.Bottom);
            using var shape = RoundRect(bar, barWidth / 2);
            art.OuterGlow(shape, 14, Palette.Accent.WithAlpha(110));
            // Spans the area rather than the bar, so colour marks height and short bars stay in
            // the deeper tones.
            using var fill = Gradients.Vertical(area.Top, area.Bottom, [Palette.WarmLight, Palette.AccentLight, Palette.Accent, Palette.AccentDeep], [0, 0.3f, 0.6f, 1]);
            art.Fill(shape, fill);
        }
    }
}
