using SkiaSharp;

namespace Redline.Assets;

/// <summary>Paths for the plain shapes, so every shape goes through the same fill and effect calls.</summary>
internal static class Shapes
{
    public static SKPath Rect(float x, float y, float width, float height)
    {
        var path = new SKPath();
        path.AddRect(SKRect.Create(x, y, width, height));
        return path;
    }

    /// <summary>
    /// Built from lines and arcs rather than as Skia's round rect, which strokes its long edges slightly
    /// aslant once the radius is large: that would show as a gradient along a sliced sprite's middle.
    /// </summary>
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        var path = new SKPath();
        if (r <= 0)
        {
            path.AddRect(rect);
            return path;
        }
        var d = 2 * r;
        path.MoveTo(rect.Left + r, rect.Top);
        path.LineTo(rect.Right - r, rect.Top);
        path.ArcTo(new SKRect(rect.Right - d, rect.Top, rect.Right, rect.Top + d), 270, 90, false);
        path.LineTo(rect.Right, rect.Bottom - r);
        path.ArcTo(new SKRect(rect.Right - d, rect.Bottom - d, rect.Right, rect.Bottom), 0, 90, false);
        path.LineTo(rect.Left + r, rect.Bottom);
        path.ArcTo(new SKRect(rect.Left, rect.Bottom - d, rect.Left + d, rect.Bottom), 90, 90, false);
        path.LineTo(rect.Left, rect.Top + r);
        path.ArcTo(new SKRect(rect.Left, rect.Top, rect.Left + d, rect.Top + d), 180, 90, false);
        path.Close();
        return path;
    }

    public static SKPath Circle(SKPoint centre, float radius)
    {
        var path = new SKPath();
        path.AddCircle(centre.X, centre.Y, radius);
        return path;
    }

    public static SKPath Oval(SKRect bounds)
    {
        var path = new SKPath();
        path.AddOval(bounds);
        return path;
    }
}
