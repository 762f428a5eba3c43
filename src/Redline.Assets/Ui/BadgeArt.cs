/*
 * Draws each badge on a new canvas of fixed design size and returns it as a sprite under the given
 * name. The scale goes to the canvas, so the coordinates below never depend on it. Layers run from
 * shadow or glow to fill, then outline and details, and ToSprite comes last because it has to see
 * the finished drawing.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Small full-colour marks: the padlock of a locked car, the advert badge and the rating stars.</summary>
internal static class BadgeArt
{
    public const int Version = 1;

    public static Sprite Lock(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(120, 120, scale);
        var centre = new SKPoint(60, 58);
        using var plate = Circle(centre, 50);
        art.DropShadow(plate, 12, new SKPoint(0, 5), SKColors.Black.WithAlpha(200));
        art.Fill(plate, new SKColor(0x0B, 0x0C, 0x0F, 225));
        art.ChromeRim(plate, 3);

        using var shackle = new SKPath();
        shackle.MoveTo(45, 58);
        shackle.LineTo(45, 44);
        // The arc's oval is centred on (60, 44) with radius 15, so it starts where the left leg
        // ends and sweeps over the top to the right leg.
        shackle.ArcTo(new SKRect(45, 29, 75, 59), 180, 180, false);
        shackle.LineTo(75, 58);
        // A wide dark stroke under a narrow light one leaves an edge of 1.5 on each side.
        art.Stroke(shackle, 8, new SKColor(0x2A, 0x2C, 0x31), SKStrokeCap.Butt);
        art.Stroke(shackle, 5, Palette.ChromeLight, SKStrokeCap.Butt);

        // The body starts at y = 54 and the shackle's legs end at 58, so painting it later hides
        // their cut ends.
        using var body = RoundRect(new SKRect(36, 54, 84, 88), 7);
        art.DropShadow(body, 6, new SKPoint(0, 3), SKColors.Black.WithAlpha(180));
        art.FillVertical(body, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var keyhole = new SKPath();
        keyhole.AddCircle(60, 67, 5);
        keyhole.AddRect(new SKRect(58, 68, 62, 79));
        art.Fill(keyhole, new SKColor(0x15, 0x16, 0x1A));
        return art.ToSprite(name);
    }

    /// <summary>"AD" with a play mark: the reward is a video.</summary>
    public static Sprite Advert(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(124, 68, scale);
        // The canvas leaves 8 below the pill but only 4 above, as the shadow is shifted down by 3.
        using var pill = RoundRect(new SKRect(4, 4, 120, 60), 14);
        art.DropShadow(pill, 8, new SKPoint(0, 3), SKColors.Black.WithAlpha(180));
        art.FillVertical(pill, [new SKColor(0xFF, 0xD4, 0x4A), new SKColor(0xFF, 0xB0, 0x1E), new SKColor(0xE0, 0x88, 0x00)], [0, 0.5f, 1]);
        art.Stroke(pill, 2, new SKColor(0xFF, 0xF0, 0xB8));
        using var disc = Circle(new SKPoint(30, 32), 17);
        art.Fill(disc, new SKColor(0x1A, 0x12, 0x06));
        // The corners average to (30, 32), the disc's centre, which makes the triangle look
        // centred although its box is not.
        using var play = Polygon(new SKPoint(25, 23), new SKPoint(25, 41), new SKPoint(40, 32));
        art.Fill(play, new SKColor(0xFF, 0xC8, 0x3A));
        art.Text("AD", new SKPoint(82, 45), 36, ArtFonts.Heading, new SKColor(0x1A, 0x12, 0x06), SKTextAlign.Center);
        return art.ToSprite(name);
    }

    public static Sprite Star(string name, ArtScale scale, bool gold)
    {
        using var art = new ArtCanvas(120, 120, scale);
        var centre = new SKPoint(60, 63);
        // The class name is needed: a bare Star would find the method of this class first.
        using var star = Geometry.Star(centre, 52, 23);
        using var rounded = SKPathEffect.CreateCorner(6);
        using var softened = new SKPath();
        // A path effect works only through a paint, so GetFillPath bakes the rounded corners into
        // a path that glow, fill, outline and clip can all share.
        using (var paint = new SKPaint { PathEffect = rounded }) paint.GetFillPath(star, softened);
        if (gold)
        {
            art.OuterGlow(softened, 20, new SKColor(0xFF, 0xB0, 0x20, 150));
            art.FillVertical(softened, [new SKColor(0xFF, 0xF0, 0xA8), new SKColor(0xFF, 0xC4, 0x30), new SKColor(0xE8, 0x8A, 0x00), new SKColor(0xB0, 0x5C, 0x00)], [0, 0.4f, 0.75f, 1]);
            art.Stroke(softened, 2.5f, new SKColor(0xFF, 0xE8, 0x90));
        }
        else
        {
            art.DropShadow(softened, 8, new SKPoint(0, 3), SKColors.Black.WithAlpha(160));
            art.FillVertical(softened, [new SKColor(0x9A, 0xA0, 0xAA), new SKColor(0x5A, 0x5F, 0x68), new SKColor(0x33, 0x36, 0x3C)], [0, 0.5f, 1]);
            art.Stroke(softened, 2.5f, Palette.ChromeLight.WithAlpha(200));
        }
        // The facets: a lit upper-left half of each arm.
        art.Canvas.Save();
        // The facets end in sharp tips, which would stick out past the rounded corners without
        // this clip.
        art.Canvas.ClipPath(softened, antialias: true);
        using var facets = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            facets.MoveTo(centre);
            // The radii 52 and 23 must match the star's. For i = 0 the triangle runs from the
            // centre to the tip at -90 degrees and the notch at -126, covering one half of that
            // arm.
            facets.LineTo(Polar(centre, -90 + i * 72, 52));
            facets.LineTo(Polar(centre, -90 + i * 72 - 36, 23));
            facets.Close();
        }
        art.Fill(facets, SKColors.White.WithAlpha(gold ? (byte)70 : (byte)40));
        art.Canvas.Restore();
        return art.ToSprite(name);
    }
}
