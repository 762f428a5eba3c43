namespace Redline.Platform.Raylib;

using System.Numerics;
using System.Runtime.CompilerServices;

/// <summary>
/// A texture's mipmap levels, made on the CPU: software GL spends a tenth of a second on its first
/// mipmap generation, and averages unpremultiplied pixels, so transparent black darkens every edge.
/// Here each level is the alpha-weighted 2×2 average of the one above, down to 1×1, all levels one after
/// another in one buffer, as the window library uploads them.
/// </summary>
internal static class MipChain
{
    public static int Levels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Each level halves (rounding down, never below one pixel), as GL expects a full chain.</summary>
    public static (int Width, int Height) LevelSize(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    public static int Bytes(int width, int height)
    {
        var bytes = 0;
        for (var level = 0; level < Levels(width, height); level++)
        {
            var (w, h) = LevelSize(width, height, level);
            bytes += w * h * 4;
        }
        return bytes;
    }

    /// <summary>Writes <paramref name="pixels"/> (unpremultiplied RGBA) and every smaller level into <paramref name="chain"/>.</summary>
    public static void Fill(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        pixels.CopyTo(chain);
        var sourceStart = 0;
        var (sourceWidth, sourceHeight) = (width, height);
        for (var level = 1; level < Levels(width, height); level++)
        {
            var (w, h) = LevelSize(width, height, level);
            var destinationStart = sourceStart + sourceWidth * sourceHeight * 4;
            Halve(chain.Slice(sourceStart, sourceWidth * sourceHeight * 4), sourceWidth, sourceHeight, chain.Slice(destinationStart, w * h * 4), w, h);
            (sourceStart, sourceWidth, sourceHeight) = (destinationStart, w, h);
        }
    }

    // Optimised from its first call: it runs once per large texture, mostly at the start, where the
    // first tier's loops would cost tens of milliseconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> destination, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            // A side of one pixel is not halved: its single row or column is used twice.
            var row0 = Math.Min(2 * y, sourceHeight - 1) * sourceWidth * 4;
            var row1 = Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth * 4;
            for (var x = 0; x < width; x++)
            {
                var column0 = Math.Min(2 * x, sourceWidth - 1) * 4;
                var column1 = Math.Min(2 * x + 1, sourceWidth - 1) * 4;
                var (a, b, c, d) = (row0 + column0, row0 + column1, row1 + column0, row1 + column1);
                int alphaA = source[a + 3], alphaB = source[b + 3], alphaC = source[c + 3], alphaD = source[d + 3];
                var alpha = alphaA + alphaB + alphaC + alphaD;
                var o = (y * width + x) * 4;
                if (alpha == 0)
                {
                    destination.Slice(o, 4).Clear();
                    continue;
                }
                for (var channel = 0; channel < 3; channel++)
                {
                    var weighted = source[a + channel] * alphaA + source[b + channel] * alphaB + source[c + channel] * alphaC + source[d + channel] * alphaD;
                    destination[o + channel] = (byte)((weighted + alpha / 2) / alpha);
                }
                destination[o + 3] = (byte)((alpha + 2) / 4);
            }
        }
    }
}
