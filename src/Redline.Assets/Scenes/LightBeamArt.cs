using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>
/// A beam of warm light falling from a ceiling lamp at the top of the sprite toward the car, leaning in
/// from its side; soft-edged and mostly clear, so it reads as light over whatever lies beneath.
/// </summary>
internal static class LightBeamArt
{
    public const int Version = 1;
    public const float Width = 560;
    public const float Height = 1200;

    public static Sprite Draw(string name, ArtScale scale, bool left)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        if (!left)
        {
            art.Canvas.Translate(Width, 0);
            art.Canvas.Scale(-1, 1);
        }
        // Drawn as the left beam: the lamp top left, the pool low and to the right.
        var lamp = new SKPoint(150, 40);
        var pool = new SKPoint(370, Height - 150);
        using var cone = new SKPath();
        cone.MoveTo(lamp.X - 30, lamp.Y);
        cone.LineTo(lamp.X + 30, lamp.Y);
        cone.LineTo(pool.X + 190, pool.Y);
        cone.LineTo(pool.X - 190, pool.Y);
        cone.Close();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22);
        using var fall = Gradients.Linear(lamp, pool, [Palette.WarmLight.WithAlpha(130), Palette.WarmLight.WithAlpha(60), Palette.WarmLight.WithAlpha(16)], [0, 0.5f, 1]);
        using var paint = new SKPaint { IsAntialias = true, Shader = fall, MaskFilter = blur };
        art.Canvas.DrawPath(cone, paint);
        using var core = new SKPath();
        core.MoveTo(lamp.X - 14, lamp.Y);
        core.LineTo(lamp.X + 14, lamp.Y);
        core.LineTo(pool.X + 70, pool.Y - 200);
        core.LineTo(pool.X - 70, pool.Y - 200);
        core.Close();
        using var coreFall = Gradients.Linear(lamp, pool, [SKColors.White.WithAlpha(90), Palette.WarmLight.WithAlpha(0)]);
        paint.Shader = coreFall;
        art.Canvas.DrawPath(core, paint);
        art.RadialGlow(pool, 240, 60, Palette.WarmLight.WithAlpha(110));
        art.RadialGlow(lamp, 80, 40, SKColors.White.WithAlpha(120));
        return art.ToSprite(name);
    }
}
