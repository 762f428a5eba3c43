using System.Numerics;

namespace Redline.Platform.Raylib;

/// <summary>
/// The app's screen inside the window: the largest 9:16 rectangle centred in it, in window pixels
/// (origin top-left, y down). The platform sees it as its screen, origin bottom-left, y up.
/// </summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public static Viewport Letterbox(int windowWidth, int windowHeight)
    {
        // Compared in integers so that an exact 9:16 window is never shaved by rounding.
        if ((long)windowWidth * 16 > (long)windowHeight * 9)
        {
            var width = (int)Math.Round(windowHeight * 9 / 16.0);
            return new Viewport((windowWidth - width) / 2, 0, width, windowHeight);
        }
        var height = (int)Math.Round(windowWidth * 16 / 9.0);
        return new Viewport(0, (windowHeight - height) / 2, windowWidth, height);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;
    public Vector2 Size => new(Width, Height);

    public Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);

    public Vector2 ToWindow(Vector2 screenPoint) => new(X + screenPoint.X, Y + Height - screenPoint.Y);

    public bool Contains(Vector2 screenPoint) =>
        screenPoint.X >= 0 && screenPoint.Y >= 0 && screenPoint.X <= Width && screenPoint.Y <= Height;

    public Vector2 Clamp(Vector2 screenPoint) => Vector2.Clamp(screenPoint, Vector2.Zero, Size);

    /// <summary>A screen rectangle as a scissor box in window pixels (top-left, y down), cut to the viewport.</summary>
    public (int X, int Y, int Width, int Height) ScissorFor(RectF screenRect)
    {
        var inside = screenRect.Intersect(new RectF(0, 0, Width, Height));
        var left = X + (int)MathF.Round(inside.X);
        var right = X + (int)MathF.Round(inside.XMax);
        var top = Y + Height - (int)MathF.Round(inside.YMax);
        var bottom = Y + Height - (int)MathF.Round(inside.Y);
        return (left, top, right - left, bottom - top);
    }
}
