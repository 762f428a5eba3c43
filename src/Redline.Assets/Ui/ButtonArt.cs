using System.Numerics;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The wide rounded buttons, nine-sliced. The shadow is baked in, so the face sits inside the sprite by
/// <see cref="FaceInset"/>; the borders cover the corners and the shadow in both states, so swapping
/// normal and pressed never moves the slices.
/// </summary>
internal static class ButtonArt
{
    public const int Version = 1;
    public const float Width = 600;
    public const float Height = 176;
    public const float Radius = 36;
    private const float PressDepth = 4;
    private const float ShadowBlur = 20;
    private const float GlowBlur = 24;

    /// <summary>How far a blur reaches sideways before it stops changing pixels: three sigmas of the widest.</summary>
    private const float ShadowReach = 3 * GlowBlur / 2;

    /// <summary>The face at rest, from the sprite's edges in units: left, bottom, right, top (the order of a border).</summary>
    public static readonly Vector4 FaceInset = new(16, 30, 16, 10);

    /// <summary>Left, bottom, right, top, in units; top and bottom hold the face's corners at rest and pressed alike.</summary>
    public static readonly Vector4 Border = new(FaceInset.X + Radius + ShadowReach, FaceInset.Y - PressDepth + Radius + 4, FaceInset.Z + Radius + ShadowReach, FaceInset.W + PressDepth + Radius + 4);

    public static Sprite Primary(string name, ArtScale scale, bool pressed)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var face = Face(pressed);
        DrawShadow(art, face, pressed, Palette.AccentDeep);
        SKColor[] body = pressed
            ? [Palette.AccentDeep, new SKColor(0xD8, 0x36, 0x0E), Palette.AccentDeep]
            : [Palette.AccentLight, Palette.Accent, Palette.AccentDeep];
        art.FillVertical(face, body, [0, 0.5f, 1]);
        if (pressed)
        {
            art.InnerShadow(face, 14, new SKPoint(0, 5), Palette.AccentDarkest.WithAlpha(200));
        }
        else
        {
            DrawGloss(art, face, 70);
            art.InnerGlow(face, 6, SKColors.White.WithAlpha(50));
        }
        DrawBevel(art, face.Bounds, pressed ? (byte)40 : (byte)150, Palette.AccentDarkest.WithAlpha(pressed ? (byte)90 : (byte)170));
        return art.ToSprite(name, Border);
    }

    public static Sprite Secondary(string name, ArtScale scale, bool pressed)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        using var face = Face(pressed);
        DrawShadow(art, face, pressed, null);
        SKColor[] body = pressed
            ? [Palette.Charcoal, Palette.Carbon, new SKColor(0x15, 0x16, 0x1A)]
            : [Palette.Graphite, Palette.CarbonLight, Palette.Carbon];
        art.FillVertical(face, body, [0, 0.45f, 1]);
        if (pressed)
        {
            art.InnerShadow(face, 14, new SKPoint(0, 5), SKColors.Black.WithAlpha(210));
        }
        else
        {
            DrawGloss(art, face, 34);
        }
        art.ChromeRim(face, 3.5f, pressed ? (byte)150 : (byte)255);
        return art.ToSprite(name, Border);
    }

    private static SKPath Face(bool pressed)
    {
        var drop = pressed ? PressDepth : 0;
        return RoundRect(new SKRect(FaceInset.X, FaceInset.W + drop, Width - FaceInset.Z, Height - FaceInset.Y + drop), Radius);
    }

    private static void DrawShadow(ArtCanvas art, SKPath face, bool pressed, SKColor? glow)
    {
        art.DropShadow(face, pressed ? ShadowBlur / 2 : ShadowBlur, new SKPoint(0, pressed ? 3 : 10), SKColors.Black.WithAlpha(pressed ? (byte)150 : (byte)170));
        if (glow is { } colour && !pressed) art.DropShadow(face, GlowBlur, new SKPoint(0, 6), colour.WithAlpha(90));
    }

    /// <summary>A soft sheen over the top half, like light from above on a glossy face.</summary>
    private static void DrawGloss(ArtCanvas art, SKPath face, byte alpha)
    {
        var bounds = face.Bounds;
        using var band = Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height / 2);
        art.Canvas.Save();
        art.Canvas.ClipPath(face, antialias: true);
        art.FillVertical(band, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 3)), SKColors.White.WithAlpha(0)], [0, 0.6f, 1]);
        art.Canvas.Restore();
    }

    /// <summary>A lit top edge and a shaded bottom edge: the bevel that lifts the face.</summary>
    private static void DrawBevel(ArtCanvas art, SKRect face, byte lightAlpha, SKColor shade)
    {
        using var outline = RoundRect(face, Radius);
        using var shader = Gradients.Vertical(face.Top, face.Bottom, [SKColors.White.WithAlpha(lightAlpha), SKColors.White.WithAlpha(0), shade.WithAlpha(0), shade], [0, 0.3f, 0.7f, 1]);
        art.Canvas.Save();
        art.Canvas.ClipPath(outline, antialias: true);
        art.Stroke(outline, 5, shader);
        art.Canvas.Restore();
    }
}
