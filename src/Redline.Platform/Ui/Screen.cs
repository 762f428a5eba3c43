using System.Numerics;

namespace Redline.Platform;

/// <summary>The screen in pixels, origin bottom-left, y up.</summary>
public static class Screen
{
    public static Vector2 Size => Runtime.Current.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
