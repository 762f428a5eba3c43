/*
 * Draws horn motifs on the caller's canvas, each method layering its shapes from back to front.
 * AirHorns is built from two calls to Trumpet, so a change to that shape alters both pictures.
 * Trumpet and BulbHorn draw in a 400 unit local space between Save and Restore, while the rest
 * place their shapes from centre and size. Nothing is stored between calls.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Horns close up, each about <c>size</c> across: a chrome trumpet, twin air horns, disc horns, a bulb horn and a wheel's horn pad.</summary>
internal static class HornMotifs
{
    /// <summary>A trumpet horn, mouth to the right.</summary>
    public static void Trumpet(ArtCanvas art, SKPoint centre, float size, SKColor? metal = null)
    {
        var s = size / 400;
        // The local transform is undone at the end, which AirHorns relies on: it calls this twice
        // and then draws its bracket in the caller's coordinates.
        art.Canvas.Save();
        art.Canvas.Translate(centre);
        art.Canvas.Scale(s);
        using var horn = new SKPath();
        // The outline runs along the top of the tube, flares from a half height of 26 to 120, then
        // mirrors itself back along the bottom. A change to one half needs the same change in the
        // other with y negated.
        horn.MoveTo(-200, -18);
        horn.LineTo(40, -26);
        horn.CubicTo(110, -34, 150, -90, 170, -120);
        horn.LineTo(200, -120);
        horn.LineTo(200, 120);
        horn.LineTo(170, 120);
        horn.CubicTo(150, 90, 110, 34, 40, 26);
        horn.LineTo(-200, 18);
        horn.Close();
        art.DropShadow(horn, 30, new SKPoint(0, 20), SKColors.Black.WithAlpha(200));
        // A given metal yields four shades, light to dark with a lighter foot, and no positions,
        // because the chrome positions belong to the chrome colours and Skia needs one position
        // per colour. With no metal, both chrome arrays are used together.
        using var shine = Gradients.Vertical(-120, 120, metal is { } m ? [m.Lighten(0.6f), m, m.Darken(0.5f), m.Lighten(0.2f)] : Gradients.ChromeColors(), metal is null ? Gradients.ChromePositions : null);
        art.Fill(horn, shine);
        using var mouth = Oval(new SKRect(184, -120, 216, 120));
        art.FillVertical(mouth, [new SKColor(0x30, 0x32, 0x38), new SKColor(0x08, 0x08, 0x0A)]);
        art.Stroke(mouth, 4, SKColors.White.WithAlpha(200));
        // Drawn last to cover the tube's back end at -200. The mount and the mouth reach -220 and
        // 216, so the whole is slightly wider than size.
        using var mount = RoundRect(new SKRect(-220, -40, -170, 40), 10);
        art.FillVertical(mount, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x10, 0x10, 0x12)]);
        art.Canvas.Restore();
    }

    public static void AirHorns(ArtCanvas art, SKPoint centre, float size)
    {
        // The longer horn is drawn first, so the shorter one overlaps it from below. Both get the
        // same brass tint in place of the default chrome.
        Trumpet(art, new SKPoint(centre.X - size * 0.06f, centre.Y - size * 0.16f), size * 0.9f, new SKColor(0xD8, 0xA8, 0x3A));
        Trumpet(art, new SKPoint(centre.X + size * 0.02f, centre.Y + size * 0.14f), size * 0.7f, new SKColor(0xD8, 0xA8, 0x3A));
        // The bracket goes on after the horns and so lies over the upper one's mount. With size
        // 400, that mount spans -222 to -177 from the centre and the bracket -200 to -168.
        using var bracket = RoundRect(new SKRect(centre.X - size * 0.5f, centre.Y - size * 0.2f, centre.X - size * 0.42f, centre.Y + size * 0.24f), 6);
        art.FillVertical(bracket, Gradients.ChromeColors(), Gradients.ChromePositions);
    }

    /// <summary>A rubber bulb on a curled brass trumpet.</summary>
    public static void BulbHorn(ArtCanvas art, SKPoint centre, float size)
    {
        var s = size / 400;
        art.Canvas.Save();
        art.Canvas.Translate(centre);
        art.Canvas.Scale(s);
        using var curl = new SKPath();
        // The control points on either side of each join lie in line, so the tube bends without a
        // kink. Its ends are tucked under the bulb on the left and the bell on the right, both
        // painted later.
        curl.MoveTo(-110, 0);
        curl.CubicTo(-20, 0, 40, -110, -40, -120);
        curl.CubicTo(-120, -130, -100, -20, 40, -20);
        curl.LineTo(120, -20);
        art.DropShadow(curl, 20, new SKPoint(0, 14), SKColors.Black.WithAlpha(200));
        using var brass = Gradients.Vertical(-130, 20, [new SKColor(0xFF, 0xE4, 0x9A), new SKColor(0xC8, 0x8A, 0x20), new SKColor(0x7A, 0x4A, 0x0A)]);
        art.Stroke(curl, 22, brass);
        using var bell = Polygon(new SKPoint(110, -30), new SKPoint(200, -90), new SKPoint(200, 50), new SKPoint(110, -10));
        art.Fill(bell, brass);
        using var mouth = Oval(new SKRect(188, -90, 212, 50));
        art.Fill(mouth, new SKColor(0x2A, 0x1A, 0x06));
        using var bulb = Oval(new SKRect(-210, -60, -100, 60));
        art.DropShadow(bulb, 20, new SKPoint(0, 14), SKColors.Black.WithAlpha(200));
        // The highlight is centred up and to the left of the bulb's middle at (-155, 0), which
        // makes the rubber look round.
        using var rubber = Gradients.Radial(new SKPoint(-170, -24), 90, [Palette.AccentLight, Palette.Accent, Palette.AccentDarkest]);
        art.Fill(bulb, rubber);
        art.Canvas.Restore();
    }

    /// <summary>The top of a steering wheel with its padded hub, the horn mark lit.</summary>
    public static void HornPad(ArtCanvas art, SKPoint centre, float size)
    {
        var r = size * 0.5f;
        using var rim = new SKPath();
        // Skia measures arcs clockwise from the right, so 200 plus a sweep of 140 is centred on
        // 270, the top of the wheel. The circle's centre is half a radius lower, which puts the
        // rim's crown at 0.5r above centre.
        rim.AddArc(Square(new SKPoint(centre.X, centre.Y + r * 0.5f), r), 200, 140);
        art.DropShadow(rim, 20, new SKPoint(0, 12), SKColors.Black.WithAlpha(200));
        using var leather = Gradients.Vertical(centre.Y - r, centre.Y, [new SKColor(0x4A, 0x4C, 0x52), new SKColor(0x14, 0x15, 0x18)]);
        art.Stroke(rim, size * 0.1f, leather);
        using var pad = RoundRect(new SKRect(centre.X - r * 0.5f, centre.Y - r * 0.1f, centre.X + r * 0.5f, centre.Y + r * 0.7f), r * 0.16f);
        art.DropShadow(pad, 20, new SKPoint(0, 12), SKColors.Black.WithAlpha(220));
        art.FillVertical(pad, [new SKColor(0x34, 0x36, 0x3C), new SKColor(0x0C, 0x0C, 0x0E)]);
        var mark = new SKPoint(centre.X, centre.Y + r * 0.3f);
        // Six points go round the outline in order: a narrow tube on the left, widening to a mouth
        // on the right. They are placed from mark, the middle of the pad.
        using var horn = Polygon(new SKPoint(mark.X - r * 0.2f, mark.Y - r * 0.05f), new SKPoint(mark.X - r * 0.04f, mark.Y - r * 0.05f), new SKPoint(mark.X + r * 0.12f, mark.Y - r * 0.16f),
            new SKPoint(mark.X + r * 0.12f, mark.Y + r * 0.16f), new SKPoint(mark.X - r * 0.04f, mark.Y + r * 0.05f), new SKPoint(mark.X - r * 0.2f, mark.Y + r * 0.05f));
        art.OuterGlow(horn, r * 0.1f, Palette.Accent);
        art.Fill(horn, Palette.AccentLight);
    }

    /// <summary>A pair of disc horns side by side, the larger one the low note; grilles facing out.</summary>
    public static void DiscHorns(ArtCanvas art, SKPoint centre, float size)
    {
        // Each entry is an offset and a radius. The left disc spans -0.5 to 0.02 of size and the
        // right one 0.06 to 0.46, so they stay 0.04 apart.
        foreach (var (dx, dy, r) in new[] { (-size * 0.24f, size * 0.04f, size * 0.26f), (size * 0.26f, -size * 0.04f, size * 0.2f) })
        {
            var at = new SKPoint(centre.X + dx, centre.Y + dy);
            // The bracket starts inside the disc at 0.7r and ends at 1.45r; the shell painted next
            // hides its upper part, so it seems to come from behind.
            using var bracket = RoundRect(new SKRect(at.X - r * 0.12f, at.Y + r * 0.7f, at.X + r * 0.12f, at.Y + r * 1.45f), r * 0.05f);
            art.FillVertical(bracket, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x10, 0x10, 0x12)]);
            using var shell = Circle(at, r);
            art.DropShadow(shell, r * 0.2f, new SKPoint(0, r * 0.12f), SKColors.Black.WithAlpha(220));
            art.FillVertical(shell, [Palette.AccentLight, Palette.Accent, Palette.AccentDarkest]);
            using var face = Circle(at, r * 0.8f);
            art.FillVertical(face, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var grooves = new SKPath();
            foreach (var ring in new[] { 0.64f, 0.5f, 0.36f }) grooves.AddCircle(at.X, at.Y, r * ring);
            art.Stroke(grooves, r * 0.035f, new SKColor(0x30, 0x32, 0x38, 180));
            using var boss = Circle(at, r * 0.18f);
            art.FillVertical(boss, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x0C, 0x0C, 0x0E)]);
            art.Stroke(face, r * 0.04f, SKColors.White.WithAlpha(170));
        }
    }
}
