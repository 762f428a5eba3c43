/*
 * Draws five engine motifs, each method painting one finished picture back to front on the
 * caller's canvas. VEight works in a scaled 400 unit space and restores the canvas; the others
 * derive their measurements from centre and size. Flames, smoke, bursts, glass and lamps are
 * delegated to Effects and VehicleParts, and where those calls fall in the sequence decides what
 * covers what. No state is kept between calls.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Engines close up, each about <c>size</c> across: a V8 from above, twin tailpipes, a truck's grille, exhaust stacks, a rotary.</summary>
internal static class EngineMotifs
{
    /// <summary>A V8 from above: two finned valve covers either side of a chrome intake with its air box.</summary>
    public static void VEight(ArtCanvas art, SKPoint centre, float size)
    {
        var s = size / 400;
        // Save and Restore bracket the local coordinates, in which the block is 380 by 260 around
        // the origin. Without the Restore, later drawing would inherit the shift and scale.
        art.Canvas.Save();
        art.Canvas.Translate(centre);
        art.Canvas.Scale(s);
        using var block = RoundRect(new SKRect(-190, -130, 190, 130), 30);
        art.DropShadow(block, 30, new SKPoint(0, 20), SKColors.Black.WithAlpha(220));
        art.FillVertical(block, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x14, 0x15, 0x18)]);
        // These are the left edges of the two 80 wide covers, which span -150 to -70 and 70 to
        // 150. That leaves 10 units on either side of the intake.
        foreach (var x in new[] { -150f, 70f })
        {
            using var cover = RoundRect(new SKRect(x, -120, x + 80, 120), 20);
            art.FillVertical(cover, [Palette.AccentLight, Palette.Accent, Palette.AccentDeep]);
            using var fins = new SKPath();
            // Nine ribs from -96 to 96; the step of 24 is exact in floating point, so the last one
            // is reached.
            for (var y = -96f; y <= 96; y += 24)
            {
                fins.MoveTo(x + 12, y);
                fins.LineTo(x + 68, y);
            }
            art.Stroke(fins, 5, Palette.AccentDarkest.WithAlpha(160));
            art.Stroke(cover, 3, SKColors.White.WithAlpha(120));
        }
        using var intake = RoundRect(new SKRect(-60, -110, 60, 110), 24);
        art.FillVertical(intake, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var filter = Circle(SKPoint.Empty, 64);
        art.DropShadow(filter, 16, new SKPoint(0, 8), SKColors.Black.WithAlpha(200));
        art.FillVertical(filter, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var cap = Circle(SKPoint.Empty, 26);
        art.Fill(cap, new SKColor(0x14, 0x15, 0x18));
        art.Canvas.Restore();
    }

    /// <summary>Two tailpipes from behind, flames licking out of them.</summary>
    public static void Tailpipes(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.16f;
        using var diffuser = RoundRect(new SKRect(centre.X - size * 0.5f, centre.Y - r * 1.6f, centre.X + size * 0.5f, centre.Y + r * 1.6f), r * 0.6f);
        art.DropShadow(diffuser, 24, new SKPoint(0, 14), SKColors.Black.WithAlpha(220));
        art.Fill(diffuser, new SKColor(0x0C, 0x0C, 0x0E));
        CarbonWeave.Fill(art, diffuser, 6, 200);
        foreach (var dx in new[] { -size * 0.22f, size * 0.22f })
        {
            var at = new SKPoint(centre.X + dx, centre.Y);
            // The flame is painted before its pipe, so the pipe and glowing bore cover its root.
            Effects.Flame(art, at, 90, size * 0.5f);
            using var pipe = Circle(at, r);
            art.FillVertical(pipe, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var bore = Circle(at, r * 0.74f);
            using var glow = Gradients.Radial(at, r * 0.74f, [SKColors.White, new SKColor(0xFF, 0xC0, 0x40), Palette.AccentDeep]);
            art.Fill(bore, glow);
        }
    }

    /// <summary>A truck's face: a tall chrome grille between square lamps, a bumper beneath.</summary>
    public static void Grille(ArtCanvas art, SKPoint centre, float size, SKColor paint)
    {
        var w = size;
        var h = size * 0.8f;
        var cab = new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2);
        using var face = RoundRect(cab, w * 0.06f);
        art.DropShadow(face, 30, new SKPoint(0, 18), SKColors.Black.WithAlpha(220));
        art.FillVertical(face, [paint.Lighten(0.3f), paint, paint.Darken(0.6f)]);
        using var windscreen = RoundRect(new SKRect(cab.Left + w * 0.08f, cab.Top + h * 0.06f, cab.Right - w * 0.08f, cab.Top + h * 0.34f), w * 0.03f);
        VehicleParts.Glass(art, windscreen);
        var grille = new SKRect(centre.X - w * 0.22f, cab.Top + h * 0.42f, centre.X + w * 0.22f, cab.Bottom - h * 0.16f);
        using var frame = RoundRect(grille, w * 0.02f);
        art.FillVertical(frame, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var bars = new SKPath();
        // Bars are spaced 0.045h apart and are 0.018h thick, so 0.027h of chrome shows between
        // them. The margins at top and bottom keep them off the frame's edge.
        for (var y = grille.Top + h * 0.04f; y < grille.Bottom - h * 0.02f; y += h * 0.045f)
        {
            bars.MoveTo(grille.Left + w * 0.02f, y);
            bars.LineTo(grille.Right - w * 0.02f, y);
        }
        // Butt ends stop exactly at the 0.02w side margin; round or square caps would run half a
        // stroke further.
        art.Stroke(bars, h * 0.018f, new SKColor(0x1A, 0x1B, 0x1F), SKStrokeCap.Butt);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each lamp covers 0.30w to 0.46w from the middle. That clears the grille, which ends
            // at 0.22w, and stays inside the cab edge at 0.5w.
            var lamp = new SKRect(centre.X + side * w * 0.38f - w * 0.08f, grille.Top + h * 0.02f, centre.X + side * w * 0.38f + w * 0.08f, grille.Top + h * 0.14f);
            VehicleParts.HeadLight(art, lamp);
        }
        using var bumper = RoundRect(new SKRect(cab.Left - w * 0.02f, cab.Bottom - h * 0.13f, cab.Right + w * 0.02f, cab.Bottom), w * 0.02f);
        art.FillVertical(bumper, Gradients.ChromeColors(), Gradients.ChromePositions);
    }

    /// <summary>Twin chrome stacks rising, puffing dark smoke.</summary>
    public static void Stacks(ArtCanvas art, SKPoint centre, float size, int seed)
    {
        foreach (var dx in new[] { -size * 0.22f, size * 0.22f })
        {
            var top = new SKPoint(centre.X + dx, centre.Y - size * 0.35f);
            // The offset, cut to a whole number, gives each stack its own smoke: with size 400 the
            // seeds are seed - 88 and seed + 88. The smoke comes first so that the stack stands in
            // front of it.
            Effects.Smoke(art, new SKPoint(top.X, top.Y - size * 0.1f), size * 0.4f, seed + (int)dx, new SKColor(0x50, 0x54, 0x5C));
            using var stack = RoundRect(new SKRect(top.X - size * 0.06f, top.Y, top.X + size * 0.06f, centre.Y + size * 0.5f), size * 0.03f);
            art.DropShadow(stack, 20, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
            // The chrome runs from the left edge to the right so that the stack looks round; a
            // vertical gradient would band it along its length.
            using var metal = Gradients.Linear(new SKPoint(top.X - size * 0.06f, 0), new SKPoint(top.X + size * 0.06f, 0), Gradients.ChromeColors(), Gradients.ChromePositions);
            art.Fill(stack, metal);
            using var cap = Oval(new SKRect(top.X - size * 0.07f, top.Y - size * 0.02f, top.X + size * 0.07f, top.Y + size * 0.02f));
            art.Fill(cap, new SKColor(0x0A, 0x0A, 0x0C));
        }
    }

    /// <summary>A rotary engine opened up: the three-cornered rotor in its two-lobed housing, one chamber firing.</summary>
    public static void Rotor(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.4f;
        // The offset that shapes the housing: its outline reaches r + e at top and bottom and
        // narrows to r - e at the sides.
        var e = r * 0.2f;
        using var casing = RoundRect(new SKRect(centre.X - r * 1.3f, centre.Y - r * 1.4f, centre.X + r * 1.3f, centre.Y + r * 1.4f), r * 0.4f);
        art.DropShadow(casing, 30, new SKPoint(0, 18), SKColors.Black.WithAlpha(220));
        art.FillVertical(casing, [new SKColor(0x4A, 0x4C, 0x54), new SKColor(0x1A, 0x1B, 0x1F)]);
        art.Stroke(casing, 3, SKColors.White.WithAlpha(70));
        using var housing = new SKPath();
        for (var i = 0; i <= 120; i++)
        {
            // One turn in 3 degree steps. The term at three times the angle makes the two lobes,
            // and the final point falls back on the first before Close.
            var t = i * MathF.Tau / 120;
            var at = new SKPoint(centre.X + r * MathF.Sin(t) + e * MathF.Sin(3 * t), centre.Y - r * MathF.Cos(t) - e * MathF.Cos(3 * t));
            if (i == 0) housing.MoveTo(at); else housing.LineTo(at);
        }
        housing.Close();
        art.Fill(housing, new SKColor(0x06, 0x06, 0x08));
        art.ChromeRim(housing, 5, 180);
        // The corners lie at r - e, the housing's narrowest radius, so they never poke through the
        // wall.
        var corners = Enumerable.Range(0, 3).Select(i => Polar(centre, 270 + i * 120, r - e)).ToArray();
        // This is the side of an equilateral triangle whose corners are r - e from its centre.
        // With size 400, r is 160 and e is 32, giving 128 × 1.732, about 222.
        var side = (r - e) * MathF.Sqrt(3);
        using var rotor = new SKPath();
        rotor.MoveTo(corners[0]);
        // An arc radius equal to the side centres each edge on the opposite corner, giving the
        // bulging rotor shape. The sweep direction must match the corner order, or the edges would
        // bow inward; i % 3 returns to the first corner.
        for (var i = 1; i <= 3; i++) rotor.ArcTo(new SKPoint(side, side), 0, SKPathArcSize.Small, SKPathDirection.Clockwise, corners[i % 3]);
        rotor.Close();
        // 210 degrees is midway between the corners at 150 and 270, so the glow sits over a
        // chamber rather than a tip. It is painted before the rotor, which covers its inner part;
        // the burst at the end uses the same angle.
        art.RadialGlow(Polar(centre, 210, r * 0.8f), r * 0.4f, r * 0.4f, Palette.Accent.WithAlpha(200));
        art.DropShadow(rotor, 14, new SKPoint(0, 8), SKColors.Black.WithAlpha(200));
        art.FillVertical(rotor, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var gear = Circle(centre, r * 0.3f);
        art.Fill(gear, new SKColor(0x20, 0x22, 0x26));
        art.Stroke(gear, r * 0.05f, Palette.ChromeDark);
        using var shaft = Circle(centre, r * 0.12f);
        art.Fill(shaft, Palette.ChromeLight);
        foreach (var corner in corners)
        {
            using var seal = Circle(corner, r * 0.05f);
            art.OuterGlow(seal, r * 0.06f, Palette.Accent);
            art.Fill(seal, new SKColor(0xFF, 0xE0, 0x90));
        }
        Effects.Burst(art, Polar(centre, 210, r * 0.86f), r * 0.2f, 75);
    }
}
