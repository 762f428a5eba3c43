using Redline.Platform;

/// <summary>Colour comparisons in 8-bit channels, as pictures store them.</summary>
public static class Color32Extensions
{
    public static bool IsEqualTo(this Color a, Color b) => a.ToBytes() == b.ToBytes();

    public static bool IsTransparent(this Color c) => c.ToBytes() == (0, 0, 0, 0);
}
