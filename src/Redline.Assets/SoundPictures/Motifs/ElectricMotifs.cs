/*
 * Draws three electric car motifs, each method painting one complete picture back to front on the
 * caller's canvas. Charge is the shared accent colour for lit parts, and glows are laid down
 * before the solid shape that sits on them. Plug works in its own 400 unit space and restores the
 * canvas afterwards, while the other two compute their coordinates directly from centre and size.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The electric car's signs, each about <c>size</c> across: a charging plug, a battery and a motor's coils.</summary>
internal static class ElectricMotifs
{
    public static readonly SKColor Charge = new(0x2E, 0xE6, 0xFF);

    /// <summary>A charging connector, pins facing left, its cable curling away to the right.</summary>
    public static void Plug(ArtCanvas art, SKPoint centre, float size)
    {
        var s = size / 400;
        art.Canvas.Save();
        // Translate has to precede Scale so that the local origin lands on centre; the other way
        // round, centre itself would be scaled. Stroke widths below are in the same local units
        // and grow with size.
        art.Canvas.Translate(centre);
        art.Canvas.Scale(s);
        using var cable = new SKPath();
        // The cable starts at x = 90, inside the handle that ends at 110, so the handle drawn
        // later hides its end. It leaves to the right, then loops back beneath the plug to the
        // lower left.
        cable.MoveTo(90, 0);
        cable.CubicTo(200, 0, 200, 160, 60, 150);
        cable.CubicTo(-60, 140, -120, 200, -200, 190);
        art.DropShadow(cable, 20, new SKPoint(0, 14), SKColors.Black.WithAlpha(200));
        art.Stroke(cable, 30, new SKColor(0x1A, 0x1B, 0x1F));
        art.Stroke(cable, 6, SKColors.White.WithAlpha(30));
        using var handle = RoundRect(new SKRect(-60, -56, 110, 56), 30);
        art.DropShadow(handle, 24, new SKPoint(0, 14), SKColors.Black.WithAlpha(220));
        art.FillVertical(handle, [new SKColor(0xF0, 0xF2, 0xF5), new SKColor(0xB8, 0xBE, 0xC8), new SKColor(0x70, 0x76, 0x80)], [0, 0.6f, 1]);
        using var face = RoundRect(new SKRect(-110, -70, -50, 70), 24);
        art.FillVertical(face, [new SKColor(0x2A, 0x2C, 0x32), new SKColor(0x0C, 0x0C, 0x0E)]);
        foreach (var y in new[] { -30f, 0f, 30f })
        {
            using var pin = Circle(new SKPoint(-80, y), 9);
            art.OuterGlow(pin, 12, Charge);
            art.Fill(pin, Charge.Lighten(0.5f));
        }
        using var ring = RoundRect(new SKRect(10, -16, 70, 16), 8);
        art.OuterGlow(ring, 14, Charge);
        art.Fill(ring, Charge);
        art.Canvas.Restore();
    }

    /// <summary>A battery on its side filling with charge, a bolt over it.</summary>
    public static void Battery(ArtCanvas art, SKPoint centre, float size, float level)
    {
        var w = size * 0.8f;
        var h = size * 0.4f;
        var body = new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2);
        using var shell = RoundRect(body, h * 0.18f);
        art.DropShadow(shell, 24, new SKPoint(0, 14), SKColors.Black.WithAlpha(220));
        art.Fill(shell, new SKColor(0x0A, 0x0C, 0x10));
        art.Stroke(shell, h * 0.08f, Palette.ChromeLight);
        using var terminal = RoundRect(new SKRect(body.Right, centre.Y - h * 0.18f, body.Right + h * 0.16f, centre.Y + h * 0.18f), h * 0.05f);
        art.Fill(terminal, Palette.ChromeLight);
        const int cells = 5;
        var gap = h * 0.1f;
        // Five cells share the width left after six gaps, one at each end and four between. With
        // size 500, w is 400 and gap 20, so a cell is (400 - 120) / 5 = 56 wide.
        var cell = (w - gap * (cells + 1)) / cells;
        for (var i = 0; i < cells; i++)
        {
            var x = body.Left + gap + i * (cell + gap);
            using var bar = RoundRect(new SKRect(x, body.Top + gap, x + cell, body.Bottom - gap), h * 0.06f);
            // Level is a fraction from 0 to 1, rounded to whole cells: 0.6 lights three. Exact
            // halves round to the even number, so 0.5 gives 2.5 and lights two. Values below 0
            // light none and values above 1 light all five.
            var lit = i < MathF.Round(level * cells);
            if (lit) art.OuterGlow(bar, h * 0.15f, Charge.WithAlpha(200));
            art.Fill(bar, lit ? Charge : new SKColor(0x1A, 0x22, 0x2A));
        }
        Effects.Bolt(art, new SKPoint(centre.X, centre.Y - h * 0.95f), h * 1.3f, new SKColor(0xFF, 0xE0, 0x40));
    }

    /// <summary>An electric motor end-on: a ring of glowing copper coils around a shaft.</summary>
    public static void Coils(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.45f;
        using var casing = Circle(centre, r);
        art.DropShadow(casing, 24, new SKPoint(0, 14), SKColors.Black.WithAlpha(220));
        art.FillVertical(casing, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var inside = Circle(centre, r * 0.88f);
        art.Fill(inside, new SKColor(0x0A, 0x0C, 0x10));
        for (var i = 0; i < 12; i++)
        {
            // Twelve coils at 30 degree steps sit about 0.321r apart, just over their 0.32r
            // diameter, so they almost touch. Enlarging them or adding more makes them overlap.
            var at = Polar(centre, i * 30, r * 0.62f);
            using var coil = Circle(at, r * 0.16f);
            // The gradient is built for each coil because it is centred on that coil's own
            // position.
            using var copper = Gradients.Radial(at, r * 0.16f, [new SKColor(0xFF, 0xC8, 0x8A), new SKColor(0xC0, 0x64, 0x24), new SKColor(0x5A, 0x28, 0x08)]);
            art.Fill(coil, copper);
        }
        using var shaft = Circle(centre, r * 0.2f);
        art.OuterGlow(shaft, r * 0.3f, Charge);
        art.Fill(shaft, Charge.Lighten(0.4f));
    }
}
