/*
 * Builds the clamped gradient shaders used for fills and strokes, plus the chrome bands; callers
 * own the returned shaders and dispose them.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class Gradients
{
    /// <summary>Bands of polished metal under a light from above: a bright sky, a dark horizon, a lighter floor.</summary>
    public static readonly float[] ChromePositions = [0f, 0.38f, 0.5f, 0.62f, 1f];

    /// <summary>
    /// The five colours pair by index with ChromePositions, so a band added to one needs its
    /// partner in the other.
    /// </summary>
    public static SKColor[] ChromeColors(byte alpha = 255) =>
    [
        Palette.ChromeWhite.WithAlpha(alpha), Palette.ChromeLight.WithAlpha(alpha), Palette.ChromeDark.WithAlpha(alpha),
        Palette.ChromeMid.WithAlpha(alpha), Palette.ChromeLight.WithAlpha(alpha),
    ];

    /// <summary>
    /// Only y varies, so x can be 0 for a shape anywhere; null positions space the colours evenly.
    /// </summary>
    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(centre, radius, colors, positions, SKShaderTileMode.Clamp);
}
