/*
 * Draws crash scenery straight onto the caller's canvas with four independent static methods that
 * share no state. Each paints back to front, so shadows and base shapes must come before the
 * details laid over them. The two methods that take a seed build their own random generator from
 * it, so a given seed repeats the same picture, but adding or reordering a random draw changes the
 * shapes drawn after it.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>What a crash leaves: a cracked windscreen, a barrier of tyres, black skid marks.</summary>
internal static class CrashMotifs
{
    /// <summary>A windscreen filling <paramref name="area"/>, cracked from a point of impact.</summary>
    public static void CrackedGlass(ArtCanvas art, SKRect area, SKPoint impact, int seed)
    {
        using var pane = RoundRect(area, area.Width * 0.06f);
        art.FillVertical(pane, [new SKColor(0x5A, 0x6E, 0x86, 200), new SKColor(0x1A, 0x24, 0x32, 220)]);
        art.ChromeRim(pane, 6, 200);
        // Cracks and glow can reach beyond the glass, so they are clipped to the pane. The Restore
        // at the end must stay paired with this Save, or the clip would carry over to whatever the
        // caller draws next.
        art.Canvas.Save();
        art.Canvas.ClipPath(pane, antialias: true);
        var random = new Random(seed);
        using var cracks = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen cracks start 22.5 degrees apart with under 10 degrees of jitter, so their
            // starting directions never swap order.
            var angle = i * 22.5f + random.NextSingle() * 10;
            var at = impact;
            cracks.MoveTo(at);
            for (var k = 0; k < 6; k++)
            {
                // The turn of up to 15 degrees either way adds to the previous heading, so a crack
                // wanders instead of zigzagging about a straight line.
                angle += (random.NextSingle() - 0.5f) * 30;
                at = Polar(at, angle, area.Width * (0.05f + random.NextSingle() * 0.08f));
                cracks.LineTo(at);
            }
        }
        for (var ring = 1; ring <= 3; ring++)
        {
            var r = area.Width * 0.05f * ring;
            for (var i = 0; i < 16; i++)
            {
                // Start and end are jittered separately, so neighbouring chords do not quite meet
                // and the rings look broken. For an area 1000 wide the rings start at radii 50,
                // 100 and 150.
                cracks.MoveTo(Polar(impact, i * 22.5f + random.NextSingle() * 8, r));
                cracks.LineTo(Polar(impact, (i + 1) * 22.5f + random.NextSingle() * 8, r * (0.9f + random.NextSingle() * 0.2f)));
            }
        }
        // The wide dark stroke goes first, leaving a 1.2 unit dark edge on both sides of the white
        // one.
        art.Stroke(cracks, 4, SKColors.Black.WithAlpha(90));
        art.Stroke(cracks, 1.6f, SKColors.White.WithAlpha(220));
        art.RadialGlow(impact, area.Width * 0.12f, area.Width * 0.12f, SKColors.White.WithAlpha(180));
        art.Canvas.Restore();
    }

    /// <summary>A stack of old tyres strapped together, the barrier at the edge of a track.</summary>
    public static void TyreWall(ArtCanvas art, SKPoint baseCentre, float size)
    {
        var r = size / 6;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3 - row % 2; col++)
            {
                // Rows hold 3, 2 and 3 tyres, and the middle row shifts by one radius to sit in
                // the gaps. With size 600, r is 100: row 0 has centres at -200, 0 and 200, row 1
                // at -100 and 100. The lowest tyres rest on baseCentre.Y.
                var at = new SKPoint(baseCentre.X + (col - (2 - row % 2) / 2f) * r * 2, baseCentre.Y - r - row * r * 1.7f);
                using var tyre = Circle(at, r);
                art.DropShadow(tyre, r * 0.3f, new SKPoint(0, r * 0.15f), SKColors.Black.WithAlpha(200));
                art.FillVertical(tyre, [new SKColor(0x30, 0x31, 0x35), new SKColor(0x0A, 0x0A, 0x0C)]);
                using var hole = Circle(at, r * 0.45f);
                art.Fill(hole, new SKColor(0x02, 0x02, 0x03));
                using var band = new SKPath();
                band.AddArc(Square(at, r * 0.75f), 200, 140);
                art.Stroke(band, r * 0.12f, row % 2 == 0 ? Palette.Accent : SKColors.White);
            }
    }

    /// <summary>Two curving black tyre marks on the ground.</summary>
    public static void SkidMarks(ArtCanvas art, SKRect area, int seed)
    {
        var random = new Random(seed);
        // Drawn once, outside the loop, so both marks follow the same curve. It moves only the
        // second control point, by up to 30% of the height, and leaves the ends in place.
        var bend = (random.NextSingle() - 0.5f) * area.Height * 0.6f;
        foreach (var offset in new[] { 0f, area.Height * 0.12f })
        {
            using var mark = new SKPath();
            mark.MoveTo(area.Left, area.Bottom - offset);
            mark.CubicTo(area.Left + area.Width * 0.4f, area.Bottom - offset, area.Left + area.Width * 0.6f, area.Top + bend - offset, area.Right, area.Top - offset);
            art.Stroke(mark, area.Height * 0.06f, new SKColor(0x02, 0x02, 0x03, 200));
        }
    }

    /// <summary>A chrome hubcap on its edge, turned by <paramref name="spin"/> degrees as it rolls.</summary>
    public static void Hubcap(ArtCanvas art, SKPoint centre, float radius, float spin)
    {
        using var disc = Circle(centre, radius);
        art.DropShadow(disc, radius * 0.16f, new SKPoint(0, radius * 0.1f), SKColors.Black.WithAlpha(220));
        art.FillVertical(disc, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var lip = Circle(centre, radius * 0.9f);
        art.Stroke(lip, radius * 0.05f, new SKColor(0x50, 0x54, 0x5C));
        using var vents = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            // Only the vents and the scuff follow spin; the chrome and the shine stay put, as
            // reflections do on a turning wheel. Each vent spans 38 of its 60 degrees at the outer
            // edge, leaving spokes of 22.
            var a = spin + i * 60;
            vents.AddPoly([Polar(centre, a - 14, radius * 0.34f), Polar(centre, a - 19, radius * 0.78f), Polar(centre, a + 19, radius * 0.78f), Polar(centre, a + 14, radius * 0.34f)]);
        }
        art.Fill(vents, new SKColor(0x12, 0x13, 0x16));
        art.Stroke(vents, radius * 0.02f, SKColors.White.WithAlpha(120));
        using var hub = Circle(centre, radius * 0.24f);
        art.FillVertical(hub, [Palette.ChromeLight, Palette.ChromeDark]);
        using var scuff = new SKPath();
        scuff.AddArc(Square(centre, radius * 0.96f), spin + 100, 50);
        art.Stroke(scuff, radius * 0.04f, new SKColor(0x2A, 0x2C, 0x30, 200));
        using var shine = new SKPath();
        shine.AddArc(Square(centre, radius * 0.82f), 200, 70);
        art.Stroke(shine, radius * 0.05f, SKColors.White.WithAlpha(200));
    }
}
