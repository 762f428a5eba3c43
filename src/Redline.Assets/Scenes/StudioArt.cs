/*
 * Paints the showroom backdrop in one pass, from the room's gradient up through haze, softboxes,
 * side lights and podium glow to a grain over everything. Sweep is the height where wall turns
 * into floor: it places the brightest stop of the room gradient and is also where the softboxes'
 * light runs out. DrawSoftbox is called once per lamp and draws both the panel and the light
 * falling from it.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The showroom: a dark studio whose back wall curves seamlessly into the floor, two softboxes overhead,
/// rim lights down the sides and a pool of light where the podium stands.
/// </summary>
internal static class StudioArt
{
    public const int Version = 1;
    public const float Width = 1080;
    public const float Height = 1920;
    private const float Sweep = 1180;
    private static readonly SKPoint Podium = new(Width / 2, 1230);

    public static Sprite Draw(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var room = Rect(0, 0, Width, Height);
        // Stops must ascend, so Sweep / Height (about 0.615) has to stay between 0.4 and 0.78,
        // which means Sweep between 768 and about 1497.
        art.FillVertical(room, [new SKColor(0x08, 0x08, 0x0A), new SKColor(0x1C, 0x1D, 0x22), new SKColor(0x26, 0x27, 0x2C), new SKColor(0x12, 0x12, 0x15), new SKColor(0x05, 0x05, 0x06)],
            [0, 0.4f, Sweep / Height, 0.78f, 1]);
        art.RadialGlow(new SKPoint(Width / 2, Sweep - 160), 700, 420, new SKColor(0x7A, 0x80, 0x90, 60));
        // The lamps mirror each other about the middle, 540, but as plain numbers they do not
        // follow Width as the right side light does.
        foreach (var x in new[] { 250f, 830f }) DrawSoftbox(art, x);
        foreach (var x in new[] { 28f, Width - 28 })
        {
            using var rim = RoundRect(new SKRect(x - 6, 360, x + 6, 1100), 6);
            art.OuterGlow(rim, 40, Palette.CoolLight.WithAlpha(120));
            art.Fill(rim, Palette.Headlight.WithAlpha(220));
        }
        art.RadialGlow(Podium, 560, 150, Palette.WarmLight.WithAlpha(70));
        art.RadialGlow(Podium, 300, 60, SKColors.White.WithAlpha(60));
        // A flat ellipse from y 1150 to 1310, so the ring reads as a circle lying on the floor and
        // seen at a low angle.
        using var ring = Oval(new SKRect(Podium.X - 440, Podium.Y - 80, Podium.X + 440, Podium.Y + 80));
        art.OuterGlow(ring, 30, Palette.Accent.WithAlpha(110));
        art.Stroke(ring, 3, Palette.Accent.WithAlpha(200));
        Grain.Fill(art, art.Bounds, 67, 6);
        return art.ToSprite(name);
    }

    private static void DrawSoftbox(ArtCanvas art, float x)
    {
        var box = new SKRect(x - 170, 150, x + 170, 250);
        using var panel = RoundRect(box, 14);
        art.OuterGlow(panel, 60, Palette.Headlight.WithAlpha(120));
        art.FillVertical(panel, [SKColors.White, Palette.Headlight, new SKColor(0xB8, 0xC8, 0xDC)]);
        art.Stroke(panel, 6, new SKColor(0x10, 0x10, 0x12));
        using var fall = new SKPath();
        fall.MoveTo(box.Left, box.Bottom);
        fall.LineTo(box.Right, box.Bottom);
        // Each side spreads by 160 units: the left lamp's light ends at x -80 to 580, the right's
        // at 500 to 1160. They overlap around the middle, where Plus blending adds them up.
        fall.LineTo(box.Right + 160, Sweep);
        fall.LineTo(box.Left - 160, Sweep);
        fall.Close();
        using var light = Gradients.Vertical(box.Bottom, Sweep, [Palette.Headlight.WithAlpha(40), Palette.Headlight.WithAlpha(0)]);
        using var paint = new SKPaint { IsAntialias = true, Shader = light, BlendMode = SKBlendMode.Plus };
        art.Canvas.DrawPath(fall, paint);
    }
}
