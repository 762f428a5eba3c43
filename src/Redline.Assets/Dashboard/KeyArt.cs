using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The ignition key seen head-on in its barrel: a chunky rubber bow across a chrome collar, the barrel's
/// positions engraved around it. Off, the key stands at LOCK; on, it is turned to ON and the ring glows.
/// </summary>
internal static class KeyArt
{
    public const int Version = 1;
    public const float Size = 240;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);
    private const float LockDegrees = -120;
    private const float OnDegrees = -45;

    public static Sprite Draw(string name, ArtScale scale, bool on)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var plate = Circle(Centre, 104);
        art.DropShadow(plate, 18, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.FillVertical(plate, [new SKColor(0x1E, 0x20, 0x24), new SKColor(0x0A, 0x0A, 0x0C)]);
        art.ChromeRim(plate, 5);
        DrawPositions(art, on);

        using var ring = Circle(Centre, 62);
        if (on)
        {
            art.OuterGlow(ring, 22, TellTaleArt.Amber.WithAlpha(220));
            art.Stroke(ring, 7, TellTaleArt.Amber);
        }
        else
        {
            art.Stroke(ring, 7, new SKColor(0x30, 0x32, 0x37));
        }
        using var barrel = Circle(Centre, 56);
        art.FillVertical(barrel, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var bore = Circle(Centre, 44);
        art.Fill(bore, new SKColor(0x26, 0x28, 0x2D));
        art.InnerShadow(bore, 8, new SKPoint(0, 3), SKColors.Black);

        art.Canvas.Save();
        art.Canvas.RotateDegrees((on ? OnDegrees : LockDegrees) + 90, Centre.X, Centre.Y);
        DrawBow(art);
        art.Canvas.Restore();
        return art.ToSprite(name);
    }

    private static void DrawPositions(ArtCanvas art, bool on)
    {
        var marks = new (string Label, float Degrees)[] { ("LOCK", LockDegrees), ("ACC", -82), ("ON", OnDegrees), ("START", -8) };
        foreach (var (label, degrees) in marks)
        {
            var lit = on && label == "ON";
            var at = Polar(Centre, degrees, 84);
            using var dot = Circle(Polar(Centre, degrees, 70), 3);
            art.Fill(dot, lit ? TellTaleArt.Amber : Palette.ChromeMid);
            art.Canvas.Save();
            art.Canvas.RotateDegrees(degrees + 90, at.X, at.Y);
            using var text = ArtCanvas.TextPath(label, new SKPoint(at.X, at.Y + 5), 14, ArtFonts.Heading, SKTextAlign.Center);
            if (lit) art.OuterGlow(text, 8, TellTaleArt.Amber);
            art.Fill(text, lit ? TellTaleArt.Amber : Palette.TextSecondary);
            art.Canvas.Restore();
        }
    }

    /// <summary>The bow along the key's axis (vertical before turning), gripped at both ends.</summary>
    private static void DrawBow(ArtCanvas art)
    {
        using var bow = RoundRect(new SKRect(Centre.X - 26, Centre.Y - 80, Centre.X + 26, Centre.Y + 80), 24);
        art.DropShadow(bow, 14, new SKPoint(6, 8), SKColors.Black.WithAlpha(200));
        using var rubber = Gradients.Linear(new SKPoint(Centre.X - 26, 0), new SKPoint(Centre.X + 26, 0),
            [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x1A, 0x1B, 0x1F), new SKColor(0x0C, 0x0C, 0x0E)], [0, 0.45f, 1]);
        art.Fill(bow, rubber);
        art.Stroke(bow, 2, SKColors.White.WithAlpha(40));
        using var grips = new SKPath();
        foreach (var end in new[] { -1, 1 })
            for (var i = 0; i < 4; i++)
            {
                var y = Centre.Y + end * (48 + i * 8);
                grips.MoveTo(Centre.X - 16, y);
                grips.LineTo(Centre.X + 16, y);
            }
        art.Stroke(grips, 3, SKColors.Black.WithAlpha(160));
        using var collar = Circle(Centre, 24);
        art.FillVertical(collar, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var badge = Circle(Centre, 9);
        art.Fill(badge, Palette.Accent);
        art.Stroke(badge, 2, Palette.ChromeWhite);
    }
}
