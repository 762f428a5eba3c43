/*
 * Holds the shared colours as opaque constants; drawing code derives translucent or lighter
 * variants with WithAlpha and Lighten, which return new values and leave these unchanged.
 */
using SkiaSharp;

namespace Redline.Assets;

/// <summary>The app's colours: dark garage neutrals, one signal accent, chrome and warm light.</summary>
internal static class Palette
{
    /// <summary>
    /// The accent shades are separate values, not computed from Accent, so a new hue means changing
    /// all four.
    /// </summary>
    public static readonly SKColor Accent = new(0xFF, 0x4A, 0x1C);
    public static readonly SKColor AccentLight = new(0xFF, 0x7E, 0x4A);
    public static readonly SKColor AccentDeep = new(0xC8, 0x2C, 0x08);
    public static readonly SKColor AccentDarkest = new(0x7A, 0x17, 0x02);

    public static readonly SKColor Charcoal = new(0x0E, 0x0F, 0x12);
    public static readonly SKColor Carbon = new(0x1A, 0x1C, 0x21);
    public static readonly SKColor CarbonLight = new(0x2C, 0x2F, 0x36);
    public static readonly SKColor Graphite = new(0x3C, 0x40, 0x48);

    /// <summary>
    /// Gradients.ChromeColors stacks these as white, light, dark, mid, light; the jump from light
    /// to dark gives the metal its horizon, so keep their order of brightness.
    /// </summary>
    public static readonly SKColor ChromeWhite = new(0xF6, 0xF8, 0xFA);
    public static readonly SKColor ChromeLight = new(0xC9, 0xCE, 0xD6);
    public static readonly SKColor ChromeMid = new(0x86, 0x8C, 0x96);
    public static readonly SKColor ChromeDark = new(0x3A, 0x3E, 0x46);

    public static readonly SKColor WarmLight = new(0xFF, 0xC2, 0x7A);
    public static readonly SKColor CoolLight = new(0x8F, 0xC4, 0xFF);

    public static readonly SKColor TextPrimary = new(0xF4, 0xF5, 0xF7);
    public static readonly SKColor TextSecondary = new(0xA4, 0xA9, 0xB3);

    public static readonly SKColor SirenRed = new(0xFF, 0x24, 0x38);
    public static readonly SKColor SirenBlue = new(0x23, 0x7B, 0xFF);
    public static readonly SKColor Headlight = new(0xE8, 0xF4, 0xFF);
}
