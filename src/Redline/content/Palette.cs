/*
 * Holds the fixed RGB colours the layouts share, so changing one here recolours each label that
 * names it.
 */
using Redline.Platform;

/// <summary>The app's colours.</summary>
public static class Palette
{
    public static readonly Color Accent = Color.FromBytes(0xFF, 0x4A, 0x1C);
    public static readonly Color Text = Color.FromBytes(0xF2, 0xF2, 0xF4);
    public static readonly Color TextDim = Color.FromBytes(0x9A, 0x9E, 0xA6);
    public static readonly Color Charcoal = Color.FromBytes(0x14, 0x15, 0x18);
}
