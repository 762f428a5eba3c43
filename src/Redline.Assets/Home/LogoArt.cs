/*
 * Composes the logo on its own 900 by 200 canvas and returns it as a sprite under the name given.
 * The layers go down in a fixed order: the dial arc first, so the letters stand in front of it,
 * then the word, the stroke beneath it and the tagline. The word and the stroke are both placed
 * from Baseline, so they move together, while the arc and the tagline keep their own positions.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The word mark: chrome italic letters on a tachometer arc that runs into the red, and the tagline.</summary>
internal static class LogoArt
{
    public const int Version = 1;
    public const float Width = 900;
    public const float Height = 200;
    private const string Word = "REDLINE";
    private const string Tagline = "SUPERCAR SIMULATOR & CAR SOUNDS";
    private const float Baseline = 136;
    private const float LetterSize = 128;

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        DrawTachArc(art);
        DrawWord(art);
        DrawSwoosh(art);
        DrawTagline(art);
        return art.ToSprite(name);
    }

    /// <summary>The top of a rev-counter dial rising behind the word: chrome ticks, then the red zone.</summary>
    private static void DrawTachArc(ArtCanvas art)
    {
        var centre = new SKPoint(Width / 2, 172);
        const float radius = 162;
        // Angles run clockwise from the right, with 270 at the top. From 222 over 96 degrees the
        // arc ends at 318, which centres it on the top of the dial.
        const float start = 222;
        const float sweep = 96;
        const float redFrom = 0.62f;
        var ring = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

        using var face = new SKPath();
        face.AddArc(ring, start, sweep);
        using var faceShader = Gradients.Vertical(centre.Y - radius, centre.Y, [Palette.ChromeLight.WithAlpha(140), Palette.ChromeMid.WithAlpha(0)]);
        art.Stroke(face, 3, faceShader, SKStrokeCap.Butt);

        using var red = new SKPath();
        // Covers the last 38 percent of the arc, from about 281.5 to 318 degrees. It follows
        // redFrom, so the zone always ends where the arc does.
        red.AddArc(ring, start + sweep * redFrom, sweep * (1 - redFrom));
        art.OuterGlow(red, 20, Palette.Accent.WithAlpha(200));
        art.Stroke(red, 12, Palette.Accent, SKStrokeCap.Butt);

        using var ticks = new SKPath();
        const int count = 16;
        // The inclusive bound gives 17 ticks, one at each end and 6 degrees apart; each fourth one
        // is long.
        for (var i = 0; i <= count; i++)
        {
            var angle = (start + sweep * i / count) * MathF.PI / 180;
            var length = i % 4 == 0 ? 24 : 13;
            var direction = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            // Ticks start 8 units inside the ring, which clears the red band, since its 12-unit
            // stroke reaches only 6 inward.
            ticks.MoveTo(centre.X + direction.X * (radius - 8), centre.Y + direction.Y * (radius - 8));
            ticks.LineTo(centre.X + direction.X * (radius - 8 - length), centre.Y + direction.Y * (radius - 8 - length));
        }
        using var tickShader = Gradients.Vertical(centre.Y - radius, centre.Y - radius * 0.35f, [Palette.ChromeWhite, Palette.ChromeMid.WithAlpha(0)]);
        art.Stroke(ticks, 4, tickShader, SKStrokeCap.Butt);
    }

    private static void DrawWord(ArtCanvas art)
    {
        using var letters = ArtCanvas.TextPath(Word, new SKPoint(Width / 2, Baseline), LetterSize, ArtFonts.HeadingItalic, SKTextAlign.Center, letterSpacing: 4);
        art.DropShadow(letters, 14, new SKPoint(0, 6), SKColors.Black.WithAlpha(200));
        // Half of this stroke falls inside the letters and is covered by the fill that follows,
        // leaving a dark outline 3.5 units wide. Stroking after the fill would thin the letters.
        art.Stroke(letters, 7, new SKColor(0x06, 0x06, 0x08));
        // The sharp drop from light to dark around the middle stops imitates a horizon reflected
        // in polished metal.
        art.FillVertical(letters,
            [Palette.ChromeWhite, Palette.ChromeLight, new SKColor(0x5C, 0x61, 0x6A), new SKColor(0x2C, 0x2F, 0x35), Palette.ChromeMid, Palette.ChromeWhite],
            [0, 0.42f, 0.5f, 0.56f, 0.8f, 1]);
        // A hairline of light along the top of each letter, the bevel catching the spot lights.
        art.Canvas.Save();
        // The clip must be set before the shift, so that it stays on the unmoved letters. The
        // inverse path then fills all that lies outside the letters moved down by 2.5, and what
        // remains inside the clip is a thin strip along their upper edges.
        art.Canvas.ClipPath(letters, antialias: true);
        art.Canvas.Translate(0, 2.5f);
        using var shade = new SKPath { FillType = SKPathFillType.InverseWinding };
        shade.AddPath(letters);
        art.Fill(shade, SKColors.White.WithAlpha(120));
        art.Canvas.Restore();
    }

    /// <summary>An accent stroke under the word that thickens as it runs right, like a needle's sweep.</summary>
    private static void DrawSwoosh(ArtCanvas art)
    {
        using var swoosh = new SKPath();
        // Two curves share both end points, so the shape tapers to a tip at either end and is
        // about 8 units thick midway. The right tip rises 4 units above the baseline.
        swoosh.MoveTo(150, Baseline + 20);
        swoosh.CubicTo(380, Baseline + 12, 620, Baseline + 14, 800, Baseline - 4);
        swoosh.CubicTo(640, Baseline + 24, 400, Baseline + 24, 150, Baseline + 20);
        swoosh.Close();
        art.OuterGlow(swoosh, 16, Palette.Accent.WithAlpha(160));
        using var shader = Gradients.Linear(new SKPoint(150, 0), new SKPoint(800, 0), [Palette.AccentDeep.WithAlpha(0), Palette.Accent, Palette.AccentLight]);
        art.Fill(swoosh, shader);
    }

    private static void DrawTagline(ArtCanvas art)
    {
        using var line = ArtCanvas.TextPath(Tagline, new SKPoint(Width / 2, Height - 14), 26, ArtFonts.Bold, SKTextAlign.Center, letterSpacing: 3.5f);
        art.Fill(line, Palette.TextSecondary);
        // Measured from the drawn text, so the two dashes keep a 26-unit gap if the tagline
        // changes. They stay on the canvas while the text is no wider than 728 units.
        var half = line.Bounds.Width / 2 + 26;
        using var left = Rect(Width / 2 - half - 60, Height - 24, 60, 2);
        using var right = Rect(Width / 2 + half, Height - 24, 60, 2);
        art.Fill(left, Palette.Accent.WithAlpha(200));
        art.Fill(right, Palette.Accent.WithAlpha(200));
    }
}
