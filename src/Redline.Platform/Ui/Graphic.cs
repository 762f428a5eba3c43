using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Something the UI draws for a node: it adds its triangles to the frame's draw list and can be hit by
/// touches within its rectangle.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this graphic (its colour's alpha plays no part).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's triangles; <see cref="UiDrawContext.Alpha"/> is the groups' alpha above it.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Whether a screen point falls on this graphic.</summary>
    protected internal virtual bool Hit(Vector2 screenPoint, Canvas canvas) =>
        Rect is { } rect && UiGeometry.Contains(rect, canvas, screenPoint);
}
