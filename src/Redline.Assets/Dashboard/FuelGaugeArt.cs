using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The fuel gauge: a curved bar over the top of a square sprite whose centre is the arc's centre, so the
/// UI fills it radially. The groove and the fill are the same size and lie one over the other; the fill
/// is shown as a filled image, radial from the left edge, clockwise, with <see cref="FillAmount"/>.
/// </summary>
internal static class FuelGaugeArt
{
    public const int Version = 2;
    public const float Size = 340;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);
    private const float Radius = 146;
    private const float Band = 22;

    /// <summary>The empty end, Skia degrees (clockwise from +x): upper left. The bar runs clockwise over the top.</summary>
    private const float EmptyDegrees = 210;
    private const float SweepDegrees = 120;

    /// <summary>
    /// The fill amount that shows <paramref name="fuel"/> (0 empty to 1 full). A radial fill starts at the
    /// left edge (180°); the bar starts 30° later, so the first twelfth of a turn shows nothing.
    /// </summary>
    public static float FillAmount(float fuel) => (EmptyDegrees - 180 + SweepDegrees * Math.Clamp(fuel, 0, 1)) / 360;

    public static Sprite Back(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var housing = ArcBand(Centre, Radius - Band / 2 - 8, Radius + Band / 2 + 8, EmptyDegrees - 4, SweepDegrees + 8);
        art.DropShadow(housing, 14, new SKPoint(0, 6), SKColors.Black.WithAlpha(200));
        art.Fill(housing, new SKColor(0x0A, 0x0A, 0x0C));
        art.ChromeRim(housing, 2.5f, 200);
        using var groove = ArcBand(Centre, Radius - Band / 2, Radius + Band / 2, EmptyDegrees, SweepDegrees);
        art.FillVertical(groove, [new SKColor(0x04, 0x04, 0x05), new SKColor(0x16, 0x17, 0x1B)]);
        art.InnerShadow(groove, 6, new SKPoint(0, 3), SKColors.Black);

        using var ticks = new SKPath();
        for (var i = 0; i <= 4; i++)
        {
            var angle = EmptyDegrees + SweepDegrees * i / 4;
            ticks.MoveTo(Polar(Centre, angle, Radius - Band / 2 - 16));
            ticks.LineTo(Polar(Centre, angle, Radius - Band / 2 - (i % 2 == 0 ? 30 : 24)));
        }
        art.Stroke(ticks, 4, SKColors.White.WithAlpha(220), SKStrokeCap.Butt);

        var empty = Polar(Centre, EmptyDegrees, Radius - 50);
        var full = Polar(Centre, EmptyDegrees + SweepDegrees, Radius - 50);
        art.Text("E", new SKPoint(empty.X + 8, empty.Y + 12), 30, ArtFonts.Heading, Palette.AccentLight, SKTextAlign.Center);
        art.Text("F", new SKPoint(full.X - 8, full.Y + 12), 30, ArtFonts.Heading, Palette.TextPrimary, SKTextAlign.Center);
        TellTaleArt.DrawFuelPump(art, new SKPoint(Centre.X, Centre.Y - Radius + 66), 0.62f, Palette.TextSecondary, glow: false);
        return art.ToSprite(name);
    }

    public static Sprite Fill(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var bar = ArcBand(Centre, Radius - Band / 2 + 3, Radius + Band / 2 - 3, EmptyDegrees, SweepDegrees);
        // Red at empty warming to white at full, along the bar.
        using var sweep = SKShader.CreateSweepGradient(Centre,
            [Palette.AccentDeep, Palette.Accent, Palette.WarmLight, SKColors.White],
            [EmptyDegrees / 360f, (EmptyDegrees + 30) / 360f, (EmptyDegrees + 80) / 360f, (EmptyDegrees + SweepDegrees) / 360f]);
        art.OuterGlow(bar, 12, Palette.Accent.WithAlpha(170));
        art.Fill(bar, sweep);
        using var shine = ArcBand(Centre, Radius + 1, Radius + Band / 2 - 4, EmptyDegrees, SweepDegrees);
        art.Fill(shine, SKColors.White.WithAlpha(70));
        return art.ToSprite(name);
    }
}
