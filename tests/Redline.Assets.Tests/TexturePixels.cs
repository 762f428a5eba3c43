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

    /// <summary>The light a sprite gives off over a dark screen: brightness weighted by coverage, glows included.</summary>
    public static double Light(this Texture texture) =>
        texture.All().Average(p => (p.R + p.G + p.B) / 3.0 * p.A / 255.0);

    /// <summary>The sprite in a coarse grid of mean colours, for comparing pictures by what they show.</summary>
    public static double[] Coarse(this Texture texture, int cells)
    {
        var sums = new double[cells * cells * 3];
        var counts = new int[cells * cells];
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var cell = y * cells / texture.Height * cells + x * cells / texture.Width;
            var (r, g, b, a) = texture.At(x, y);
            sums[cell * 3] += r * a / 255.0;
            sums[cell * 3 + 1] += g * a / 255.0;
            sums[cell * 3 + 2] += b * a / 255.0;
            counts[cell]++;
        }
        for (var i = 0; i < sums.Length; i++) sums[i] /= counts[i / 3];
        return sums;
    }

    public static double MeanDifference(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
