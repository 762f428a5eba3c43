using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// A car's headlight seen head-on through the dark: a swept lens with an LED brow, a hot core and the
/// glow it throws. The left and right lights are mirror images, their brows sweeping outwards.
/// </summary>
internal static class HeadlightGlowArt
{
    public const int Version = 1;
    public const float Width = 500;
    public const float Height = 300;

    public static Sprite Draw(string name, ArtScale scale, bool left)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        if (!left)
        {
            art.Canvas.Translate(Width, 0);
            art.Canvas.Scale(-1, 1);
        }
        var centre = new SKPoint(Width / 2, Height / 2);
        art.RadialGlow(centre, 250, 150, Palette.Headlight.WithAlpha(120));
        art.RadialGlow(centre, 150, 70, SKColors.White.WithAlpha(140));

        using var lens = new SKPath();
        lens.MoveTo(150, 170);
        lens.CubicTo(160, 132, 230, 112, 350, 118);
        lens.CubicTo(370, 120, 376, 134, 364, 150);
        lens.CubicTo(330, 184, 250, 196, 176, 192);
        lens.CubicTo(156, 190, 146, 182, 150, 170);
        lens.Close();
        art.FillVertical(lens, [new SKColor(0x2C, 0x34, 0x40, 230), new SKColor(0x0C, 0x0E, 0x12, 230)]);
        art.ChromeRim(lens, 3, 200);

        using var brow = new SKPath();
        brow.MoveTo(168, 160);
        brow.CubicTo(200, 136, 270, 128, 350, 130);
        art.OuterGlow(brow, 20, Palette.Headlight);
        art.Stroke(brow, 7, SKColors.White);

        foreach (var x in new[] { 226f, 290f })
        {
            using var projector = Circle(new SKPoint(x, 166), 17);
            art.OuterGlow(projector, 30, Palette.Headlight);
            art.Fill(projector, SKColors.White);
        }
        art.RadialGlow(new SKPoint(258, 160), 90, 40, SKColors.White.WithAlpha(200));
        return art.ToSprite(name);
    }
}
