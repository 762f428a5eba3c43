using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The round background an icon sits on: dark carbon in a chrome ring, shadow baked in.</summary>
internal static class RoundButtonArt
{
    public const float Size = 120;
    private const float Radius = 50;
    private const float Lift = 4;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2 - Lift);

    /// <summary>The face at rest, from the sprite's edges in units: left, bottom, right, top.</summary>
    public static readonly Vector4 FaceInset = new(Size / 2 - Radius, Size / 2 - Radius + Lift, Size / 2 - Radius, Size / 2 - Radius - Lift);

    public static Sprite Draw(string name, ArtScale scale, bool pressed)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        var centre = pressed ? new SKPoint(Centre.X, Centre.Y + 2) : Centre;
        using var face = Circle(centre, Radius);
        art.DropShadow(face, pressed ? 5 : 10, new SKPoint(0, pressed ? 2 : 5), SKColors.Black.WithAlpha(pressed ? (byte)140 : (byte)180));
        SKColor[] body = pressed
            ? [Palette.Charcoal, Palette.Carbon]
            : [Palette.Graphite, Palette.Carbon];
        art.FillVertical(face, body);
        if (pressed)
        {
            art.InnerShadow(face, 10, new SKPoint(0, 4), SKColors.Black.WithAlpha(200));
        }
        else
        {
            using var sheen = Oval(new SKRect(centre.X - Radius * 0.72f, centre.Y - Radius * 0.9f, centre.X + Radius * 0.72f, centre.Y - Radius * 0.05f));
            art.FillVertical(sheen, [SKColors.White.WithAlpha(44), SKColors.White.WithAlpha(0)]);
        }
        using var ring = Circle(centre, Radius - 1.5f);
        art.ChromeRim(ring, 3.5f, pressed ? (byte)150 : (byte)255);
        return art.ToSprite(name);
    }
}
