using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The round background an icon sits on: dark carbon in a chrome ring, shadow baked in.</summary>
internal static class RoundButtonArt
{
    public const int Version = 1;
    public const float Size = 120;
    private const float Radius = 50;
    private const float Lift = 4;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2 - Lift);

    /// <summary>The face at rest, from the sprite's edges in units: left, bottom, right, top.</summary>
    public static readonly Vector4 FaceInset = new(Size / 2 - Radius, Size / 2 - Radius + Lift, Size / 2 - Radius, Size / 2 - Radius - Lift);

    public static Sprite Draw(string name, ArtScale scale, bool pressed)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        DrawFace(art, pressed ? new SKPoint(Centre.X, Centre.Y + 2) : Centre, Radius, pressed);
        return art.ToSprite(name);
    }

    /// <summary>The face alone, for the round controls that carry their own symbol.</summary>
    public static void DrawFace(ArtCanvas art, SKPoint centre, float radius, bool pressed)
    {
        using var face = Circle(centre, radius);
        art.DropShadow(face, pressed ? radius * 0.1f : radius * 0.2f, new SKPoint(0, pressed ? 2 : radius * 0.1f), SKColors.Black.WithAlpha(pressed ? (byte)140 : (byte)180));
        SKColor[] body = pressed
            ? [Palette.Charcoal, Palette.Carbon]
            : [Palette.Graphite, Palette.Carbon];
        art.FillVertical(face, body);
        if (pressed)
        {
            art.InnerShadow(face, radius * 0.2f, new SKPoint(0, 4), SKColors.Black.WithAlpha(200));
        }
        else
        {
            using var sheen = Oval(new SKRect(centre.X - radius * 0.72f, centre.Y - radius * 0.9f, centre.X + radius * 0.72f, centre.Y - radius * 0.05f));
            art.FillVertical(sheen, [SKColors.White.WithAlpha(44), SKColors.White.WithAlpha(0)]);
        }
        using var ring = Circle(centre, radius - 1.5f);
        art.ChromeRim(ring, radius * 0.07f, pressed ? (byte)150 : (byte)255);
    }
}
