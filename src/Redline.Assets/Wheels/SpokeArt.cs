/*
 * Paints what joins hub and rim, before either is drawn, so the rim covers the outer ends. Draw
 * makes one tapered path per angle in the style, with its length from Reach and its outline from
 * Spoke, and passes it to Fill for the finish. A formula wheel gets a solid body instead and its
 * angles are ignored. Angles are degrees clockwise from three o'clock, so 90 points straight down.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;

namespace Redline.Assets;

/// <summary>The spokes from hub to rim, and the solid body a formula wheel has instead of spokes.</summary>
internal static class SpokeArt
{
    public static void Draw(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        if (style.Shape == RimShape.Formula)
        {
            DrawFormulaBody(art, style, c);
            return;
        }
        // Two spokes are made 1.3 times as wide and four 0.9 times; other counts keep the base
        // width.
        var wide = style.Spokes.Length switch { 2 => 1.3f, 4 => 0.9f, _ => 1f };
        foreach (var angle in style.Spokes)
        {
            var bottom = MathF.Abs(angle - 90) < 1;
            // Half widths: a side spoke at base width is 88 units across at the hub and 60 at the
            // rim.
            var (hub, rim) = bottom ? (34f, 24f) : (44f, 30f);
            if (style.SpokeFinish == SpokeFinish.Drilled) (hub, rim) = (hub * 0.7f, rim * 0.62f);
            using var spoke = Spoke(c, angle, 50, Reach(style, angle), hub * wide, rim * wide);
            art.DropShadow(spoke, 18, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
            Fill(art, spoke, style.SpokeFinish, angle);
            if (style.SpokeFinish == SpokeFinish.Drilled)
            {
                for (var k = 0; k < 3; k++)
                {
                    // Centres at 120, 166 and 212 units with radii 9, 7.5 and 6, shrinking as the
                    // spoke narrows. They are dark discs painted on, not cut through.
                    using var hole = Shapes.Circle(Polar(c, angle, 120 + k * 46), 9 - k * 1.5f);
                    art.Fill(hole, new SKColor(0x06, 0x06, 0x07));
                    art.Stroke(hole, 1.5f, SKColors.White.WithAlpha(120));
                }
            }
        }
    }

    /// <summary>How far the rim's centre line lies from the hub in a direction.</summary>
    private static float Reach(WheelStyle style, float angle)
    {
        var r = style.Radius;
        var off = MathF.Abs(angle - 90) * MathF.PI / 180;
        // The 38, 0.84 and 210 match RimArt.CentreLine. On a flat bottom of radius 280 the
        // distance is about 221 straight down and nears 280 at 38 degrees off, where the arc takes
        // over. Angles are compared as given, so 450 would not count as 90.
        return style.Shape switch
        {
            RimShape.FlatBottom when MathF.Abs(angle - 90) < 38 => r * MathF.Cos(38 * MathF.PI / 180) / MathF.Cos(off),
            RimShape.Squircle when MathF.Abs(MathF.Sin(angle * MathF.PI / 180)) > 0.7f => r * 0.84f,
            RimShape.Yoke when MathF.Abs(angle - 90) < 1 => 210,
            _ => r,
        };
    }

    private static SKPath Spoke(SKPoint c, float angle, float from, float to, float hubHalf, float rimHalf)
    {
        var start = Polar(c, angle, from);
        var end = Polar(c, angle, to);
        var side = Polar(SKPoint.Empty, angle + 90, 1);
        SKPoint Off(SKPoint p, float d) => new(p.X + side.X * d, p.Y + side.Y * d);
        var path = new SKPath();
        path.MoveTo(Off(start, hubHalf));
        // The control point lies 6 units inside the mean half width, which draws the sides in.
        // From 44 and 30 the mean is 37, the control 31 and the middle of the curve 34.
        path.QuadTo(Off(Polar(c, angle, (from + to) / 2), (hubHalf + rimHalf) / 2 - 6), Off(end, rimHalf));
        path.LineTo(Off(end, -rimHalf));
        path.QuadTo(Off(Polar(c, angle, (from + to) / 2), -(hubHalf + rimHalf) / 2 + 6), Off(start, -hubHalf));
        path.Close();
        return path;
    }

    public static void Fill(ArtCanvas art, SKPath shape, SpokeFinish finish, float angle)
    {
        var across = Polar(SKPoint.Empty, angle + 90, 1);
        var bounds = shape.Bounds;
        var radius = Math.Max(bounds.Width, bounds.Height) / 2;
        switch (finish)
        {
            case SpokeFinish.Brushed or SpokeFinish.Drilled:
                // The 40 unit steps follow the spoke's normal, so the chrome bands change with its
                // angle; the black and carbon finishes ignore the angle.
                using (var metal = Gradients.Linear(new SKPoint(bounds.MidX - across.X * 40, bounds.MidY - across.Y * 40 - radius * 0.3f),
                           new SKPoint(bounds.MidX + across.X * 40, bounds.MidY + across.Y * 40 + radius * 0.3f), Gradients.ChromeColors(), Gradients.ChromePositions))
                    art.Fill(shape, metal);
                art.Stroke(shape, 1.5f, SKColors.White.WithAlpha(150));
                break;
            case SpokeFinish.Black:
                art.FillVertical(shape, [new SKColor(0x46, 0x49, 0x50), new SKColor(0x22, 0x23, 0x28), new SKColor(0x14, 0x15, 0x18)], [0, 0.5f, 1]);
                art.Stroke(shape, 2, Palette.ChromeLight.WithAlpha(170));
                break;
            case SpokeFinish.Carbon:
                art.Fill(shape, Palette.Charcoal);
                CarbonWeave.Fill(art, shape, 5, 255);
                art.Stroke(shape, 1.5f, SKColors.White.WithAlpha(60));
                break;
        }
    }

    private static void DrawFormulaBody(ArtCanvas art, WheelStyle style, SKPoint c)
    {
        // Stops 20 units short of the rim's centre line at each side; the rim is drawn over it
        // afterwards.
        using var body = Shapes.RoundRect(new SKRect(c.X - style.Radius + 20, c.Y - 140, c.X + style.Radius - 20, c.Y + 160), 90);
        art.DropShadow(body, 20, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
        art.Fill(body, Palette.Charcoal);
        CarbonWeave.Fill(art, body, 6, 255);
        art.InnerShadow(body, 16, new SKPoint(0, 6), SKColors.Black.WithAlpha(180));
    }
}
