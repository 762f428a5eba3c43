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

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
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
