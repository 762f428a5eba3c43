/*
 * Draws each symbol on its own square canvas of 72 units, as white strokes and fills on a clear
 * ground, and returns it as a sprite without a border. Every public method follows the same path:
 * open a canvas, build the shapes around fixed coordinates, paint them, convert. The calls share
 * only constants, so they can run in any order. Gear and Polar serve the settings wheel alone, and
 * Plug also erases part of what it has drawn.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Line icons in pure white on clear, so the UI can tint them by vertex colour.</summary>
internal static class IconArt
{
    public const int Version = 1;
    public const float Size = 72;
    private const float Line = 8;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);

    public static Sprite Settings(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        // An outer radius of 31 around the centre at 36 leaves 5 units clear on each side of the
        // canvas.
        using var gear = Gear(teeth: 8, outer: 31, body: 23, hole: 9);
        art.Fill(gear, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Back(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var chevron = new SKPath();
        chevron.MoveTo(44, 14);
        chevron.LineTo(24, 36);
        chevron.LineTo(44, 58);
        // One unit thicker than Line, as in ChevronDown, so the two chevrons match in weight.
        art.Stroke(chevron, Line + 1, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Close(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var cross = new SKPath();
        cross.MoveTo(18, 18);
        cross.LineTo(54, 54);
        cross.MoveTo(54, 18);
        cross.LineTo(18, 54);
        art.Stroke(cross, Line, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Info(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        // A stroke 6 wide on radius 29 covers radii 26 to 32, which stays inside the half size of
        // 36.
        using var ring = Circle(Centre, 29);
        art.Stroke(ring, 6, SKColors.White);
        // The dot spans y 17.5 to 26.5 and the stem starts at 31, so 4.5 units stay clear between
        // them.
        using var dot = Circle(new SKPoint(Centre.X, 22), 4.5f);
        art.Fill(dot, SKColors.White);
        using var stem = RoundRect(new SKRect(Centre.X - 4, 31, Centre.X + 4, 52), 4);
        art.Fill(stem, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Play(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        // The triangle's balance point is at x (24 + 24 + 58) / 3, about 35.3, so it looks centred
        // although its bounds lie to the right of the middle.
        using var triangle = Geometry.Polygon(new SKPoint(24, 14), new SKPoint(24, 58), new SKPoint(58, 36));
        art.Fill(triangle, SKColors.White);
        // Stroking the filled shape's own edge grows it by 3 units on each side; allow for that
        // when moving the corners.
        art.Stroke(triangle, 6, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Pause(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var left = RoundRect(new SKRect(18, 14, 32, 58), 4);
        using var right = RoundRect(new SKRect(40, 14, 54, 58), 4);
        art.Fill(left, SKColors.White);
        art.Fill(right, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A steering wheel: a rim, a hub and three spokes.</summary>
    public static Sprite Drive(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var rim = Circle(Centre, 27);
        art.Stroke(rim, 7, SKColors.White);
        using var hub = Circle(new SKPoint(Centre.X, Centre.Y + 3), 8);
        art.Fill(hub, SKColors.White);
        using var spokes = new SKPath();
        // The ends lie 26 units out, inside the rim's band of 23.5 to 30.5, so the spokes merge
        // with it and leave no gap. The lower spoke starts at the hub's centre for the same
        // reason.
        spokes.MoveTo(Centre.X - 26, Centre.Y - 2);
        spokes.LineTo(Centre.X + 26, Centre.Y - 2);
        spokes.MoveTo(Centre.X, Centre.Y + 3);
        spokes.LineTo(Centre.X, Centre.Y + 27);
        art.Stroke(spokes, 7, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A speaker with two waves.</summary>
    public static Sprite Sound(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var speaker = Geometry.Polygon(new SKPoint(10, 28), new SKPoint(22, 28), new SKPoint(38, 14), new SKPoint(38, 58), new SKPoint(22, 44), new SKPoint(10, 44));
        art.Fill(speaker, SKColors.White);
        art.Stroke(speaker, 3, SKColors.White);
        using var waves = new SKPath();
        // Angles are in degrees, with zero to the right and growing clockwise, so -45 with a sweep
        // of 90 ends at +45 and the wave is even above and below the speaker's axis. AddArc starts
        // a new contour each time, so no line joins the two waves.
        waves.AddArc(Geometry.Square(new SKPoint(38, 36), 12), -45, 90);
        waves.AddArc(Geometry.Square(new SKPoint(38, 36), 24), -48, 96);
        art.Stroke(waves, 6, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A phone shaking: its outline with buzz marks either side.</summary>
    public static Sprite Vibration(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var phone = RoundRect(new SKRect(24, 10, 48, 62), 6);
        art.Stroke(phone, 6, SKColors.White);
        using var speaker = RoundRect(new SKRect(32, 16, 40, 19), 1.5f);
        art.Fill(speaker, SKColors.White);
        using var buzz = new SKPath();
        // side mirrors one zigzag about x 36. The left mark runs through x 14, 9, 15, 9, 14 and
        // the right one through 58, 63, 57, 63, 58.
        foreach (var (x, side) in new[] { (14f, -1f), (58f, 1f) })
        {
            buzz.MoveTo(x, 20);
            buzz.LineTo(x + side * 5, 28);
            buzz.LineTo(x - side * 1, 36);
            buzz.LineTo(x + side * 5, 44);
            buzz.LineTo(x, 52);
        }
        art.Stroke(buzz, 4.5f, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A torch lying diagonally with its beam.</summary>
    public static Sprite Flashlight(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        art.Canvas.Save();
        // The torch is laid out upright, with its beam going up, and the canvas turns it
        // anticlockwise so that it points to the upper left. The rotation applies to whatever is
        // drawn before Restore. The beam's outer ends land about 6 units from the canvas edge, so
        // longer rays would soon be cut off.
        art.Canvas.RotateDegrees(-45, Centre.X, Centre.Y);
        using var head = Geometry.Polygon(new SKPoint(22, 26), new SKPoint(50, 26), new SKPoint(44, 38), new SKPoint(28, 38));
        art.Fill(head, SKColors.White);
        using var body = RoundRect(new SKRect(29, 38, 43, 64), 3);
        art.Fill(body, SKColors.White);
        using var beam = new SKPath();
        beam.MoveTo(36, 20);
        beam.LineTo(36, 8);
        beam.MoveTo(26, 20);
        beam.LineTo(20, 10);
        beam.MoveTo(46, 20);
        beam.LineTo(52, 10);
        art.Stroke(beam, 5, SKColors.White);
        art.Canvas.Restore();
        return art.ToSprite(name);
    }

    /// <summary>An unplugged plug: no connection.</summary>
    public static Sprite Plug(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var body = RoundRect(new SKRect(22, 24, 50, 46), 6);
        art.Fill(body, SKColors.White);
        using var lines = new SKPath();
        lines.MoveTo(29, 24);
        lines.LineTo(29, 12);
        lines.MoveTo(43, 24);
        lines.LineTo(43, 12);
        lines.MoveTo(36, 46);
        lines.QuadTo(36, 62, 52, 62);
        art.Stroke(lines, 6, SKColors.White);
        using var slash = new SKPath();
        slash.MoveTo(12, 60);
        slash.LineTo(60, 12);
        // The slash cuts a gap through the plug before it is drawn, so it reads at small sizes.
        using (var erase = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 13, BlendMode = SKBlendMode.Clear })
            art.Canvas.DrawPath(slash, erase);
        art.Stroke(slash, 5, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>The drop-down's arrow, pointing down; the UI turns it up while the list is open.</summary>
    public static Sprite ChevronDown(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var chevron = new SKPath();
        chevron.MoveTo(16, 28);
        chevron.LineTo(36, 48);
        chevron.LineTo(56, 28);
        art.Stroke(chevron, Line + 1, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A toothed wheel with a hole; teeth taper so the gear still reads at small sizes.</summary>
    private static SKPath Gear(int teeth, float outer, float body, float hole)
    {
        // With the even-odd rule the circle added last, inside the outline, becomes a hole
        // whichever way it winds.
        var gear = new SKPath { FillType = SKPathFillType.EvenOdd };
        var step = MathF.Tau / teeth;
        const int arcPoints = 6;
        for (var i = 0; i < teeth; i++)
        {
            // The quarter turn back puts the middle of the first tooth at the top.
            var angle = i * step - MathF.PI / 2;
            // A tooth is half a step wide at its root and 0.3 of a step at its tip. With 8 teeth a
            // step is 45 degrees, so the root reaches 11.25 degrees either side of the middle and
            // the tip 6.75.
            var rootStart = Polar(angle - step * 0.25f, body);
            if (i == 0) gear.MoveTo(rootStart); else gear.LineTo(rootStart);
            gear.LineTo(Polar(angle - step * 0.15f, outer));
            gear.LineTo(Polar(angle + step * 0.15f, outer));
            gear.LineTo(Polar(angle + step * 0.25f, body));
            // Short chords follow the body's circle across the gap. The last, at k = 6, reaches
            // 0.75 of a step, which is where the next tooth's root starts, so the outline stays
            // continuous and the final tooth ends at the first one's root.
            for (var k = 1; k <= arcPoints; k++)
                gear.LineTo(Polar(angle + step * (0.25f + 0.5f * k / arcPoints), body));
        }
        gear.Close();
        gear.AddCircle(Centre.X, Centre.Y, hole);
        return gear;
    }

    /// <summary>
    /// Takes radians. As y grows downwards, angles run clockwise: -PI/2 gives the point straight
    /// above Centre.
    /// </summary>
    private static SKPoint Polar(float angle, float radius) => new(Centre.X + MathF.Cos(angle) * radius, Centre.Y + MathF.Sin(angle) * radius);
}
