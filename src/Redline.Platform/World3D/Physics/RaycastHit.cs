using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Where a ray met a collider. For a 3D collider: the world point, its surface normal and the distance
/// along the ray. For a <see cref="UiCollider"/>: the point in its canvas's layout units, the canvas's
/// facing normal and distance 0.
/// </summary>
public readonly record struct RaycastHit(Behaviour Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
