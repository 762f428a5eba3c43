using System.Numerics;

namespace Redline.Platform;

/// <summary>Where rectangles of the UI fall on the screen.</summary>
public static class UiGeometry
{
    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public static void ScreenCorners(RectTransform rect, Canvas canvas, Span<Vector2> corners)
    {
        var (x, y, w, h) = rect.LocalRect;
        var world = rect.WorldMatrix;
        corners[0] = canvas.ToScreen(Vector3.Transform(new Vector3(x, y, 0), world));
        corners[1] = canvas.ToScreen(Vector3.Transform(new Vector3(x, y + h, 0), world));
        corners[2] = canvas.ToScreen(Vector3.Transform(new Vector3(x + w, y + h, 0), world));
        corners[3] = canvas.ToScreen(Vector3.Transform(new Vector3(x + w, y, 0), world));
    }

    /// <summary>A local point of a rectangle (layout units from its pivot) in screen pixels.</summary>
    public static Vector2 ToScreen(RectTransform rect, Canvas canvas, Vector2 local) =>
        canvas.ToScreen(Vector3.Transform(new Vector3(local, 0), rect.WorldMatrix));

    /// <summary>The axis-aligned screen rectangle around the node's rectangle.</summary>
    public static RectF ScreenBounds(RectTransform rect, Canvas canvas)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(rect, canvas, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Contains(RectTransform rect, Canvas canvas, Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(rect.WorldMatrix, out var inverse)) return false;
        var canvasPoint = canvas.ToCanvas(screenPoint);
        var local = Vector3.Transform(new Vector3(canvasPoint, 0), inverse);
        var (x, y, w, h) = rect.LocalRect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }
}
