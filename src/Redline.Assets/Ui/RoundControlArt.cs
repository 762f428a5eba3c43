/*
 * Draws finished round controls, each as one sprite with its shadow or glow baked in. Arrow, Close
 * and Zoom let RoundButtonArt.DrawFace paint the resting button, then lay their symbol over it;
 * Play, Swatch and SwatchRing build their own discs. Symbols are placed from the disc's centre,
 * which sits 2 to 4 units above the sprite's middle and so leaves more room below for the shadow.
 * Swatch and SwatchRing share one layout and must change together.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Round controls that carry their own symbol: the car arrows, close and zoom.</summary>
internal static class RoundControlArt
{
    public const int Version = 1;
    public const float ArrowSize = 130;
    public const float CloseSize = 96;
    public const float ZoomSize = 120;
    public const float PlaySize = 240;

    /// <summary>A chevron pointing left (previous) or right (next), lit in the accent.</summary>
    public static Sprite Arrow(string name, ArtScale scale, bool next)
    {
        using var art = new ArtCanvas(ArrowSize, ArrowSize, scale);
        // The centre is (65, 62), so the face of radius 54 leaves 8 units above it and 14 below.
        var centre = new SKPoint(ArrowSize / 2, ArrowSize / 2 - 3);
        RoundButtonArt.DrawFace(art, centre, 54, pressed: false);
        // Mirrors the chevron about the face's centre: for next the arms start at x 56 and the tip
        // is at 78, for previous they are at 74 and 52.
        var side = next ? 1 : -1;
        using var chevron = new SKPath();
        chevron.MoveTo(centre.X - side * 9, centre.Y - 22);
        chevron.LineTo(centre.X + side * 13, centre.Y);
        chevron.LineTo(centre.X - side * 9, centre.Y + 22);
        art.OuterGlow(chevron, 14, Palette.Accent.WithAlpha(200));
        art.Stroke(chevron, 12, Palette.Accent);
        // The thin light line runs down the middle of the 12 wide accent stroke and leaves 4 units
        // of accent on either side.
        art.Stroke(chevron, 4, Palette.AccentLight);
        return art.ToSprite(name);
    }

    public static Sprite Close(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(CloseSize, CloseSize, scale);
        var centre = new SKPoint(CloseSize / 2, CloseSize / 2 - 2);
        RoundButtonArt.DrawFace(art, centre, 40, pressed: false);
        using var cross = new SKPath();
        cross.MoveTo(centre.X - 13, centre.Y - 13);
        cross.LineTo(centre.X + 13, centre.Y + 13);
        cross.MoveTo(centre.X + 13, centre.Y - 13);
        cross.LineTo(centre.X - 13, centre.Y + 13);
        // The shadow goes under the white cross, so it has to be drawn first.
        art.DropShadow(cross, 4, new SKPoint(0, 2), SKColors.Black.WithAlpha(200));
        art.Stroke(cross, 7, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Zoom(string name, ArtScale scale, bool zoomIn)
    {
        using var art = new ArtCanvas(ZoomSize, ZoomSize, scale);
        var centre = new SKPoint(ZoomSize / 2, ZoomSize / 2 - 3);
        RoundButtonArt.DrawFace(art, centre, 50, pressed: false);
        using var sign = new SKPath();
        sign.MoveTo(centre.X - 18, centre.Y);
        sign.LineTo(centre.X + 18, centre.Y);
        // Both signs share the horizontal bar, and zooming in adds an upright of the same 36
        // units. Keeping them in one path gives the plus a single shadow.
        if (zoomIn)
        {
            sign.MoveTo(centre.X, centre.Y - 18);
            sign.LineTo(centre.X, centre.Y + 18);
        }
        art.DropShadow(sign, 4, new SKPoint(0, 2), SKColors.Black.WithAlpha(200));
        art.Stroke(sign, 8, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>The listen screen's big play button: a glowing accent disc in chrome; the play or pause icon lies over it.</summary>
    public static Sprite Play(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(PlaySize, PlaySize, scale);
        var centre = new SKPoint(PlaySize / 2, PlaySize / 2 - 4);
        using var disc = Circle(centre, 96);
        art.OuterGlow(disc, 30, Palette.Accent.WithAlpha(150));
        art.DropShadow(disc, 20, new SKPoint(0, 10), SKColors.Black.WithAlpha(200));
        // Chrome fills the whole disc; the face of radius 86 then covers all but a ring 10 units
        // wide.
        art.FillVertical(disc, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var face = Circle(centre, 86);
        art.FillVertical(face, [Palette.AccentLight, Palette.Accent, Palette.AccentDeep], [0, 0.5f, 1]);
        using var gloss = Oval(new SKRect(centre.X - 62, centre.Y - 80, centre.X + 62, centre.Y - 10));
        art.FillVertical(gloss, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]);
        // Comes after the gloss so that the shading falls on the sheen as well as on the face.
        art.InnerShadow(face, 12, new SKPoint(0, -4), Palette.AccentDarkest.WithAlpha(120));
        return art.ToSprite(name);
    }

    /// <summary>A colour swatch: a white glossy disc the UI tints, and the ring around the chosen one.</summary>
    public static Sprite Swatch(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(120, 120, scale);
        var centre = new SKPoint(60, 58);
        using var disc = Circle(centre, 42);
        art.DropShadow(disc, 10, new SKPoint(0, 4), SKColors.Black.WithAlpha(190));
        // White and neutral greys carry no hue of their own, so under a multiplying tint they
        // become lighter and darker shades of the chosen colour.
        art.FillVertical(disc, [SKColors.White, new SKColor(0xD0, 0xD0, 0xD0), new SKColor(0x90, 0x90, 0x90)], [0, 0.6f, 1]);
        using var gloss = Oval(new SKRect(centre.X - 28, centre.Y - 38, centre.X + 28, centre.Y - 6));
        art.FillVertical(gloss, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)]);
        art.Stroke(disc, 2, SKColors.White.WithAlpha(180));
        return art.ToSprite(name);
    }

    public static Sprite SwatchRing(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(120, 120, scale);
        // Uses the canvas size and centre of Swatch, so the two line up when laid over each other
        // at the same size. The ring's inner edge is at radius 49 and the swatch ends at 43, which
        // leaves a gap of 6 units.
        using var ring = Circle(new SKPoint(60, 58), 52);
        art.OuterGlow(ring, 12, Palette.Accent.WithAlpha(200));
        art.Stroke(ring, 6, Palette.Accent);
        art.Stroke(ring, 2, Palette.AccentLight);
        return art.ToSprite(name);
    }
}
