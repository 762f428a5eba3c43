using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// A UI placement: anchors (normalised points of the parent's rectangle), a pivot, an anchored position
/// and a size delta, all in layout units.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    private float z;

    internal RectTransform(Node node) : base(node) { }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }

    /// <summary>The pivot's offset from the anchors' reference point; kept when the parent resizes.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }

    /// <summary>Measured from the parent's pivot, so it follows the parent's size.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            var offset = AnchorOffset();
            return new Vector3(anchoredPosition.X + offset.X, anchoredPosition.Y + offset.Y, z);
        }
        set
        {
            var offset = AnchorOffset();
            anchoredPosition = new Vector2(value.X - offset.X, value.Y - offset.Y);
            z = value.Z;
            Changed();
        }
    }

    /// <summary>The size of the rectangle in layout units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentSize();
            return new Vector2(parent.X * (anchorMax.X - anchorMin.X) + sizeDelta.X, parent.Y * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);
        }
    }

    /// <summary>Sets the size along one axis regardless of stretching anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize();
        SizeDelta = new Vector2(size.X - parent.X * (anchorMax.X - anchorMin.X), size.Y - parent.Y * (anchorMax.Y - anchorMin.Y));
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in local coordinates (origin at the node's position), as x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) LocalRect
    {
        get
        {
            var size = Size;
            return (-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 ParentSize() => Parent is RectTransform rect ? rect.Size : RootSize;

    /// <summary>The size a UI root fills; the canvas sets it from the screen.</summary>
    internal Vector2 RootSize { get; set; } = new(1080, 1920);

    // Local position is measured from the parent's pivot; anchored position from the anchor reference point.
    private Vector2 AnchorOffset()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var size = parent.Size;
        var anchorRef = new Vector2(
            anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X,
            anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y);
        return new Vector2((anchorRef.X - parent.pivot.X) * size.X, (anchorRef.Y - parent.pivot.Y) * size.Y);
    }

    internal override void CopyFrom(Transform other)
    {
        if (other is RectTransform rect)
        {
            anchorMin = rect.anchorMin;
            anchorMax = rect.anchorMax;
            pivot = rect.pivot;
            sizeDelta = rect.sizeDelta;
            anchoredPosition = rect.anchoredPosition;
            z = rect.z;
            RootSize = rect.RootSize;
        }
        base.CopyFrom(other);
    }
}
