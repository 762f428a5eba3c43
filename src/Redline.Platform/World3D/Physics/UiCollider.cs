using System.Numerics;

namespace Redline.Platform;

/// <summary>Makes a UI node's rectangle on screen hittable by <see cref="Physics.RaycastScreen"/>.</summary>
public sealed class UiCollider : Behaviour
{
    internal bool Contains(Vector2 screenPoint, Canvas canvas) => Rect is { } rect && UiGeometry.Contains(rect, canvas, screenPoint);

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).UiColliders.Add(this);
    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).UiColliders.Remove(this);
}
