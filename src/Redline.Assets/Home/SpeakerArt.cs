/*
 * Stacks the speaker from the outside in, each disc smaller than the one before and drawn over it:
 * frame, rubber surround, cone, grooves, cap. Disc sizes are fractions of the radius passed in,
 * whereas strokes, shadows and wave spacing are fixed units. The waves go down first, so the frame
 * and its shadow lie over them.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A chrome-ringed speaker cone with sound waves spreading from it.</summary>
internal static class SpeakerArt
{
    public static void Draw(ArtCanvas art, SKPoint centre, float radius)
    {
        DrawWaves(art, centre, radius);
        using var frame = Circle(centre, radius);
        art.DropShadow(frame, 28, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
        art.FillVertical(frame, [Palette.Graphite, Palette.Charcoal]);
        art.ChromeRim(frame, 6);

        using var surround = Circle(centre, radius * 0.84f);
        // The colour is flat up to 0.78 of this disc, which the cone hides; the lighter band at
        // 0.9 falls in the part left showing.
        using var rubber = Gradients.Radial(centre, radius * 0.84f, [new SKColor(0x10, 0x10, 0x12), new SKColor(0x2E, 0x30, 0x36), new SKColor(0x0A, 0x0A, 0x0C)], [0.78f, 0.9f, 1]);
        art.Fill(surround, rubber);

        using var cone = Circle(centre, radius * 0.7f);
        // Centred up and to the left, so the cone looks lit from that side.
        using var coneShade = Gradients.Radial(new SKPoint(centre.X - radius * 0.2f, centre.Y - radius * 0.25f), radius * 0.9f,
            [new SKColor(0x3A, 0x3D, 0x44), new SKColor(0x17, 0x18, 0x1C), new SKColor(0x08, 0x08, 0x0A)], [0, 0.6f, 1]);
        art.Fill(cone, coneShade);
        // Gives four grooves, at 0.58, 0.49, 0.40 and 0.31 of the radius, the last just outside
        // the cap at 0.26.
        for (var ring = 0.58f; ring > 0.3f; ring -= 0.09f)
        {
            using var groove = Circle(centre, radius * ring);
            art.Stroke(groove, 1.5f, SKColors.White.WithAlpha(22));
        }

        using var cap = Circle(centre, radius * 0.26f);
        art.DropShadow(cap, 12, new SKPoint(0, 4), SKColors.Black.WithAlpha(200));
        art.FillVertical(cap, Gradients.ChromeColors(), Gradients.ChromePositions);
        art.OuterGlow(cap, 20, Palette.Accent.WithAlpha(110));
    }

    private static void DrawWaves(ArtCanvas art, SKPoint centre, float radius)
    {
        for (var i = 0; i < 3; i++)
        {
            var r = radius + 36 + i * 34;
            // Gives 220, 160 and 100, fading outward. A fifth ring would reach -20, which an
            // unchecked cast to byte wraps to 236.
            var alpha = (byte)(220 - i * 60);
            // With a sweep of 76 degrees, these starts centre one arc on the right and one on the
            // left.
            foreach (var start in new[] { -38f, 142f })
            {
                using var wave = new SKPath();
                wave.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, 76);
                art.OuterGlow(wave, 12, Palette.Accent.WithAlpha((byte)(alpha / 2)));
                art.Stroke(wave, 6, Palette.Accent.WithAlpha(alpha));
            }
        }
    }
}
