/*
 * Paints the dashboard's backdrop with Skia as one sprite, in fixed units of 1080 × 1920 that the
 * art scale turns into pixels. Draw is the way in: it opens a canvas and calls the private steps
 * from the farthest layer to the nearest, so each one paints over the loose ends of those before
 * it. The steps share no state but the canvas and the layout constants; Horizon, DashTop and
 * VanishingPoint tie the sky, land and road together. The random details use fixed seeds, so they
 * fall in the same places at every drawing.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The driver's view the dashboard is laid over: a road at dusk through the windscreen, the dash top
/// with the cluster's hood, vents and trim, and the dark footwell where the pedals sit.
/// </summary>
internal static class DashBackdropArt
{
    public const int Version = 1;
    public const float Width = 1080;
    public const float Height = 1920;
    /// <summary>
    /// The y where the sky meets the land. The hills, town lights, road and low sun are placed
    /// relative to it, so the whole view moves with it.
    /// </summary>
    private const float Horizon = 318;
    /// <summary>
    /// The nominal y of the dash's upper edge. Outside layers run to this line or below it, and
    /// DrawDash then covers their lower ends.
    /// </summary>
    private const float DashTop = 476;
    /// <summary>
    /// At (580, 318), 40 right of the middle. The road's edges, lines and sheen all start around
    /// this point.
    /// </summary>
    private static readonly SKPoint VanishingPoint = new(Width / 2 + 40, Horizon);

    public static Sprite Draw(string name, ArtScale scale)
    {
        // Disposed on leaving, so the sprite has to be taken from the canvas before the method
        // returns.
        using var art = new ArtCanvas(Width, Height, scale);
        DrawSky(art);
        DrawLand(art);
        DrawRoad(art);
        DrawGlass(art);
        DrawPillars(art);
        // Has to follow the view and the pillars, whose lower ends it hides, and precede the
        // cluster, trim and footwell, which lie on its surface.
        DrawDash(art);
        DrawBinnacle(art);
        DrawTrim(art);
        DrawFootwell(art);
        // Comes last so that the grain lies evenly over every layer.
        Grain.Fill(art, art.Bounds, 53, 6);
        return art.ToSprite(name);
    }

    private static void DrawSky(ArtCanvas art)
    {
        // Reaches 4 units below the horizon so no gap can open where the next layers begin.
        using var sky = Rect(0, 0, Width, Horizon + 4);
        art.FillVertical(sky,
            [new SKColor(0x0C, 0x10, 0x24), new SKColor(0x22, 0x1E, 0x3E), new SKColor(0x5A, 0x2A, 0x44), new SKColor(0xC2, 0x4E, 0x2C), new SKColor(0xFF, 0xA2, 0x52)],
            [0, 0.35f, 0.62f, 0.86f, 1]);
        // The low sun, 160 right of the vanishing point: a broad faint glow first, then a small
        // bright core over it.
        art.RadialGlow(new SKPoint(VanishingPoint.X + 160, Horizon - 6), 360, 120, new SKColor(0xFF, 0x9A, 0x4A, 170));
        art.RadialGlow(new SKPoint(VanishingPoint.X + 160, Horizon - 4), 70, 26, new SKColor(0xFF, 0xE4, 0xB0, 230));
        var random = new Random(17);
        for (var i = 0; i < 40; i++)
        {
            // Stars keep to y 60 to 210, below the header strip DrawPillars adds and above the
            // brightest part of the sunset. Each star takes its numbers from the generator in
            // turn, so one more call in this loop would move all the later stars.
            using var star = Circle(new SKPoint(random.NextSingle() * Width, 60 + random.NextSingle() * 150), 0.8f + random.NextSingle());
            art.Fill(star, SKColors.White.WithAlpha((byte)(60 + random.Next(120))));
        }
    }

    private static void DrawLand(ArtCanvas art)
    {
        using var hills = new SKPath();
        hills.MoveTo(0, Horizon - 26);
        hills.CubicTo(160, Horizon - 60, 300, Horizon - 12, 430, Horizon - 22);
        hills.CubicTo(560, Horizon - 34, 700, Horizon - 4, 820, Horizon - 30);
        hills.CubicTo(920, Horizon - 50, 1010, Horizon - 36, Width, Horizon - 44);
        // The fill goes down to DashTop, not just along the ridge, so there is ground on both
        // sides of the road.
        hills.LineTo(Width, DashTop);
        hills.LineTo(0, DashTop);
        hills.Close();
        art.FillVertical(hills, [new SKColor(0x1C, 0x14, 0x1E), new SKColor(0x0A, 0x08, 0x0C)]);
        var random = new Random(29);
        for (var i = 0; i < 36; i++)
        {
            var x = random.NextSingle() * Width;
            var y = Horizon - 8 + random.NextSingle() * 20;
            using var light = Circle(new SKPoint(x, y), 1.2f + random.NextSingle() * 1.2f);
            // Next(3) gives 0, 1 or 2, so about two lights in three are warm. The choice is kept
            // because the glow and the dot must agree.
            var warm = random.Next(3) != 0;
            art.OuterGlow(light, 6, (warm ? Palette.WarmLight : Palette.CoolLight).WithAlpha(160));
            art.Fill(light, warm ? Palette.WarmLight : Palette.Headlight);
        }
    }

    private static void DrawRoad(ArtCanvas art)
    {
        using var road = new SKPath();
        road.MoveTo(VanishingPoint.X - 8, Horizon);
        road.LineTo(VanishingPoint.X + 8, Horizon);
        // The road ends at y 516 and far outside both sides. The dash's edge lies between about
        // 446 and 464, so the cut end never shows.
        road.LineTo(Width + 900, DashTop + 40);
        road.LineTo(-1000, DashTop + 40);
        road.Close();
        art.FillVertical(road, [new SKColor(0x3A, 0x2C, 0x30), new SKColor(0x1A, 0x18, 0x1C), new SKColor(0x0E, 0x0E, 0x10)], [0, 0.3f, 1]);
        // The sky's glow on the wet asphalt, narrowing into the distance.
        using var sheen = new SKPath();
        sheen.MoveTo(VanishingPoint.X - 4, Horizon);
        sheen.LineTo(VanishingPoint.X + 4, Horizon);
        // The sheen leans to the right, the side the sun is on, and its colour fades to nothing at
        // DashTop.
        sheen.LineTo(VanishingPoint.X + 420, DashTop + 40);
        sheen.LineTo(VanishingPoint.X + 60, DashTop + 40);
        sheen.Close();
        using var glow = Gradients.Vertical(Horizon, DashTop, [new SKColor(0xFF, 0xA2, 0x52, 120), new SKColor(0xFF, 0xA2, 0x52, 0)]);
        art.Fill(sheen, glow);

        foreach (var side in new[] { -1f, 1f })
        {
            using var edge = new SKPath();
            edge.MoveTo(VanishingPoint.X + side * 6, Horizon);
            // The two reaches differ because the vanishing point is off centre. The lines end at x
            // -920 and 1880, which is 80 and 100 inside the road's corners at -1000 and 1980.
            edge.LineTo(VanishingPoint.X + side * (side < 0 ? 1500 : 1300), DashTop + 40);
            art.Stroke(edge, 3, SKColors.White.WithAlpha(150), SKStrokeCap.Butt);
        }
        for (var k = 0; k < 7; k++)
        {
            // Dashes spaced evenly along the road, so closer ones are longer and further apart on screen.
            float Along(float d) => Horizon + (DashTop + 40 - Horizon) * (1 - 1 / (1 + d));
            var near = Along(k * 0.9f + 0.45f);
            var far = Along(k * 0.9f);
            // How far down from the horizon each end lies, 0 at the horizon and 1 at the road's
            // lower end. It sets the half-width, 1 + 14 × t, so a dash widens towards the viewer:
            // at t = 0.31 it is about 5.3 to each side.
            var t0 = (far - Horizon) / (DashTop + 40 - Horizon);
            var t1 = (near - Horizon) / (DashTop + 40 - Horizon);
            using var dash = new SKPath();
            dash.MoveTo(VanishingPoint.X - 1 - t0 * 14, far);
            dash.LineTo(VanishingPoint.X + 1 + t0 * 14, far);
            dash.LineTo(VanishingPoint.X + 1 + t1 * 14, near);
            dash.LineTo(VanishingPoint.X - 1 - t1 * 14, near);
            dash.Close();
            art.Fill(dash, new SKColor(0xFF, 0xE0, 0xA0, 200));
        }
        // Tail lights of a car far ahead.
        foreach (var dx in new[] { -7f, 7f })
        {
            // Set right of the centre line, at x 591 and 605, and drawn after the road markings so
            // these cannot cover the lamps.
            using var lamp = Circle(new SKPoint(VanishingPoint.X + 18 + dx, Horizon + 14), 2.4f);
            art.OuterGlow(lamp, 10, Palette.SirenRed);
            art.Fill(lamp, new SKColor(0xFF, 0x70, 0x70));
        }
    }

    private static void DrawGlass(ArtCanvas art)
    {
        using var streak = new SKPath();
        streak.MoveTo(620, 0);
        streak.LineTo(760, 0);
        streak.LineTo(420, DashTop);
        streak.LineTo(330, DashTop);
        streak.Close();
        using var shade = Gradients.Vertical(0, DashTop, [SKColors.White.WithAlpha(22), SKColors.White.WithAlpha(6)]);
        art.Fill(streak, shade);
        // Darkens only what is outside, because the pillars and dash are painted later. It is
        // strongest at the top and gone at DashTop.
        using var tint = Rect(0, 0, Width, DashTop);
        art.FillVertical(tint, [new SKColor(0x00, 0x04, 0x10, 120), new SKColor(0x00, 0x00, 0x00, 0)]);
    }

    private static void DrawPillars(ArtCanvas art)
    {
        foreach (var side in new[] { 0f, 1f })
        {
            using var pillar = new SKPath();
            var x = side * Width;
            // Points inwards from the pillar's own side, so the same numbers draw both as mirror
            // images: 70 wide at the top and 160 at the foot.
            var s = side == 0 ? 1 : -1;
            pillar.MoveTo(x, 0);
            pillar.LineTo(x + s * 70, 0);
            pillar.CubicTo(x + s * 100, 200, x + s * 130, 360, x + s * 160, DashTop + 20);
            pillar.LineTo(x, DashTop + 20);
            pillar.Close();
            art.FillVertical(pillar, [new SKColor(0x10, 0x10, 0x12), new SKColor(0x1E, 0x1F, 0x23)]);
            using var edge = new SKPath();
            edge.MoveTo(x + s * 70, 0);
            edge.CubicTo(x + s * 100, 200, x + s * 130, 360, x + s * 160, DashTop + 20);
            art.Stroke(edge, 3, SKColors.White.WithAlpha(40));
        }
        // Laid over the pillars' upper ends to join them into one frame.
        using var header = Rect(0, 0, Width, 60);
        art.FillVertical(header, [new SKColor(0x0A, 0x0A, 0x0C), new SKColor(0x16, 0x17, 0x1A)]);
    }

    private static void DrawDash(ArtCanvas art)
    {
        using var dash = new SKPath();
        dash.MoveTo(0, DashTop - 30);
        // Ends at y 446 and dips to 464 in the middle. The lip and the stitching below repeat this
        // curve 2 and 26 units lower; change all three together.
        dash.CubicTo(300, DashTop - 6, 780, DashTop - 6, Width, DashTop - 30);
        dash.LineTo(Width, Height);
        dash.LineTo(0, Height);
        dash.Close();
        art.FillVertical(dash, [new SKColor(0x24, 0x25, 0x2A), new SKColor(0x12, 0x13, 0x16), new SKColor(0x0A, 0x0A, 0x0C)], [0, 0.2f, 1]);
        using var lip = new SKPath();
        lip.MoveTo(0, DashTop - 28);
        lip.CubicTo(300, DashTop - 4, 780, DashTop - 4, Width, DashTop - 28);
        art.Stroke(lip, 3, new SKColor(0xFF, 0xB0, 0x70, 90));
        using var stitch = new SKPath();
        stitch.MoveTo(0, DashTop - 4);
        stitch.CubicTo(300, DashTop + 20, 780, DashTop + 20, Width, DashTop - 4);
        using var dashes = SKPathEffect.CreateDash([9, 7], 0);
        // The stitching is drawn on the Skia canvas itself because its pattern, 9 units on and 7
        // off, is a path effect carried by the paint.
        using var stitchPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Palette.Accent.WithAlpha(170), PathEffect = dashes };
        art.Canvas.DrawPath(stitch, stitchPaint);
    }

    /// <summary>The hood over the cluster: a deep recess the dials and tell-tales sit in.</summary>
    private static void DrawBinnacle(ArtCanvas art)
    {
        var hood = new SKRect(34, 446, Width - 34, 920);
        using var outer = RoundRect(hood, 150);
        art.DropShadow(outer, 30, new SKPoint(0, 16), SKColors.Black.WithAlpha(220));
        art.FillVertical(outer, [new SKColor(0x2A, 0x2B, 0x30), new SKColor(0x14, 0x15, 0x18)]);
        art.Stroke(outer, 2, SKColors.White.WithAlpha(40));
        // SKRect is a struct, so this is a copy and shrinking it leaves hood as it was. The recess
        // spans x 52 to 1028 and y 464 to 902, with a smaller corner radius to keep the rim nearly
        // even.
        var recessRect = hood;
        recessRect.Inflate(-18, -18);
        using var recess = RoundRect(recessRect, 134);
        art.FillVertical(recess, [new SKColor(0x04, 0x04, 0x05), new SKColor(0x0C, 0x0C, 0x0E)]);
        // Keeps the weave within the rounded recess. The clip must be undone before going on, or
        // the trim and footwell, which lie outside it, would be cut away.
        art.Canvas.Save();
        art.Canvas.ClipPath(recess, antialias: true);
        CarbonWeave.Fill(art, recess, 7, 60);
        art.Canvas.Restore();
        art.InnerShadow(recess, 40, new SKPoint(0, 26), SKColors.Black.WithAlpha(240));
        art.RadialGlow(new SKPoint(Width / 2, 700), 460, 180, Palette.Accent.WithAlpha(26));
        art.ChromeRim(recess, 3, 140);
    }

    private static void DrawTrim(ArtCanvas art)
    {
        using var band = Rect(0, 990, Width, 60);
        art.FillVertical(band, [new SKColor(0x1A, 0x1B, 0x1F), new SKColor(0x0C, 0x0C, 0x0E)]);
        CarbonWeave.Fill(art, band, 6, 120);
        using var chrome = Rect(0, 988, Width, 3);
        art.Fill(chrome, Palette.ChromeLight.WithAlpha(160));
        using var accent = Rect(0, 1050, Width, 3);
        art.OuterGlow(accent, 14, Palette.Accent.WithAlpha(140));
        art.Fill(accent, Palette.Accent);
        // The left edges of two vents, each 180 wide, which leaves a margin of 40 on both sides.
        foreach (var x in new[] { 40f, Width - 220 })
        {
            using var vent = RoundRect(new SKRect(x, 1090, x + 180, 1200), 26);
            art.FillVertical(vent, [new SKColor(0x03, 0x03, 0x04), new SKColor(0x10, 0x10, 0x12)]);
            art.ChromeRim(vent, 4, 200);
            // Six slats, from y 1106 to 1186. The last ends at 1191, inside the vent's lower edge
            // at 1200.
            for (var y = 1106f; y < 1190; y += 16)
            {
                using var slat = Rect(x + 14, y, 152, 5);
                art.FillVertical(slat, [Palette.ChromeMid, new SKColor(0x22, 0x23, 0x27)]);
            }
        }
    }

    private static void DrawFootwell(ArtCanvas art)
    {
        using var well = new SKPath();
        well.MoveTo(0, 1500);
        well.CubicTo(300, 1470, 780, 1470, Width, 1500);
        well.LineTo(Width, Height);
        well.LineTo(0, Height);
        well.Close();
        art.FillVertical(well, [new SKColor(0x0A, 0x0A, 0x0C), new SKColor(0x04, 0x04, 0x05)]);
        art.RadialGlow(new SKPoint(Width / 2, 1720), 520, 140, Palette.Accent.WithAlpha(40));
        // Runs 40 past the bottom, as much as the corner radius, so the lower corners and border
        // fall outside and the mat seems to continue out of view.
        using var mat = RoundRect(new SKRect(160, 1600, Width - 160, Height + 40), 40);
        art.Fill(mat, new SKColor(0x10, 0x10, 0x12));
        art.Stroke(mat, 3, Palette.ChromeMid.WithAlpha(60));
    }
}
