using System.Numerics;

namespace Redline.Platform;

/// <summary>A rectangle, as its corners, in the space a scroll view's content is positioned in (its parent's).</summary>
internal readonly record struct ScrollBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    /// <summary>The viewport's rectangle, mapped into the content parent's space when the two differ.</summary>
    public static ScrollBounds OfView(RectTransform view, RectTransform contentParent)
    {
        var (x, y, width, height) = view.LocalRect;
        if (view == contentParent) return new ScrollBounds(new Vector2(x, y), new Vector2(x + width, y + height));
        if (!Matrix4x4.Invert(contentParent.WorldMatrix, out var toParent)) return default;
        var map = view.WorldMatrix * toParent;
        var a = Vector2.Transform(new Vector2(x, y), map);
        var b = Vector2.Transform(new Vector2(x + width, y + height), map);
        return new ScrollBounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The content's rectangle; shorter or narrower than the view, it counts as view-sized from its top-left.</summary>
    public static ScrollBounds OfContent(RectTransform content, ScrollBounds view)
    {
        var (x, y, width, height) = content.LocalRect;
        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        var position = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        var min = position + new Vector2(x, y) * scale;
        var max = position + new Vector2(x + width, y + height) * scale;
        var viewSize = view.Size;
        if (max.X - min.X < viewSize.X) max.X = min.X + viewSize.X;
        if (max.Y - min.Y < viewSize.Y) min.Y = max.Y - viewSize.Y;
        return new ScrollBounds(min, max);
    }
}
