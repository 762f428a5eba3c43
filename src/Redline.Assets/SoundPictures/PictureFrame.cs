using System.Globalization;
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// The frame of every sound picture: a rounded panel in its theme's light with a floor, the subject, a
/// vignette and a rim of light, and for a sound its number badge. A picture drawn at one size can be
/// drawn smaller by scaling its layout, so thumbnails are the same drawing at their own resolution.
/// </summary>
internal static class PictureFrame
{
    /// <summary>How far down the floor line lies, as a share of the height.</summary>
    public const float FloorAt = 0.74f;

    public static Sprite Draw(string name, ArtScale scale, SKSize shown, SKSize layout, SoundTheme theme, Action<ArtCanvas, SKRect> subject, int? number, int seed)
    {
        using var art = new ArtCanvas(shown.Width, shown.Height, scale);
        art.Canvas.Scale(shown.Width / layout.Width, shown.Height / layout.Height);
        var area = new SKRect(0, 0, layout.Width, layout.Height);
        var radius = Math.Min(layout.Width, layout.Height) * 0.075f;
        using var panel = RoundRect(area, radius);
        art.Canvas.Save();
        art.Canvas.ClipPath(panel, antialias: true);
        DrawSetting(art, area, theme, seed);
        subject(art, area);
        DrawVignette(art, area);
        if (number is { } n) DrawBadge(art, area, n);
        art.Canvas.Restore();
        using var rim = RoundRect(new SKRect(1, 1, area.Right - 1, area.Bottom - 1), radius - 1);
        using var shader = Gradients.Vertical(0, area.Bottom, [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(20), SKColors.White.WithAlpha(40)], [0, 0.5f, 1]);
        art.Stroke(rim, 2, shader);
        return art.ToSprite(name);
    }

    private static void DrawSetting(ArtCanvas art, SKRect area, SoundTheme theme, int seed)
    {
        var floor = area.Top + area.Height * FloorAt;
        using var sky = Rect(area.Left, area.Top, area.Width, floor - area.Top);
        art.FillVertical(sky, [theme.Top, theme.Bottom]);
        art.RadialGlow(new SKPoint(area.MidX, floor - area.Height * 0.18f), area.Width * 0.55f, area.Height * 0.4f, theme.Glow.WithAlpha(90));
        using var ground = Rect(area.Left, floor, area.Width, area.Bottom - floor);
        art.FillVertical(ground, [theme.Bottom.Darken(0.55f), theme.Floor]);
        using var horizon = Rect(area.Left, floor - 1, area.Width, 2);
        art.OuterGlow(horizon, 20, theme.Glow.WithAlpha(120));
        art.Fill(horizon, theme.Glow.WithAlpha(170));
        art.RadialGlow(new SKPoint(area.MidX, floor + 16), area.Width * 0.45f, 30, theme.Glow.WithAlpha(60));
        Grain.Fill(art, area, seed, 7);
    }

    private static void DrawVignette(ArtCanvas art, SKRect area)
    {
        var centre = new SKPoint(area.MidX, area.MidY);
        var matrix = SKMatrix.CreateScale(area.Width / area.Height, 1, centre.X, centre.Y);
        using var shader = SKShader.CreateRadialGradient(centre, area.Height * 0.75f, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(150)], [0.55f, 1], SKShaderTileMode.Clamp, matrix);
        using var paint = new SKPaint { Shader = shader };
        art.Canvas.DrawRect(area, paint);
    }

    /// <summary>The sound's number in an accent disc, top left.</summary>
    private static void DrawBadge(ArtCanvas art, SKRect area, int number)
    {
        var size = area.Width * 0.085f;
        var centre = new SKPoint(area.Left + size * 1.45f, area.Top + size * 1.45f);
        using var disc = Circle(centre, size);
        art.DropShadow(disc, size * 0.4f, new SKPoint(0, size * 0.12f), SKColors.Black.WithAlpha(180));
        art.FillVertical(disc, [Palette.AccentLight, Palette.Accent, Palette.AccentDeep], [0, 0.5f, 1]);
        art.Stroke(disc, size * 0.06f, SKColors.White.WithAlpha(200));
        art.Text(number.ToString(CultureInfo.InvariantCulture), new SKPoint(centre.X, centre.Y + size * 0.38f), size * 1.1f, ArtFonts.Heading, SKColors.White, SKTextAlign.Center);
    }
}
