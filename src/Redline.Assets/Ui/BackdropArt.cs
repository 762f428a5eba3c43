using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>The dimming layer behind popups: drawn small and stretched over the screen, darker toward the edges.</summary>
internal static class BackdropArt
{
    public const int Version = 1;

    public static Sprite Dim(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(270, 480, scale);
        var centre = new SKPoint(135, 230);
        var matrix = SKMatrix.CreateScale(1, 1.6f, centre.X, centre.Y);
        using var shader = SKShader.CreateRadialGradient(centre, 190, [new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 185), new SKColor(0, 0, 0, 230)], [0, 0.6f, 1], SKShaderTileMode.Clamp, matrix);
        using var paint = new SKPaint { Shader = shader };
        art.Canvas.DrawRect(art.Bounds, paint);
        return art.ToSprite(name);
    }
}
