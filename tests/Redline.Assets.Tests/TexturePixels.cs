using Redline.Platform;

namespace Redline.Assets.Tests;

internal static class TexturePixels
{
    public static (byte R, byte G, byte B, byte A) At(this Texture texture, int x, int y)
    {
        var i = (y * texture.Width + x) * 4;
        var p = texture.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public static IEnumerable<(byte R, byte G, byte B, byte A)> All(this Texture texture)
    {
        for (var i = 0; i < texture.Pixels.Length; i += 4)
            yield return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    /// <summary>Mean brightness of the solid pixels: how light a face looks, ignoring its shadow.</summary>
    public static double SolidBrightness(this Texture texture) =>
        texture.All().Where(p => p.A > 240).Average(p => (p.R + p.G + p.B) / 3.0);
}
