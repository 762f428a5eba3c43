using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The ignition barrel seen head-on with the key in it: a short chrome blade in the keyway and the key's
/// head (a rubber fob with its ring hole) pointing at the barrel position it is turned to, inside the
/// engraved LOCK / ACC / ON / START ring so the labels stay readable. Off, the key points at LOCK; on, at
/// ON and the ring glows.
/// </summary>
internal static class KeyArt
{
    public const int Version = 3;
    public const float Size = 240;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);
    private const float LockDegrees = -120;
    private const float OnDegrees = -45;
    private const float RingRadius = 72;

    public static Sprite Draw(string name, ArtScale scale, bool on)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var plate = Circle(Centre, 108);
        art.DropShadow(plate, 18, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.FillVertical(plate, [new SKColor(0x22, 0x24, 0x29), new SKColor(0x0A, 0x0A, 0x0C)]);
        art.ChromeRim(plate, 5);
        DrawPositions(art, on);

        using var ring = Circle(Centre, RingRadius);
        if (on)
        {
            art.OuterGlow(ring, 20, TellTaleArt.Amber.WithAlpha(200));
            art.Stroke(ring, 4, TellTaleArt.Amber);
        }
        else
        {
            art.Stroke(ring, 4, new SKColor(0x34, 0x36, 0x3C));
        }
        using var barrel = Circle(Centre, 34);
        art.FillVertical(barrel, Gradients.ChromeColors(), Gradients.ChromePositions);
        art.Stroke(barrel, 1.5f, SKColors.Black.WithAlpha(120));
        using var bore = Circle(Centre, 26);
        art.Fill(bore, new SKColor(0x1C, 0x1E, 0x22));
        art.InnerShadow(bore, 6, new SKPoint(0, 3), SKColors.Black);

        art.Canvas.Save();
        art.Canvas.RotateDegrees((on ? OnDegrees : LockDegrees) + 90, Centre.X, Centre.Y);
        DrawKey(art, on);
        art.Canvas.Restore();
        return art.ToSprite(name);
    }

    private static void DrawPositions(ArtCanvas art, bool on)
    {
        var marks = new (string Label, float Degrees)[] { ("LOCK", LockDegrees), ("ACC", -82), ("ON", OnDegrees), ("START", -8) };
        foreach (var (label, degrees) in marks)
        {
            var lit = on && label == "ON";
            var at = Polar(Centre, degrees, 88);
            using var dot = Circle(Polar(Centre, degrees, 77), 3);
            art.Fill(dot, lit ? TellTaleArt.Amber : Palette.ChromeMid);
            art.Canvas.Save();
            art.Canvas.RotateDegrees(degrees + 90, at.X, at.Y);
            using var text = ArtCanvas.TextPath(label, new SKPoint(at.X, at.Y + 5), 14, ArtFonts.Heading, SKTextAlign.Center, letterSpacing: 0.5f);
            if (lit) art.OuterGlow(text, 8, TellTaleArt.Amber);
            art.Fill(text, lit ? TellTaleArt.Amber : Palette.TextSecondary);
            art.Canvas.Restore();
        }
    }

    /// <summary>The key pointing up (before turning): blade in the keyway, head reaching towards the ring.</summary>
    private static void DrawKey(ArtCanvas art, bool on)
    {
        var x = Centre.X;
        var y = Centre.Y;
        // The blade: a slim chrome stub across the keyway.
        using var blade = RoundRect(new SKRect(x - 5, y - 24, x + 5, y + 16), 2);
        art.DropShadow(blade, 4, new SKPoint(2, 3), SKColors.Black.WithAlpha(180));
        art.Fill(blade, Gradients.Linear(new SKPoint(x - 5, 0), new SKPoint(x + 5, 0), Gradients.ChromeColors(), Gradients.ChromePositions));
        using var notch = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            notch.MoveTo(x - 5, y + 8 - i * 9);
            notch.LineTo(x - 1, y + 4 - i * 9);
        }
        art.Stroke(notch, 1.5f, SKColors.Black.WithAlpha(140));

        // The shoulder where blade meets head.
        using var shoulder = RoundRect(new SKRect(x - 12, y - 32, x + 12, y - 20), 3);
        art.FillVertical(shoulder, Gradients.ChromeColors(), Gradients.ChromePositions);

        // The head: a rounded fob, wider at its far end, with the ring hole.
        using var head = new SKPath();
        head.MoveTo(x - 12, y - 30);
        head.CubicTo(x - 14, y - 38, x - 24, y - 42, x - 24, y - 52);
        head.CubicTo(x - 24, y - 62, x - 14, y - 67, x, y - 67);
        head.CubicTo(x + 14, y - 67, x + 24, y - 62, x + 24, y - 52);
        head.CubicTo(x + 24, y - 42, x + 14, y - 38, x + 12, y - 30);
        head.Close();
        using var hole = Circle(new SKPoint(x, y - 58), 5);
        using var fob = head.Op(hole, SKPathOp.Difference);
        art.DropShadow(fob, 12, new SKPoint(6, 9), SKColors.Black.WithAlpha(210));
        using var rubber = Gradients.Linear(new SKPoint(x - 30, 0), new SKPoint(x + 30, 0),
            [new SKColor(0x48, 0x4B, 0x52), new SKColor(0x22, 0x24, 0x29), new SKColor(0x0E, 0x0E, 0x11)], [0, 0.45f, 1]);
        art.Fill(fob, rubber);
        art.Stroke(fob, 2, Palette.ChromeMid.WithAlpha(200));
        art.InnerGlow(fob, 6, SKColors.White.WithAlpha(30));
        using var holeRim = Circle(new SKPoint(x, y - 58), 5);
        art.Stroke(holeRim, 2, Palette.ChromeLight);
        // A lit badge on the fob, the accent when the key is on.
        using var badge = Circle(new SKPoint(x, y - 43), 6);
        if (on) art.OuterGlow(badge, 10, Palette.Accent);
        art.Fill(badge, on ? Palette.Accent : Palette.AccentDeep);
        art.Stroke(badge, 1.5f, Palette.ChromeWhite);
    }
}
