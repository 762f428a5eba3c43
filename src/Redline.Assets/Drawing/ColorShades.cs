using SkiaSharp;

namespace Redline.Assets;

internal static class ColorShades
{
    /// <summary>Moves the colour toward white by <paramref name="amount"/> (0–1), keeping alpha.</summary>
    public static SKColor Lighten(this SKColor colour, float amount) => Mix(colour, SKColors.White, amount);

    /// <summary>Moves the colour toward black by <paramref name="amount"/> (0–1), keeping alpha.</summary>
    public static SKColor Darken(this SKColor colour, float amount) => Mix(colour, SKColors.Black, amount);

    private static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)MathF.Round(from.Red + (to.Red - from.Red) * amount),
        (byte)MathF.Round(from.Green + (to.Green - from.Green) * amount),
        (byte)MathF.Round(from.Blue + (to.Blue - from.Blue) * amount),
        from.Alpha);
}
