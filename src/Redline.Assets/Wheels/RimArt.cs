/*
 * Builds a rim from a single line. CentreLine gives the path for the style's shape, Band widens it
 * to an outline, and Draw fills that outline with the finish, then lays marker, stitches and light
 * over it. The centre line is kept beside the band because the seams and the highlight are drawn
 * from it. SpokeArt.Reach repeats some of the distances used here, so a change of shape must be
 * made in both.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>A wheel's rim: its centre line by shape, the band around it, its material and the light on it.</summary>
internal static class RimArt
{
    /// <summary>Half the angle the flat bottom cuts off, either side of six o'clock.</summary>
    private const float FlatHalfAngle = 38;

    public static SKPath CentreLine(WheelStyle style, SKPoint c)
    {
        var r = style.Radius;
        var path = new SKPath();
        switch (style.Shape)
        {
            case RimShape.Round:
                path.AddCircle(c.X, c.Y, r);
                break;
            case RimShape.FlatBottom:
                // Angles run clockwise from three o'clock, with 90 at the bottom. The arc starts
                // at 128 and sweeps 284 degrees to 52, and Close draws the flat chord between
                // them, about 0.79 of the radius below the centre.
                path.ArcTo(Square(c, r), 90 + FlatHalfAngle, 360 - 2 * FlatHalfAngle, forceMoveTo: true);
                path.Close();
                break;
            case RimShape.Yoke:
                // Open at the top: two grips joined along the bottom.
                path.MoveTo(c.X - r, c.Y - 130);
                path.LineTo(c.X - r, c.Y + 60);
                // The lowest point, 210 below the centre, is the number SpokeArt.Reach uses for a
                // yoke's bottom spoke.
                path.CubicTo(c.X - r, c.Y + 190, c.X - r * 0.6f, c.Y + 210, c.X, c.Y + 210);
                path.CubicTo(c.X + r * 0.6f, c.Y + 210, c.X + r, c.Y + 190, c.X + r, c.Y + 60);
                path.LineTo(c.X + r, c.Y - 130);
                break;
            case RimShape.Squircle:
                path.AddRoundRect(new SKRect(c.X - r, c.Y - r * 0.84f, c.X + r, c.Y + r * 0.84f), r * 0.62f, r * 0.62f);
                break;
            case RimShape.Formula:
                path.AddRoundRect(new SKRect(c.X - r, c.Y - 150, c.X + r, c.Y + 150), 120, 120);
                break;
        }
        return path;
    }

    public static SKPath Band(SKPath centreLine, float thickness)
    {
        // Round caps finish the open ends of the yoke's grips; the closed shapes have no ends.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var band = new SKPath();
        paint.GetFillPath(centreLine, band);
        using var simple = band.Simplify();
        // Simplify gives null when it fails, and the plain outline is used then. Otherwise a copy
        // goes to the caller, since simple is disposed on leaving.
        return simple is null ? band : new SKPath(simple);
    }

    public static void Draw(ArtCanvas art, WheelStyle style, SKPoint c, int seed)
    {
        using var centre = CentreLine(style, c);
        using var band = Band(centre, style.Thickness);
        art.DropShadow(band, 26, new SKPoint(0, 14), SKColors.Black.WithAlpha(210));
        FillMaterial(art, band, style, c, seed);

        art.Canvas.Save();
        art.Canvas.ClipPath(band, antialias: true);
        if (style.Marker is { } marker && style.Shape is RimShape.Round or RimShape.FlatBottom or RimShape.Squircle)
        {
            // Twice as tall as the band of a round rim, which it passes by half a thickness above
            // and below; the clip trims it.
            using var stripe = Rect(c.X - 11, c.Y - style.Radius - style.Thickness, 22, style.Thickness * 2);
            art.Fill(stripe, marker);
        }
        DrawStitches(art, centre, style, c);
        // A tube lit from above: a bright line above the centre, the edges falling into shadow.
        art.Canvas.Save();
        // For a thickness of 50 the highlight is 8 wide and 11 above the centre line. The first
        // Restore drops only this shift, the second the clip.
        art.Canvas.Translate(0, -style.Thickness * 0.22f);
        art.Stroke(centre, style.Thickness * 0.16f, SKColors.White.WithAlpha(style.Finish == RimFinish.Alcantara ? (byte)26 : (byte)60));
        art.Canvas.Restore();
        art.Canvas.Restore();
        art.InnerShadow(band, style.Thickness * 0.3f, new SKPoint(0, style.Thickness * 0.12f), SKColors.Black.WithAlpha(170));
        using var fall = Gradients.Vertical(c.Y - style.Radius, c.Y + style.Radius, [SKColors.White.WithAlpha(30), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(90)], [0, 0.5f, 1]);
        art.Fill(band, fall);
    }

    private static void FillMaterial(ArtCanvas art, SKPath band, WheelStyle style, SKPoint c, int seed)
    {
        switch (style.Finish)
        {
            case RimFinish.Leather:
                art.FillVertical(band, [new SKColor(0x3A, 0x3B, 0x40), new SKColor(0x1C, 0x1D, 0x20), new SKColor(0x0E, 0x0E, 0x10)], [0, 0.5f, 1]);
                break;
            case RimFinish.Alcantara:
                art.Fill(band, new SKColor(0x2A, 0x2B, 0x2F));
                art.Canvas.Save();
                // The grain is given a bounding rectangle, so the clip keeps it out of the wheel's
                // open middle.
                art.Canvas.ClipPath(band, antialias: true);
                Grain.Fill(art, band.Bounds, seed, 40);
                art.Canvas.Restore();
                break;
            case RimFinish.Wood:
                DrawWood(art, band, style, c, seed);
                break;
            case RimFinish.Carbon:
                art.Fill(band, Palette.Charcoal);
                CarbonWeave.Fill(art, band, 6, 255);
                break;
        }
    }

    /// <summary>Polished wood: warm grain that follows the rim round, under a deep lacquer.</summary>
    private static void DrawWood(ArtCanvas art, SKPath band, WheelStyle style, SKPoint c, int seed)
    {
        art.FillVertical(band, [new SKColor(0x9A, 0x56, 0x28), new SKColor(0x6A, 0x34, 0x14), new SKColor(0x3E, 0x1C, 0x0A)], [0, 0.5f, 1]);
        // The same seed gives the same grain. All streaks draw on this one sequence, so adding or
        // reordering a call changes those that follow.
        var random = new Random(seed);
        art.Canvas.Save();
        art.Canvas.ClipPath(band, antialias: true);
        for (var i = 0; i < 26; i++)
        {
            var r = style.Radius - style.Thickness / 2 + random.NextSingle() * style.Thickness;
            using var grain = new SKPath();
            grain.AddArc(Square(c, r), random.NextSingle() * 360, 40 + random.NextSingle() * 120);
            var dark = random.Next(2) == 0;
            art.Stroke(grain, 1 + random.NextSingle() * 2.5f, dark ? new SKColor(0x2A, 0x12, 0x04, 120) : new SKColor(0xD8, 0x8C, 0x4C, 70));
        }
        art.Canvas.Restore();
    }

    /// <summary>Dashed seams just inside both edges of the rim, where leather and suede are sewn.</summary>
    private static void DrawStitches(ArtCanvas art, SKPath centre, WheelStyle style, SKPoint c)
    {
        if (style.Finish is RimFinish.Wood or RimFinish.Carbon) return;
        using var dashes = SKPathEffect.CreateDash([6, 5], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = style.Stitch.WithAlpha(210), PathEffect = dashes };
        foreach (var offset in new[] { -1f, 1f })
        {
            // With radius 280 and thickness 44 the factors are 0.95 and 1.05, so the seams run at
            // 266 and 294, 8 units inside the edges at 258 and 302. Where the line lies nearer the
            // centre than the radius, as on a flat bottom, the same factors put the seams closer
            // to the line.
            var factor = (style.Radius + offset * (style.Thickness / 2 - 8)) / style.Radius;
            using var seam = new SKPath(centre);
            seam.Transform(SKMatrix.CreateScale(factor, factor, c.X, c.Y));
            art.Canvas.DrawPath(seam, paint);
        }
    }
}
