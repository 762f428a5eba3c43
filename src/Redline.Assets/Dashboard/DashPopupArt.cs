/*
 * Draws the larger pictures shown in the dashboard's popups: horn, sound rings, airbag and
 * jerrycan. Each method is independent: it opens its own canvas, paints from back to front and
 * returns a finished sprite, so the order of paint calls decides what covers what. Horn, rings and
 * airbag are laid out as offsets from a centre point, while the jerrycan uses absolute canvas
 * coordinates. The size constants fix the canvases, and the offsets do not scale with them.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The pictures of the dashboard's popups: the sounding horn, the airbag and the jerrycan.</summary>
internal static class DashPopupArt
{
    public const int Version = 1;
    public const float HornSize = 520;
    public const float RingSize = 520;
    public const float AirbagWidth = 760;
    public const float AirbagHeight = 620;
    public const float CanWidth = 300;
    public const float CanHeight = 360;

    /// <summary>A chrome trumpet horn facing right.</summary>
    public static Sprite Horn(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(HornSize, HornSize, scale);
        // Gives (220, 260), 40 units left of the canvas centre. From there the body starts at x =
        // 20 and the mouth ends at x = 392.
        var c = new SKPoint(HornSize / 2 - 40, HornSize / 2);
        using var bell = new SKPath();
        bell.MoveTo(c.X - 120, c.Y - 34);
        bell.CubicTo(c.X, c.Y - 40, c.X + 80, c.Y - 90, c.X + 150, c.Y - 150);
        bell.LineTo(c.X + 150, c.Y + 150);
        // Runs the upper curve's control points backwards with y mirrored about c.Y, which keeps
        // the bell symmetrical. Change both curves together.
        bell.CubicTo(c.X + 80, c.Y + 90, c.X, c.Y + 40, c.X - 120, c.Y + 34);
        bell.Close();
        art.DropShadow(bell, 28, new SKPoint(0, 16), SKColors.Black.WithAlpha(200));
        art.FillVertical(bell, Gradients.ChromeColors(), Gradients.ChromePositions);
        art.Stroke(bell, 3, Palette.ChromeDark);
        // Centred on the bell's straight right edge and 2 units taller at either end, so it hides
        // that edge and turns the flat cut into an opening.
        using var mouth = Oval(new SKRect(c.X + 128, c.Y - 152, c.X + 172, c.Y + 152));
        art.Fill(mouth, Gradients.Radial(new SKPoint(c.X + 150, c.Y), 150, [new SKColor(0x10, 0x10, 0x12), new SKColor(0x2A, 0x2C, 0x32)]));
        art.ChromeRim(mouth, 6);
        // Overlaps the bell's narrow end by 20 units (c.X - 120 to c.X - 100) and is painted
        // later, which hides the joint.
        using var body = RoundRect(new SKRect(c.X - 200, c.Y - 64, c.X - 100, c.Y + 64), 22);
        art.DropShadow(body, 18, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
        art.FillVertical(body, [Palette.Graphite, Palette.Carbon, Palette.Charcoal]);
        art.Stroke(body, 3, Palette.ChromeMid);
        using var badge = Circle(new SKPoint(c.X - 150, c.Y), 24);
        art.Fill(badge, Palette.Accent);
        art.OuterGlow(badge, 12, Palette.Accent);
        return art.ToSprite(name);
    }

    /// <summary>One sound ring: an arc pair the popup scales out and fades, so the horn seems to blare.</summary>
    public static Sprite Rings(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(RingSize, RingSize, scale);
        var c = new SKPoint(RingSize / 2, RingSize / 2);
        // Three arcs go into this one sprite, thinner as they grow. The outermost stroke reaches
        // 245 + 5 = 250 units from the centre, inside the canvas's half width of 260.
        foreach (var (radius, width) in new[] { (150f, 14f), (200f, 12f), (245f, 10f) })
        {
            using var arc = new SKPath();
            // Starts at -40 degrees and sweeps 80, so the arc is centred on the rightward
            // direction, the way the horn faces.
            arc.AddArc(Square(c, radius), -40, 80);
            art.OuterGlow(arc, 14, Palette.Accent.WithAlpha(200));
            art.Stroke(arc, width, Palette.AccentLight);
        }
        return art.ToSprite(name);
    }

    /// <summary>The inflated airbag: a soft white cushion with seams and folds.</summary>
    public static Sprite Airbag(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(AirbagWidth, AirbagHeight, scale);
        var c = new SKPoint(AirbagWidth / 2, AirbagHeight / 2);
        using var bag = new SKPath();
        bag.MoveTo(c.X, c.Y - 290);
        // Four curves run clockwise through the right, bottom and left points back to the top. The
        // left pair mirrors the right pair in x, so a change to one side needs the same change on
        // the other.
        bag.CubicTo(c.X + 250, c.Y - 300, c.X + 370, c.Y - 180, c.X + 360, c.Y);
        bag.CubicTo(c.X + 370, c.Y + 180, c.X + 250, c.Y + 295, c.X, c.Y + 285);
        bag.CubicTo(c.X - 250, c.Y + 295, c.X - 370, c.Y + 180, c.X - 360, c.Y);
        bag.CubicTo(c.X - 370, c.Y - 180, c.X - 250, c.Y - 300, c.X, c.Y - 290);
        bag.Close();
        art.DropShadow(bag, 40, new SKPoint(0, 24), SKColors.Black.WithAlpha(200));
        // The gradient's centre lies up and to the left of the bag's, which makes the cushion look
        // lit from that side and darkest at the lower right.
        art.Fill(bag, Gradients.Radial(new SKPoint(c.X - 80, c.Y - 110), 480,
            [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xEC, 0xEE, 0xF2), new SKColor(0xC4, 0xC8, 0xD0), new SKColor(0x96, 0x9A, 0xA4)], [0, 0.35f, 0.75f, 1]));
        art.InnerShadow(bag, 30, new SKPoint(0, -12), new SKColor(0x70, 0x74, 0x80, 160));
        // Folds where the fabric gathered.
        using var folds = new SKPath();
        // Each MoveTo begins a separate contour, so three unconnected folds share one path and one
        // stroke.
        folds.MoveTo(c.X - 250, c.Y - 120); folds.QuadTo(c.X - 160, c.Y - 60, c.X - 200, c.Y + 40);
        folds.MoveTo(c.X + 240, c.Y - 150); folds.QuadTo(c.X + 170, c.Y - 40, c.X + 230, c.Y + 60);
        folds.MoveTo(c.X - 120, c.Y + 200); folds.QuadTo(c.X, c.Y + 160, c.X + 130, c.Y + 210);
        art.Stroke(folds, 8, new SKColor(0x8A, 0x8E, 0x98, 110));
        using var seam = Oval(new SKRect(c.X - 290, c.Y - 230, c.X + 290, c.Y + 230));
        // Stitches of 14 units with gaps of 10. The dash is a path effect on the paint, so the
        // seam is drawn straight on the canvas with a paint of its own.
        using var dash = SKPathEffect.CreateDash([14, 10], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0x9A, 0x9E, 0xA8, 170), PathEffect = dash };
        art.Canvas.DrawPath(seam, paint);
        art.Text("AIRBAG", new SKPoint(c.X, c.Y + 16), 44, ArtFonts.Heading, new SKColor(0x9A, 0x9E, 0xA8, 200), SKTextAlign.Center, letterSpacing: 6);
        return art.ToSprite(name);
    }

    /// <summary>A red jerrycan with its spout.</summary>
    public static Sprite Jerrycan(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(CanWidth, CanHeight, scale);
        using var can = new SKPath();
        can.MoveTo(60, 90);
        can.LineTo(170, 40);
        can.LineTo(250, 40);
        // The control point sits on the square corner (270, 40), which rounds it over 20 units;
        // the two bottom corners work the same way.
        can.QuadTo(270, 40, 270, 60);
        can.LineTo(270, 330);
        can.QuadTo(270, 350, 250, 350);
        can.LineTo(50, 350);
        can.QuadTo(30, 350, 30, 330);
        can.LineTo(30, 120);
        can.QuadTo(30, 104, 60, 90);
        can.Close();
        art.DropShadow(can, 20, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
        // The gradient runs between x = 30 and x = 270, the can's own left and right edges, so its
        // stops span the full width of the can.
        art.Fill(can, Gradients.Linear(new SKPoint(30, 0), new SKPoint(270, 0),
            [new SKColor(0xE8, 0x3A, 0x22), Palette.Accent, Palette.AccentDeep, Palette.AccentDarkest], [0, 0.3f, 0.75f, 1]));
        art.Stroke(can, 3, Palette.AccentDarkest);
        using var handle = RoundRect(new SKRect(170, 52, 250, 92), 14);
        using var grip = RoundRect(new SKRect(186, 62, 234, 80), 8);
        // Cuts the grip out of the handle, leaving a frame 16 units wide at the sides, 10 at the
        // top and 12 at the bottom through which the can's paint shows.
        using var ring = handle.Op(grip, SKPathOp.Difference);
        art.Fill(ring, Palette.AccentDarkest);
        using var cross = new SKPath();
        // Both diagonals belong to one path, so the translucent colour is stroked once and does
        // not build up where they cross.
        cross.MoveTo(60, 150); cross.LineTo(240, 320);
        cross.MoveTo(240, 150); cross.LineTo(60, 320);
        art.Stroke(cross, 12, Palette.AccentDarkest.WithAlpha(160));
        using var spout = RoundRect(new SKRect(20, 40, 76, 84), 8);
        art.FillVertical(spout, Gradients.ChromeColors(), Gradients.ChromePositions);
        return art.ToSprite(name);
    }
}
