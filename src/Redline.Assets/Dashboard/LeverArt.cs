using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The stalks either side of the steering column, both drawn with the column at the left and the tip reaching
/// right, pivoting at <see cref="PivotX"/>. The dashboard mirrors the turn-signal stalk to reach left, so that a
/// positive tilt lifts either tip; its dark arrows are drawn mirrored for that (the lit ones are sprites of their
/// own, laid over the tip).
/// </summary>
internal static class LeverArt
{
    public const int Version = 2;
    public const float PivotX = 35;
    public const float Width = 320;
    public const float Height = 130;
    public const float ArrowWidth = 64;
    public const float ArrowHeight = 52;
    private const float MidY = Height / 2;

    /// <summary>Where each lit arrow's centre goes once mirrored, in units from the signal lever's centre (y up).</summary>
    public static readonly Vector2 LeftArrowAt = new(-122, 0);
    public static readonly Vector2 RightArrowAt = new(-66, 0);

    /// <summary>The pivot as a fraction of the sprite (x from the left, y from the bottom), for a rect's pivot.</summary>
    public static Vector2 Pivot => new(PivotX / Width, 0.5f);

    public static Sprite Signal(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        DrawStalk(art, columnAtRight: false);
        // Mirrored on screen: the arrow pointing right here is the left one there.
        foreach (var (at, right) in new[] { (LeftArrowAt, true), (RightArrowAt, false) })
            TellTaleArt.DrawArrow(art, new SKPoint(Width / 2 - at.X, MidY - at.Y), 0.62f, new SKColor(0x3A, 0x3D, 0x44), right, glow: false);
        return art.ToSprite(name);
    }

    public static Sprite Wiper(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        DrawStalk(art, columnAtRight: false);
        var tip = new SKPoint(Width - 86, MidY);
        using var arc = new SKPath();
        arc.AddArc(Square(new SKPoint(tip.X, tip.Y + 16), 26), 200, 140);
        using var blade = new SKPath();
        blade.MoveTo(tip.X, tip.Y + 16);
        blade.LineTo(Polar(new SKPoint(tip.X, tip.Y + 16), 235, 26));
        using var spray = new SKPath();
        foreach (var dx in new[] { -14f, 0f, 14f })
        {
            spray.MoveTo(tip.X + dx, tip.Y - 18);
            spray.LineTo(tip.X + dx * 1.3f, tip.Y - 26);
        }
        art.Stroke(arc, 4, SKColors.White.WithAlpha(210));
        art.Stroke(blade, 4, SKColors.White.WithAlpha(210));
        art.Stroke(spray, 3, Palette.CoolLight);
        return art.ToSprite(name);
    }

    /// <summary>A lit arrow for the signal lever's tip.</summary>
    public static Sprite Arrow(string name, ArtScale scale, bool right)
    {
        using var art = new ArtCanvas(ArrowWidth, ArrowHeight, scale);
        TellTaleArt.DrawArrow(art, new SKPoint(ArrowWidth / 2, ArrowHeight / 2), 0.62f, TellTaleArt.Green, right, glow: true);
        return art.ToSprite(name);
    }

    private static void DrawStalk(ArtCanvas art, bool columnAtRight)
    {
        var canvas = art.Canvas;
        canvas.Save();
        if (!columnAtRight)
        {
            canvas.Translate(Width, 0);
            canvas.Scale(-1, 1);
        }
        // Drawn with the column at the right: the shroud, the tapering stalk, then the thick tip at the left.
        using var shroud = RoundRect(new SKRect(Width - 64, MidY - 46, Width - 6, MidY + 46), 18);
        art.DropShadow(shroud, 16, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.FillVertical(shroud, [new SKColor(0x34, 0x36, 0x3C), new SKColor(0x14, 0x15, 0x18)]);
        art.Stroke(shroud, 2, SKColors.White.WithAlpha(40));

        using var stalk = new SKPath();
        stalk.MoveTo(Width - 60, MidY - 12);
        stalk.LineTo(150, MidY - 20);
        stalk.LineTo(150, MidY + 20);
        stalk.LineTo(Width - 60, MidY + 12);
        stalk.Close();
        art.DropShadow(stalk, 12, new SKPoint(0, 8), SKColors.Black.WithAlpha(200));
        art.FillVertical(stalk, [new SKColor(0x4A, 0x4D, 0x55), new SKColor(0x1C, 0x1D, 0x21), new SKColor(0x0A, 0x0A, 0x0C)], [0, 0.45f, 1]);

        using var band = RoundRect(new SKRect(140, MidY - 24, 160, MidY + 24), 4);
        art.FillVertical(band, Gradients.ChromeColors(), Gradients.ChromePositions);

        using var tip = RoundRect(new SKRect(14, MidY - 30, 146, MidY + 30), 28);
        art.DropShadow(tip, 14, new SKPoint(0, 8), SKColors.Black.WithAlpha(220));
        art.FillVertical(tip, [new SKColor(0x3C, 0x3F, 0x46), new SKColor(0x18, 0x19, 0x1D), new SKColor(0x08, 0x08, 0x0A)], [0, 0.45f, 1]);
        using var highlight = RoundRect(new SKRect(26, MidY - 26, 134, MidY - 16), 5);
        art.Fill(highlight, SKColors.White.WithAlpha(40));
        art.Stroke(tip, 1.5f, SKColors.White.WithAlpha(50));
        canvas.Restore();
    }
}
