/*
 * Draws the garage stage as a tall sprite in four passes over one canvas: wall, floor, turntable,
 * then a fade at the top. The order is needed, since the opaque floor covers the part of the wall
 * strip's glow that spills below the floor line, the turntable stands on the floor, and the fade
 * erases what is already painted. FloorLine ties the passes together as the wall's bottom edge,
 * the floor's top edge and the base for the turntable's position.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The stage the selected car stands on: a garage back wall fading in from clear at the top, a glossy
/// floor and a lit turntable under the car.
/// </summary>
internal static class SelectGarageArt
{
    public const int Version = 2;
    public const float Width = 1080;
    public const float Height = 2200;
    /// <summary>
    /// SceneArt publishes this as the height where the car's wheels meet the floor, so changing it
    /// moves that point as well as the drawing.
    /// </summary>
    public const float FloorLine = 585;
    // The disc lies wholly on the floor, in front of the wall line, where the car's wheels stand.
    private static readonly SKPoint Turntable = new(Width / 2, FloorLine + 125);

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        DrawWall(art);
        DrawFloor(art);
        DrawTurntable(art);
        FadeTop(art);
        return art.ToSprite(name);
    }

    private static void DrawWall(ArtCanvas art)
    {
        using var wall = Rect(0, 0, Width, FloorLine);
        art.FillVertical(wall, [new SKColor(0x12, 0x12, 0x15), new SKColor(0x1E, 0x1B, 0x1B)]);
        // Seams fall at y 80, 170 and so on to 530; the limit of 545 keeps another from crowding
        // the floor strip. The sign is painted afterwards and hides the seams behind it.
        for (var y = 80f; y < FloorLine - 40; y += 90)
        {
            using var seam = Rect(0, y, Width, 3);
            art.Fill(seam, SKColors.Black.WithAlpha(120));
            using var lip = Rect(0, y + 3, Width, 1.5f);
            art.Fill(lip, SKColors.White.WithAlpha(16));
        }
        // The garage's lit sign above the car.
        using var panel = RoundRect(new SKRect(250, 250, 830, 390), 20);
        art.FillVertical(panel, [new SKColor(0x1A, 0x1B, 0x1F), new SKColor(0x0C, 0x0C, 0x0E)]);
        art.InnerGlow(panel, 24, Palette.Accent.WithAlpha(90));
        art.Stroke(panel, 2, Palette.Accent.WithAlpha(160));
        art.Text("REDLINE", new SKPoint(Width / 2, 332), 64, ArtFonts.Heading, Palette.TextPrimary, SKTextAlign.Center, 10);
        art.Text("PERFORMANCE  GARAGE", new SKPoint(Width / 2, 370), 24, ArtFonts.Bold, Palette.AccentLight, SKTextAlign.Center, 6);
        art.RadialGlow(new SKPoint(Width / 2, FloorLine - 60), 560, 200, Palette.WarmLight.WithAlpha(40));
        using var strip = Rect(0, FloorLine - 6, Width, 5);
        art.OuterGlow(strip, 36, Palette.Accent.WithAlpha(150));
        art.Fill(strip, Palette.Accent);
    }

    private static void DrawFloor(ArtCanvas art)
    {
        using var floor = Rect(0, FloorLine, Width, Height - FloorLine);
        art.FillVertical(floor, [new SKColor(0x0A, 0x0A, 0x0C), new SKColor(0x14, 0x14, 0x17), new SKColor(0x06, 0x06, 0x07)], [0, 0.4f, 1]);
        using var fade = Gradients.Vertical(FloorLine, Height, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(30), SKColors.White.WithAlpha(0)]);
        using var lines = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Shader = fade };
        // The lines converge 400 units above the floor's edge, and the clip cuts off that upper
        // stretch. Spaced 240 apart at the bottom, they are about 48 apart at the floor line (240
        // * 400 / 2015).
        var vanishing = new SKPoint(Width / 2, FloorLine - 400);
        art.Canvas.Save();
        art.Canvas.ClipRect(new SKRect(0, FloorLine, Width, Height));
        for (var i = -10; i <= 10; i++) art.Canvas.DrawLine(vanishing, new SKPoint(Width / 2 + i * 240, Height), lines);
        art.Canvas.Restore();
        Grain.Fill(art, new SKRect(0, FloorLine, Width, Height), 61, 6);
    }

    private static void DrawTurntable(ArtCanvas art)
    {
        // Spans y 615 to 805, so its back edge stays 30 units below the wall line.
        var disc = new SKRect(Turntable.X - 480, Turntable.Y - 95, Turntable.X + 480, Turntable.Y + 95);
        // The same oval 18 units lower: only its front rim shows under the disc, giving it
        // thickness.
        using var plinth = Oval(new SKRect(disc.Left, disc.Top + 18, disc.Right, disc.Bottom + 18));
        art.Fill(plinth, new SKColor(0x05, 0x05, 0x06));
        using var top = Oval(disc);
        art.FillVertical(top, [new SKColor(0x2A, 0x2B, 0x30), new SKColor(0x12, 0x13, 0x16)]);
        art.RadialGlow(new SKPoint(Turntable.X, Turntable.Y + 10), 420, 60, Palette.WarmLight.WithAlpha(60));
        using var ring = Oval(new SKRect(disc.Left + 6, disc.Top + 4, disc.Right - 6, disc.Bottom - 2));
        art.OuterGlow(ring, 24, Palette.Accent.WithAlpha(170));
        art.Stroke(ring, 4, Palette.Accent);
        art.ChromeRim(top, 3, 180);
    }

    /// <summary>The top of the wall dissolves, so the screen's own background shows above it.</summary>
    private static void FadeTop(ArtCanvas art)
    {
        using var fade = Gradients.Vertical(0, 240, [SKColors.Black, SKColors.Black.WithAlpha(0)]);
        // DstOut removes what is on the canvas in proportion to the paint's alpha, so the black
        // itself never shows: y 0 becomes fully clear and y 240 is untouched. The sign starts at
        // 250, just below the fade.
        using var paint = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstOut };
        art.Canvas.DrawRect(new SKRect(0, 0, Width, 240), paint);
    }
}
