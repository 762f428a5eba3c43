using SkiaSharp;

namespace Redline.Assets;

/// <summary>What tells one garage background from another: its light, its tint and where its lamps hang.</summary>
internal sealed record GarageLook(SKColor Light, SKColor WallTop, SKColor WallBottom, SKColor Strip, float[] LampXs, int Seed)
{
    public static readonly GarageLook Home = new(Palette.WarmLight, new SKColor(0x0F, 0x10, 0x13), new SKColor(0x20, 0x1E, 0x1E), Palette.Accent, [190, 540, 890], 11);

    public static readonly GarageLook Simulator = new(new SKColor(0xFF, 0xAE, 0x66), new SKColor(0x10, 0x0E, 0x0E), new SKColor(0x24, 0x1A, 0x18), Palette.Accent, [270, 810], 23);

    public static readonly GarageLook Sounds = new(Palette.CoolLight, new SKColor(0x0C, 0x0F, 0x15), new SKColor(0x17, 0x1D, 0x28), new SKColor(0x3C, 0x8C, 0xFF), [190, 540, 890], 37);
}
