/*
 * Builds the light bar from one rectangle, the chrome body; the domes, feet and gaps are mostly
 * fractions of its size, while ray length, blur and rib spacing are fixed units. Draw works from
 * back to front: rays, feet, body, then domes. That order lets the body and domes cover the points
 * where the rays begin and the upper halves of the feet.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A roof light bar: a chrome-trimmed body with a red and a blue dome, both lit and throwing rays.</summary>
internal static class LightBarArt
{
    public static void Draw(ArtCanvas art, SKRect bar)
    {
        var domeWidth = bar.Width * 0.42f;
        var inset = bar.Width * 0.05f;
        // Rises 1.25 bar heights above the body and dips 0.2 into it, so the dome looks seated.
        // For a bar 420 by 48 at top 170, the dome runs from y 110 to 179.6.
        var red = new SKRect(bar.Left + inset, bar.Top - bar.Height * 1.25f, bar.Left + inset + domeWidth, bar.Top + bar.Height * 0.2f);
        var blue = new SKRect(bar.Right - inset - domeWidth, red.Top, bar.Right - inset, red.Bottom);

        DrawRays(art, new SKPoint(red.MidX, red.MidY), Palette.SirenRed, -1);
        DrawRays(art, new SKPoint(blue.MidX, blue.MidY), Palette.SirenBlue, 1);

        foreach (var x in new[] { bar.Left + bar.Width * 0.14f, bar.Right - bar.Width * 0.14f })
        {
            // Starts at the bar's middle, behind the body painted next, so only the last 16 units
            // show below it.
            using var foot = RoundRect(new SKRect(x - 22, bar.MidY, x + 22, bar.Bottom + 16), 6);
            art.FillVertical(foot, [Palette.Carbon, Palette.Charcoal]);
        }
        using var body = RoundRect(bar, bar.Height * 0.3f);
        art.DropShadow(body, 24, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
        art.FillVertical(body, Gradients.ChromeColors(), Gradients.ChromePositions);

        DrawDome(art, red, Palette.SirenRed);
        DrawDome(art, blue, Palette.SirenBlue);
    }

    private static void DrawDome(ArtCanvas art, SKRect dome, SKColor colour)
    {
        using var shape = RoundRect(dome, dome.Height * 0.45f);
        art.OuterGlow(shape, 50, colour.WithAlpha(230));
        using var lens = Gradients.Vertical(dome.Top, dome.Bottom, [colour.Lighten(0.75f), colour.Lighten(0.2f), colour, colour.Darken(0.45f)], [0, 0.25f, 0.6f, 1]);
        art.Fill(shape, lens);
        // Ribs of the lens catch the light inside as bright vertical lines.
        using var ribs = new SKPath();
        // Spacing is fixed, so a wider dome gets more ribs: one 176.4 units wide gets ten.
        for (var x = dome.Left + 18; x < dome.Right - 12; x += 16)
        {
            ribs.MoveTo(x, dome.Top + 8);
            ribs.LineTo(x, dome.Bottom - 8);
        }
        art.Canvas.Save();
        // The corner radius grows with the dome while the rib insets stay fixed, so the clip keeps
        // ribs inside the outline at other sizes.
        art.Canvas.ClipPath(shape, antialias: true);
        art.Stroke(ribs, 2, SKColors.White.WithAlpha(50), SKStrokeCap.Butt);
        art.Canvas.Restore();
        art.RadialGlow(new SKPoint(dome.MidX, dome.MidY - dome.Height * 0.1f), dome.Width * 0.42f, dome.Height * 0.5f, SKColors.White.WithAlpha(170));
    }

    /// <summary>A fan of soft beams leaning away from the bar's centre.</summary>
    private static void DrawRays(ArtCanvas art, SKPoint source, SKColor colour, int lean)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = mask, BlendMode = SKBlendMode.Plus };
        for (var i = 0; i < 5; i++)
        {
            // Canvas y points down, so -90 is straight up. With lean 1 the beams run from -72 to
            // 24 degrees, the last dipping below level; lean -1 mirrors them to the left.
            var angle = (-90 + lean * (18 + i * 24)) * MathF.PI / 180;
            var length = 460f;
            // Half the beam's width in radians, about 5 degrees, which leaves dark gaps between
            // beams set 24 degrees apart.
            var spread = 0.09f;
            var tip = new SKPoint(source.X + MathF.Cos(angle) * length, source.Y + MathF.Sin(angle) * length);
            using var ray = new SKPath();
            ray.MoveTo(source);
            ray.LineTo(source.X + MathF.Cos(angle - spread) * length, source.Y + MathF.Sin(angle - spread) * length);
            ray.LineTo(source.X + MathF.Cos(angle + spread) * length, source.Y + MathF.Sin(angle + spread) * length);
            ray.Close();
            // Reaches zero at the tip, so the flat outer edge of the triangle does not show.
            using var fall = Gradients.Linear(source, tip, [colour.WithAlpha(170), colour.WithAlpha(0)]);
            paint.Shader = fall;
            art.Canvas.DrawPath(ray, paint);
        }
    }
}
