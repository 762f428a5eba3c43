/*
 * Supplies the shared shadow, body paint, glass, wheels and lamps from which the body painters
 * build a vehicle. Each call paints straight onto the canvas, so the caller's order decides what
 * covers what: shadow first, then body, then the parts that sit on it. The methods keep no state
 * between calls, and Body puts back the clip it sets. Sizes are in design units, before the scale
 * that Vehicles.Draw applies is seen.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The pieces every side view is made of, in the vehicle's own frame: nose at x = 0 on the left, the
/// ground at y = 0, up negative.
/// </summary>
internal static class VehicleParts
{
    public static void ContactShadow(ArtCanvas art, float length)
    {
        // The oval is centred on the ground line and reaches 12 past nose and tail, so the shadow
        // shows beyond the body.
        using var contact = Oval(new SKRect(-12, -10, length + 12, 10));
        art.DropShadow(contact, 20, SKPoint.Empty, SKColors.Black.WithAlpha(230));
    }

    /// <summary>Paints the body: a lit roof line fading to a dark sill, then its livery clipped to the body.</summary>
    public static void Body(ArtCanvas art, SKPath body, Livery livery, float roofY, float beltY)
    {
        var paint = livery.Paint;
        art.FillVertical(body, [paint.Lighten(0.4f), paint, paint.Darken(0.45f), paint.Darken(0.8f)], [0, 0.3f, 0.72f, 1]);
        // The livery is laid down as plain rectangles, and the clip trims them to the body.
        // Without the matching Restore, the clip would cut whatever is drawn next.
        art.Canvas.Save();
        art.Canvas.ClipPath(body, antialias: true);
        var bounds = body.Bounds;
        // The checker needs both colours and wins over the stripe. With only one of them set, the
        // stripe is tried instead.
        if (livery.CheckerA is { } a && livery.CheckerB is { } b)
        {
            const float cell = 18;
            for (var row = 0; row < 2; row++)
                for (var x = bounds.Left; x < bounds.Right; x += cell)
                {
                    // Column plus row decides the colour. Column 0 is b in the top row and a in
                    // the lower one; column 1 is the reverse.
                    var odd = ((int)((x - bounds.Left) / cell) + row) % 2 == 1;
                    using var square = Rect(x, beltY + row * cell, cell, cell);
                    art.Fill(square, odd ? a : b);
                }
        }
        else if (livery.Stripe is { } stripe)
        {
            using var band = Rect(bounds.Left, beltY, bounds.Width, 14);
            art.Fill(band, stripe);
            using var thin = Rect(bounds.Left, beltY + 20, bounds.Width, 4);
            art.Fill(thin, stripe);
        }
        // The sheen covers the top 40% of the space between roof and belt: with -240 and -120 it
        // is 48 high.
        using var sheen = Rect(bounds.Left, roofY, bounds.Width, (beltY - roofY) * 0.4f);
        art.FillVertical(sheen, [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)]);
        art.Canvas.Restore();
        // Drawn after Restore, so the clip does not cut off the outer half of the line.
        art.Stroke(body, 1.5f, SKColors.Black.WithAlpha(120));
    }

    public static void Glass(ArtCanvas art, SKPath glass)
    {
        art.FillVertical(glass, [new SKColor(0x7A, 0x86, 0x98), new SKColor(0x1A, 0x1E, 0x26), new SKColor(0x0A, 0x0B, 0x0E)], [0, 0.5f, 1]);
        art.Stroke(glass, 2, SKColors.Black.WithAlpha(200));
    }

    /// <summary>
    /// Builds the wheel from the outside in, each smaller disc covering the middle of the one
    /// before. Every size is a fraction of the radius except the lip's line width, so the
    /// proportions hold for any wheel.
    /// </summary>
    public static void Wheel(ArtCanvas art, SKPoint hub, float radius, int spokes = 5, bool chunky = false)
    {
        using var tyre = Circle(hub, radius);
        art.Fill(tyre, new SKColor(0x0A, 0x0A, 0x0C));
        if (chunky)
        {
            using var tread = new SKPath();
            for (var i = 0; i < 24; i++)
            {
                // The 24 tread marks are 15 degrees apart and fill the outer 12% of the tyre.
                var a = i * MathF.Tau / 24;
                tread.MoveTo(hub.X + MathF.Cos(a) * radius * 0.88f, hub.Y + MathF.Sin(a) * radius * 0.88f);
                tread.LineTo(hub.X + MathF.Cos(a) * radius, hub.Y + MathF.Sin(a) * radius);
            }
            art.Stroke(tread, radius * 0.1f, new SKColor(0x22, 0x22, 0x26), SKStrokeCap.Butt);
        }
        using var rim = Circle(hub, radius * 0.66f);
        art.FillVertical(rim, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var gaps = Circle(hub, radius * 0.56f);
        art.Fill(gaps, new SKColor(0x16, 0x17, 0x1A));
        using var arms = new SKPath();
        for (var i = 0; i < spokes; i++)
        {
            // The quarter turn taken off puts the first spoke straight up. Spokes end at 0.6 of
            // the radius, past the dark disc at 0.56, so they join the rim.
            var a = i * MathF.Tau / spokes - MathF.PI / 2;
            arms.MoveTo(hub.X + MathF.Cos(a) * radius * 0.12f, hub.Y + MathF.Sin(a) * radius * 0.12f);
            arms.LineTo(hub.X + MathF.Cos(a) * radius * 0.6f, hub.Y + MathF.Sin(a) * radius * 0.6f);
        }
        art.Stroke(arms, radius * 0.16f, Palette.ChromeLight);
        using var cap = Circle(hub, radius * 0.14f);
        art.Fill(cap, Palette.ChromeDark);
        using var lip = Circle(hub, radius * 0.66f);
        art.Stroke(lip, 1.5f, SKColors.White.WithAlpha(160));
    }

    public static void HeadLight(ArtCanvas art, SKRect lamp)
    {
        using var shape = RoundRect(lamp, Math.Min(lamp.Width, lamp.Height) / 2);
        // The haze is centred on the lamp's left edge because the nose points left; a mirrored
        // canvas turns it along with the car.
        art.RadialGlow(new SKPoint(lamp.Left, lamp.MidY), 120, 40, Palette.Headlight.WithAlpha(140));
        art.OuterGlow(shape, 14, Palette.Headlight);
        art.Fill(shape, SKColors.White);
    }

    public static void TailLight(ArtCanvas art, SKRect lamp)
    {
        // Half the shorter side as corner radius gives a pill: a lamp 10 by 30 gets a radius of 5.
        using var shape = RoundRect(lamp, Math.Min(lamp.Width, lamp.Height) / 2);
        art.OuterGlow(shape, 14, Palette.SirenRed);
        art.Fill(shape, new SKColor(0xFF, 0x5A, 0x5A));
    }

    /// <summary>A roof bar of lamps: each dome glows in its colour and throws a haze above.</summary>
    public static void RoofLights(ArtCanvas art, SKRect bar, SKColor[] colours)
    {
        using var body = RoundRect(bar, bar.Height / 2);
        art.FillVertical(body, Gradients.ChromeColors(), Gradients.ChromePositions);
        // The bar is shared out equally: 100 wide with four colours gives cells of 25. An empty
        // array gives a bare bar, since this is a float division and the loop does not run.
        var width = bar.Width / colours.Length;
        for (var i = 0; i < colours.Length; i++)
        {
            // A gap of 2 on each side leaves a dome of 21 in a cell of 25, so cells must stay
            // wider than 4. The dome rises 0.9 of the bar's height above it and sinks 0.3 into it.
            var dome = new SKRect(bar.Left + i * width + 2, bar.Top - bar.Height * 0.9f, bar.Left + (i + 1) * width - 2, bar.Top + bar.Height * 0.3f);
            using var lens = RoundRect(dome, dome.Height / 2);
            art.RadialGlow(new SKPoint(dome.MidX, dome.MidY), width * 2.4f, width * 1.6f, colours[i].WithAlpha(150));
            art.OuterGlow(lens, 16, colours[i]);
            art.FillVertical(lens, [colours[i].Lighten(0.7f), colours[i], colours[i].Darken(0.4f)]);
        }
    }
}
