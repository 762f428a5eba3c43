/*
 * Draws the push button as a sprite, either dark or lit. Draw paints back to front on one canvas:
 * chrome bezel, dark well, ring, black face, gloss, then DrawLettering puts the symbol and words
 * on top. The same flag goes to both methods, so ring and lettering light together. Shapes are
 * placed from Centre, so moving it shifts the whole button.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The ENGINE START STOP push button: a glossy black face in chrome, its ring glowing red to amber when running.</summary>
internal static class EngineButtonArt
{
    public const int Version = 2;
    public const float Size = 240;
    /// <summary>
    /// Two units above the middle: the bezel spans 10 to 226 of 240, leaving more room below, where
    /// the shadow falls.
    /// </summary>
    private static readonly SKPoint Centre = new(Size / 2, Size / 2 - 2);

    public static Sprite Draw(string name, ArtScale scale, bool on)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var bezel = Circle(Centre, 108);
        art.DropShadow(bezel, 20, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.FillVertical(bezel, Gradients.ChromeColors(), Gradients.ChromePositions);

        using var ring = ArcBand(Centre, 82, 98, 0, 360);
        // Fills the whole disc under the ring, so a dark gap shows between the face's edge at 80
        // and the ring's inner edge at 82.
        using var well = Circle(Centre, 98);
        art.Fill(well, new SKColor(0x08, 0x08, 0x0A));
        if (on)
        {
            // The sweep starts and ends on the same red, so no seam shows where it closes at +x;
            // amber falls opposite, at the left.
            using var hot = SKShader.CreateSweepGradient(Centre, [Palette.SirenRed, Palette.Accent, TellTaleArt.Amber, Palette.Accent, Palette.SirenRed], [0, 0.25f, 0.5f, 0.75f, 1]);
            art.OuterGlow(ring, 26, Palette.Accent);
            art.Fill(ring, hot);
            art.InnerGlow(well, 14, TellTaleArt.Amber.WithAlpha(200));
        }
        else
        {
            art.Fill(ring, new SKColor(0x24, 0x25, 0x2A));
        }

        using var face = Circle(Centre, 80);
        art.DropShadow(face, 10, new SKPoint(0, 4), SKColors.Black.WithAlpha(220));
        art.FillVertical(face, [new SKColor(0x2E, 0x30, 0x36), new SKColor(0x0E, 0x0F, 0x12), new SKColor(0x05, 0x05, 0x06)], [0, 0.5f, 1]);
        using var gloss = Oval(new SKRect(Centre.X - 58, Centre.Y - 74, Centre.X + 58, Centre.Y - 12));
        art.FillVertical(gloss, [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)]);
        art.Stroke(face, 2, SKColors.White.WithAlpha(50));
        DrawLettering(art, on);
        return art.ToSprite(name);
    }

    private static void DrawLettering(ArtCanvas art, bool on)
    {
        var colour = on ? SKColors.White : new SKColor(0x9A, 0x9E, 0xA6);
        var glow = on ? TellTaleArt.Amber : SKColors.Transparent;
        using var power = new SKPath();
        // The arc leaves 60° open, centred on straight up, and the upright stroke passes through
        // that gap.
        power.AddArc(Square(new SKPoint(Centre.X, Centre.Y - 44), 11), -60, 300);
        power.MoveTo(Centre.X, Centre.Y - 58);
        power.LineTo(Centre.X, Centre.Y - 44);
        if (on) art.OuterGlow(power, 8, glow);
        art.Stroke(power, 3.5f, on ? TellTaleArt.Amber : colour);

        foreach (var (text, y, size) in new[] { ("ENGINE", -16f, 16f), ("START", 14f, 30f), ("STOP", 44f, 30f) })
        {
            using var letters = ArtCanvas.TextPath(text, new SKPoint(Centre.X, Centre.Y + y), size, ArtFonts.Heading, SKTextAlign.Center, letterSpacing: size / 12);
            if (on) art.OuterGlow(letters, 10, glow.WithAlpha(200));
            art.Fill(letters, colour);
        }
    }
}
