using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// A windscreen wiper at rest: lying flat along the screen's foot, pointing right from its pivot cap at
/// the left end. The UI pivots it at <see cref="Pivot"/> and sweeps it counter-clockwise (positive z) upwards.
/// </summary>
internal static class WiperArt
{
    public const int Version = 1;
    public const float Height = 60;
    public const float PivotX = 30;

    /// <summary>The pivot as a fraction of the sprite (x from the left, y from the bottom), for a rect's pivot.</summary>
    public static Vector2 Pivot(float width) => new(PivotX / width, 0.5f);

    public static Sprite Draw(string name, ArtScale scale, float width)
    {
        using var art = new ArtCanvas(width, Height, scale);
        var mid = Height / 2;
        using var arm = new SKPath();
        arm.MoveTo(PivotX, mid - 6);
        arm.LineTo(width * 0.3f, mid - 9);
        arm.LineTo(width - 24, mid - 9);
        arm.LineTo(width - 24, mid - 4);
        arm.LineTo(width * 0.3f, mid - 2);
        arm.LineTo(PivotX, mid + 6);
        arm.Close();
        art.DropShadow(arm, 8, new SKPoint(0, 5), SKColors.Black.WithAlpha(190));
        art.FillVertical(arm, [new SKColor(0x3A, 0x3C, 0x42), new SKColor(0x0E, 0x0E, 0x10)]);

        var bladeLeft = width * 0.24f;
        using var blade = RoundRect(new SKRect(bladeLeft, mid - 2, width - 10, mid + 10), 4);
        art.DropShadow(blade, 8, new SKPoint(0, 5), SKColors.Black.WithAlpha(200));
        art.FillVertical(blade, [new SKColor(0x2A, 0x2B, 0x30), new SKColor(0x08, 0x08, 0x0A)]);
        using var spoiler = new SKPath();
        spoiler.MoveTo(bladeLeft + 10, mid - 2);
        spoiler.LineTo(width - 20, mid - 2);
        art.Stroke(spoiler, 1.5f, SKColors.White.WithAlpha(70));
        using var rubber = RoundRect(new SKRect(bladeLeft + 4, mid + 9, width - 14, mid + 13), 2);
        art.Fill(rubber, new SKColor(0x03, 0x03, 0x04));

        using var cap = Circle(new SKPoint(PivotX, mid), 18);
        art.DropShadow(cap, 10, new SKPoint(0, 5), SKColors.Black.WithAlpha(210));
        art.FillVertical(cap, [new SKColor(0x44, 0x46, 0x4D), new SKColor(0x10, 0x10, 0x12)]);
        using var nut = Circle(new SKPoint(PivotX, mid), 7);
        art.FillVertical(nut, Gradients.ChromeColors(), Gradients.ChromePositions);
        return art.ToSprite(name);
    }
}
