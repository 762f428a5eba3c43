/*
 * Draws the dial faces and the needle laid over them. Face paints the body first, then the scale
 * from a DialMarkings, the units and finally a readout supplied by the caller, normally through
 * Readout. Needle makes a separate sprite on a canvas of the same size, with its pivot at the same
 * centre, so turning it about its middle keeps it on the scale. Scale and needle both take their
 * angles from DialMarkings, which is what makes the resting needle meet the lowest mark.
 */
using System.Globalization;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The faces of the cluster's two dials and their common needle, 420 units across, the pivot at the
/// centre. Faces carry ticks, numbers and the red zone; the needle is a sprite of its own, drawn at rest.
/// </summary>
internal static class DialArt
{
    /// <summary>
    /// Shared by the entries for the faces, the per-car tachometers and the needle.
    /// </summary>
    public const int Version = 2;
    public const float Size = 420;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);
    /// <summary>
    /// Base radius of the rim. The housing adds 10, giving 206 of the 210 units between centre and
    /// canvas edge.
    /// </summary>
    private const float Bezel = 196;
    /// <summary>
    /// Radius at which the ticks end. Tick lengths, number positions, the red band and the needle's
    /// tip are all measured inward from it.
    /// </summary>
    private const float Dial = 176;

    /// <summary>
    /// The readout runs last, over the finished face, and what it draws becomes part of the sprite.
    /// </summary>
    public static Sprite Face(string name, ArtScale scale, DialMarkings markings, Action<ArtCanvas> readout)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        DrawBody(art);
        DrawScale(art, markings);
        art.Text(markings.Units, new SKPoint(Centre.X, Centre.Y + 62), 20, ArtFonts.Bold, Palette.TextSecondary, SKTextAlign.Center, letterSpacing: 1);
        readout(art);
        return art.ToSprite(name);
    }

    /// <summary>The needle pointing at the lowest mark; the UI turns it clockwise (negative z) about the centre.</summary>
    public static Sprite Needle(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        var along = Polar(SKPoint.Empty, DialMarkings.StartDegrees, 1);
        var side = new SKPoint(-along.Y, along.X);
        // Converts needle coordinates to canvas coordinates: forward runs from the pivot towards
        // the lowest mark, sideways at right angles to it. The shapes below can thus be written as
        // if the needle lay along an axis.
        SKPoint At(float forward, float sideways) => new(Centre.X + along.X * forward + side.X * sideways, Centre.Y + along.Y * forward + side.Y * sideways);

        // The tip is at 172, just short of the tick ends, and the tail reaches 34 behind the
        // pivot. The widest part, at 12, lies under the cap of radius 24, so 10 units of tail stay
        // visible.
        using var needle = Polygon(At(Dial - 4, 0), At(Dial - 14, 2.2f), At(12, 6.5f), At(-34, 4.5f), At(-34, -4.5f), At(12, -6.5f), At(Dial - 14, -2.2f));
        art.OuterGlow(needle, 18, Palette.Accent.WithAlpha(230));
        art.DropShadow(needle, 8, new SKPoint(0, 6), SKColors.Black.WithAlpha(150));
        art.Fill(needle, Palette.Accent);
        using var core = Polygon(At(Dial - 12, 0), At(20, 1.6f), At(20, -1.6f));
        art.Fill(core, Palette.WarmLight);

        // Concentric, so it looks the same at every angle the needle turns to.
        using var cap = Circle(Centre, 24);
        art.DropShadow(cap, 10, SKPoint.Empty, SKColors.Black.WithAlpha(220));
        using var metal = Gradients.Radial(Centre, 24, [Palette.ChromeWhite, Palette.ChromeLight, Palette.ChromeDark, Palette.ChromeMid], [0, 0.35f, 0.8f, 1]);
        art.Fill(cap, metal);
        using var dot = Circle(Centre, 8);
        art.Fill(dot, new SKColor(0x14, 0x15, 0x18));
        return art.ToSprite(name);
    }

    private static void DrawBody(ArtCanvas art)
    {
        using var housing = Circle(Centre, Bezel + 10);
        art.DropShadow(housing, 26, new SKPoint(0, 10), SKColors.Black.WithAlpha(230));
        art.Fill(housing, new SKColor(0x08, 0x08, 0x0A));
        using var bezel = Circle(Centre, Bezel + 3);
        art.ChromeRim(bezel, 10);
        using var face = Circle(Centre, Bezel - 3);
        using var faceShade = Gradients.Radial(new SKPoint(Centre.X, Centre.Y - 60), Bezel * 1.4f,
            [new SKColor(0x22, 0x24, 0x2A), new SKColor(0x0D, 0x0E, 0x11), new SKColor(0x04, 0x04, 0x05)], [0, 0.6f, 1]);
        art.Fill(face, faceShade);
        art.Canvas.Save();
        // Keeps the weave inside the face. The Restore after it is needed, or the clip would also
        // cut everything drawn later.
        art.Canvas.ClipPath(face, antialias: true);
        CarbonWeave.Fill(art, face, 5, 26);
        art.Canvas.Restore();
        art.InnerGlow(face, 22, Palette.Accent.WithAlpha(70));
        art.InnerShadow(face, 16, new SKPoint(0, 8), SKColors.Black.WithAlpha(200));
        // A glass reflection across the upper half.
        using var glass = new SKPath();
        glass.AddArc(Square(Centre, Bezel - 10), 200, 140);
        // Returns from the arc's right end to its start at 200 degrees. The control point above
        // the centre bends this lower edge, which passes about 52 units above the centre at its
        // middle.
        glass.QuadTo(Centre.X, Centre.Y - 40, Polar(Centre, 200, Bezel - 10).X, Polar(Centre, 200, Bezel - 10).Y);
        using var glassShade = Gradients.Vertical(Centre.Y - Bezel, Centre.Y - 40, [SKColors.White.WithAlpha(34), SKColors.White.WithAlpha(0)]);
        art.Fill(glass, glassShade);
    }

    private static void DrawScale(ArtCanvas art, DialMarkings markings)
    {
        // A dial without a red zone has a null RedFrom and gets no band. The band is painted
        // before the ticks so that they stay visible across it.
        if (markings.RedFrom is { } red)
        {
            using var zone = ArcBand(Centre, Dial - 16, Dial, markings.Angle(red), markings.Angle(markings.Max) - markings.Angle(red));
            art.OuterGlow(zone, 16, Palette.Accent.WithAlpha(200));
            art.Fill(zone, Palette.Accent);
        }
        using var track = new SKPath();
        track.AddArc(Square(Centre, Dial + 2), DialMarkings.StartDegrees, DialMarkings.SweepDegrees);
        art.Stroke(track, 2, Palette.ChromeMid.WithAlpha(150), SKStrokeCap.Butt);

        using var minor = new SKPath();
        using var major = new SKPath();
        // Rounding absorbs float error that a bare cast would cut down to one step fewer. Max
        // should be a whole multiple of NumberStep and hold at least one step, because ticks is a
        // divisor below. For example, Max 8, step 1 and 5 minor divisions give 40 ticks 0.2 apart,
        // with every fifth one major.
        var ticks = (int)MathF.Round(markings.Max / markings.NumberStep) * markings.MinorPerNumber;
        for (var i = 0; i <= ticks; i++)
        {
            // Ticks divide Max evenly, while numbers stand at multiples of NumberStep. The two
            // line up only when the step divides Max.
            var value = markings.Max * i / ticks;
            var isMajor = i % markings.MinorPerNumber == 0;
            var angle = markings.Angle(value);
            (isMajor ? major : minor).MoveTo(Polar(Centre, angle, Dial - (isMajor ? 26 : 13)));
            (isMajor ? major : minor).LineTo(Polar(Centre, angle, Dial));
        }
        art.Stroke(minor, 2.5f, Palette.ChromeLight.WithAlpha(190), SKStrokeCap.Butt);
        art.OuterGlow(major, 6, SKColors.White.WithAlpha(100));
        art.Stroke(major, 5, SKColors.White, SKStrokeCap.Butt);

        var numbers = (int)MathF.Round(markings.Max / markings.NumberStep);
        // More than nine steps means at least eleven labels, so they are set smaller.
        var size = numbers > 9 ? 30f : 34f;
        for (var n = 0; n <= numbers; n++)
        {
            var value = n * markings.NumberStep;
            // The invariant culture keeps a decimal point in fractional labels whatever the
            // machine's locale.
            var label = value.ToString(CultureInfo.InvariantCulture);
            var angle = markings.Angle(value);
            // The number's box keeps a fixed gap from the tick ends whatever its width: a wide "240" on the
            // side of the dial moves further in than a narrow "4" at the top.
            using var path = ArtCanvas.TextPath(label, SKPoint.Empty, size, ArtFonts.Heading, SKTextAlign.Center);
            var box = path.TightBounds;
            var direction = Polar(SKPoint.Empty, angle, 1);
            // Half the box's extent along the radius. A label 60 wide and 22 high needs 30 at the
            // side of the dial but 11 at the top, so its centre lands at radius 108 or 127, always
            // 12 units clear of the major ticks.
            var reach = MathF.Abs(direction.X) * box.Width / 2 + MathF.Abs(direction.Y) * box.Height / 2;
            var at = Polar(Centre, angle, Dial - 26 - 12 - reach);
            // A null RedFrom fails the pattern and keeps the normal colour; the number exactly at
            // the start of the zone counts as red.
            var colour = markings.RedFrom is { } from && value >= from ? Palette.AccentLight : Palette.TextPrimary;
            // The box was measured with its text at the origin, so MidY is the offset from the
            // text's y to its visual middle. With a box from -22 to 0 it is -11, and subtracting
            // it moves the text down 11 to centre it on the point.
            art.Text(label, new SKPoint(at.X, at.Y - box.MidY), size, ArtFonts.Heading, colour, SKTextAlign.Center);
        }
    }

    /// <summary>A small lit window low on the face, as a digital readout would sit.</summary>
    public static void Readout(ArtCanvas art, string text, string caption)
    {
        var window = new SKRect(Centre.X - 62, Centre.Y + 100, Centre.X + 62, Centre.Y + 140);
        using var frame = RoundRect(window, 8);
        art.Fill(frame, new SKColor(0x03, 0x03, 0x04));
        art.InnerShadow(frame, 6, new SKPoint(0, 2), SKColors.Black);
        art.Stroke(frame, 1.5f, Palette.ChromeMid.WithAlpha(160));
        // Built as a path so that the same outline can take the glow first and the fill over it.
        using var digits = ArtCanvas.TextPath(text, new SKPoint(window.MidX, window.Bottom - 11), 26, ArtFonts.Bold, SKTextAlign.Center, letterSpacing: 2);
        art.OuterGlow(digits, 8, Palette.WarmLight.WithAlpha(160));
        art.Fill(digits, Palette.WarmLight);
        art.Text(caption, new SKPoint(window.MidX, window.Bottom + 22), 15, ArtFonts.Regular, Palette.TextSecondary, SKTextAlign.Center, letterSpacing: 1);
    }
}
