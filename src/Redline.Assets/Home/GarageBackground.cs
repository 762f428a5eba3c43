/*
 * Paints the garage back to front on a fixed 1080 by 1920 layout, so each step may cover or light
 * what the earlier ones left. Draw is the way in: wall and floor meet at Horizon, the light strip
 * runs along that join, and the beams are then added over all three. The ceiling and lamps follow,
 * hiding the blurred tops of the beams. GarageLook supplies the colours, the lamp positions and
 * the grain seed, while the geometry comes from the constants here.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// A full-screen garage at night: carbon wall panels, a glossy floor running to a horizon, spot lights
/// from a ceiling rail, and a vignette to hold the eye on the middle.
/// </summary>
internal static class GarageBackground
{
    public const int Version = 1;
    public const float Width = 1080;
    public const float Height = 1920;
    private const float Horizon = 1320;
    private const float RailY = 118;
    /// <summary>
    /// Lies at y 900, well above the horizon, so the floor rays have already spread when they reach
    /// the floor: neighbours are about 107 units apart at the horizon and 260 at the bottom edge.
    /// </summary>
    private static readonly SKPoint VanishingPoint = new(Width / 2, Horizon - 420);

    public static void Draw(ArtCanvas art, GarageLook look)
    {
        DrawWall(art, look);
        DrawFloor(art);
        DrawStrip(art, look);
        // Beams add light to the pixels beneath them, so wall, floor and strip must already be
        // painted.
        foreach (var x in look.LampXs) DrawLightCone(art, look, x);
        DrawCeiling(art, look);
        DrawVignette(art);
        // Comes after the vignette, so the grain lies over the darkened edges as well and is not
        // dimmed with them.
        Grain.Fill(art, art.Bounds, look.Seed, 6);
    }

    private static void DrawWall(ArtCanvas art, GarageLook look)
    {
        using var wall = Rect(0, 0, Width, Horizon);
        art.FillVertical(wall, [look.WallTop, look.WallBottom]);
        CarbonWeave.Fill(art, wall, 10, 70);
        // Wide panels with recessed seams make the wall read as a built room rather than a texture.
        for (var x = 0f; x <= Width; x += 360)
        {
            // The dark seam is centred on x, and the faint light edge starts where it ends, at x +
            // 3, which gives the joint its depth. Seams fall at 0, 360, 720 and 1080, so the outer
            // two are cut by the canvas edges.
            using var seam = Rect(x - 3, RailY, 6, Horizon - RailY);
            art.Fill(seam, new SKColor(0, 0, 0, 150));
            using var edge = Rect(x + 3, RailY, 1.5f, Horizon - RailY);
            art.Fill(edge, new SKColor(255, 255, 255, 18));
        }
        using var skirting = Rect(0, Horizon - 34, Width, 34);
        art.FillVertical(skirting, [new SKColor(0x1C, 0x1D, 0x21), new SKColor(0x08, 0x08, 0x0A)]);
        using var skirtingEdge = Rect(0, Horizon - 35, Width, 2);
        art.Fill(skirtingEdge, Palette.ChromeMid.WithAlpha(120));
    }

    private static void DrawFloor(ArtCanvas art)
    {
        using var floor = Rect(0, Horizon, Width, Height - Horizon);
        art.FillVertical(floor, [new SKColor(0x06, 0x06, 0x08), new SKColor(0x12, 0x13, 0x16), new SKColor(0x0A, 0x0A, 0x0C)], [0, 0.55f, 1]);

        // Joint lines are invisible at the horizon and strongest at the bottom edge, which hides
        // the crowding of lines in the distance.
        using var fade = Gradients.Vertical(Horizon, Height, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(34)]);
        using var lines = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Shader = fade };
        art.Canvas.Save();
        // The rays start at the vanishing point, 420 units above the floor; without this clip they
        // would be drawn across the wall. The matching Restore lifts it for the later steps.
        art.Canvas.ClipRect(new SKRect(0, Horizon, Width, Height));
        // Tile joints: rays from the vanishing point, and cross joints spaced as 1/depth.
        for (var i = -12; i <= 12; i++)
            art.Canvas.DrawLine(VanishingPoint, new SKPoint(Width / 2 + i * 260, Height), lines);
        for (var depth = 1; depth <= 14; depth++)
        {
            // The offset below the horizon is 960 / (depth + 0.6): depth 1 lands on the bottom
            // edge, depth 2 at about y 1689 and depth 14 at about 1386, so the joints close up
            // with distance.
            var y = Horizon + (Height - Horizon) * 1.6f / (depth + 0.6f);
            if (y < Height) art.Canvas.DrawLine(0, y, Width, y, lines);
        }
        art.Canvas.Restore();
    }

    /// <summary>An accent light line where wall meets floor, mirrored in the gloss below.</summary>
    private static void DrawStrip(ArtCanvas art, GarageLook look)
    {
        // Sits just above the horizon, over the skirting; its glow spreads both ways, which is why
        // the floor has to be there first.
        using var strip = Rect(0, Horizon - 8, Width, 5);
        art.OuterGlow(strip, 40, look.Strip.WithAlpha(150));
        art.Fill(strip, look.Strip);
        using var core = Rect(0, Horizon - 7, Width, 1.5f);
        art.Fill(core, SKColors.White.WithAlpha(160));
        using var mirror = Rect(0, Horizon + 6, Width, 30);
        using var shader = Gradients.Vertical(Horizon + 6, Horizon + 36, [look.Strip.WithAlpha(90), look.Strip.WithAlpha(0)]);
        art.Fill(mirror, shader);
    }

    private static void DrawLightCone(ArtCanvas art, GarageLook look, float x)
    {
        // Level with the middle of the lens that DrawLamp paints later, at RailY + 48 to RailY +
        // 62. Move one and the beam no longer leaves the lamp.
        const float lensY = RailY + 56;
        var poolY = Horizon + 190;
        var canvas = art.Canvas;

        using var cone = new SKPath();
        cone.MoveTo(x - 34, lensY);
        cone.LineTo(x + 34, lensY);
        cone.LineTo(x + 230, poolY);
        cone.LineTo(x - 230, poolY);
        cone.Close();
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        using var fall = Gradients.Vertical(lensY, poolY, [look.Light.WithAlpha(120), look.Light.WithAlpha(40), look.Light.WithAlpha(10)], [0, 0.5f, 1]);
        // Plus adds colour instead of covering it, so overlapping beams brighten each other. Each
        // pool is 460 wide, so lamps 350 apart, as in the Home look, share a 110-unit overlap.
        using var paint = new SKPaint { IsAntialias = true, Shader = fall, MaskFilter = mask, BlendMode = SKBlendMode.Plus };
        canvas.DrawPath(cone, paint);

        using var core = new SKPath();
        core.MoveTo(x - 20, lensY);
        core.LineTo(x + 20, lensY);
        core.LineTo(x + 120, poolY - 220);
        core.LineTo(x - 120, poolY - 220);
        core.Close();
        using var coreFall = Gradients.Vertical(lensY, poolY - 220, [look.Light.WithAlpha(70), look.Light.WithAlpha(0)]);
        // Only the shader changes between the three shapes; the blur and additive blend carry over
        // to the core and the mirror.
        paint.Shader = coreFall;
        canvas.DrawPath(core, paint);

        // Where the beam meets wall and floor, and its smeared twin in the gloss.
        art.RadialGlow(new SKPoint(x, Horizon - 140), 240, 150, look.Light.WithAlpha(30));
        art.RadialGlow(new SKPoint(x, poolY), 280, 64, look.Light.WithAlpha(120));
        art.RadialGlow(new SKPoint(x, poolY), 110, 22, SKColors.White.WithAlpha(70));

        using var mirror = new SKPath();
        // Narrows from the pool's full width to 120 units at the bottom edge while fading out, so
        // it reads as a reflection and not as a second beam.
        mirror.MoveTo(x - 230, poolY);
        mirror.LineTo(x + 230, poolY);
        mirror.LineTo(x + 60, Height);
        mirror.LineTo(x - 60, Height);
        mirror.Close();
        using var mirrorFall = Gradients.Vertical(poolY, Height, [look.Light.WithAlpha(46), look.Light.WithAlpha(0)]);
        paint.Shader = mirrorFall;
        canvas.DrawPath(mirror, paint);
    }

    private static void DrawCeiling(ArtCanvas art, GarageLook look)
    {
        using var ceiling = Rect(0, 0, Width, RailY);
        art.FillVertical(ceiling, [new SKColor(0x05, 0x05, 0x06), new SKColor(0x0C, 0x0C, 0x0E)]);
        using var rail = Rect(0, RailY - 8, Width, 16);
        art.FillVertical(rail, Gradients.ChromeColors(200), Gradients.ChromePositions);
        // Lamps go over the rail because each stem starts at RailY, halfway down the rail's 16
        // units.
        foreach (var x in look.LampXs) DrawLamp(art, look, x);
    }

    private static void DrawLamp(ArtCanvas art, GarageLook look, float x)
    {
        using var stem = Rect(x - 5, RailY, 10, 18);
        art.Fill(stem, Palette.ChromeDark);
        using var housing = new SKPath();
        housing.MoveTo(x - 26, RailY + 14);
        housing.LineTo(x + 26, RailY + 14);
        housing.LineTo(x + 40, RailY + 54);
        housing.LineTo(x - 40, RailY + 54);
        housing.Close();
        art.FillVertical(housing, [Palette.Graphite, Palette.Carbon]);
        using var rim = new SKPath();
        rim.MoveTo(x - 26, RailY + 15);
        rim.LineTo(x + 26, RailY + 15);
        art.Stroke(rim, 2, Palette.ChromeLight.WithAlpha(160));
        // Overlaps the housing's lower edge by 6 units, so the lamp seems open underneath.
        using var lens = Oval(new SKRect(x - 38, RailY + 48, x + 38, RailY + 62));
        art.OuterGlow(lens, 30, look.Light.WithAlpha(220));
        art.Fill(lens, SKColors.White);
        art.RadialGlow(new SKPoint(x, RailY + 56), 90, 40, look.Light.WithAlpha(110));
    }

    private static void DrawVignette(ArtCanvas art)
    {
        var centre = new SKPoint(Width / 2, Height * 0.46f);
        // Stretches the circle about its own centre into an upright ellipse, 760 units across the
        // half-width and about 1102 down. The first 45 percent stays clear, which is 342 units
        // sideways and 496 up or down; the corners lie beyond the last stop, where Clamp holds
        // them at alpha 200.
        var matrix = SKMatrix.CreateScale(1, 1.45f, centre.X, centre.Y);
        using var shader = SKShader.CreateRadialGradient(centre, 760, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(60), SKColors.Black.WithAlpha(200)], [0.45f, 0.75f, 1], SKShaderTileMode.Clamp, matrix);
        using var paint = new SKPaint { Shader = shader };
        art.Canvas.DrawRect(art.Bounds, paint);
    }
}
