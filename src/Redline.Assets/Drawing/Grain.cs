using System.Runtime.InteropServices;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>Fine seeded noise laid over large flat areas so gradients read as surfaces, not banding.</summary>
internal static class Grain
{
    private const int TilePixels = 128;

    public static void Fill(ArtCanvas art, SKRect area, int seed, byte strength)
    {
        using var tile = DrawTile(seed, strength);
        var ppu = art.Scale.PixelsPerUnit;
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(1 / ppu, 1 / ppu));
        using var paint = new SKPaint { Shader = shader };
        art.Canvas.DrawRect(area, paint);
    }

    private static SKBitmap DrawTile(int seed, byte strength)
    {
        var random = new Random(seed);
        var pixels = new byte[TilePixels * TilePixels * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Premultiplied: a light speck is (a, a, a, a), a dark one (0, 0, 0, a).
            var alpha = (byte)random.Next(strength + 1);
            var level = random.Next(2) == 0 ? alpha : (byte)0;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = level;
            pixels[i + 3] = alpha;
        }
        var tile = new SKBitmap(new SKImageInfo(TilePixels, TilePixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(pixels, 0, tile.GetPixels(), pixels.Length);
        return tile;
    }
}
