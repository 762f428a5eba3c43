using System.Numerics;

namespace Redline.Platform;

/// <summary>A box in the node's own space; it turns and scales with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var toLocal)) return false;
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDirection = Vector3.TransformNormal(ray.Direction, toLocal);
        if (localDirection.LengthSquared() < 1e-20f) return false;
        if (!Bounds.FromCenterSize(Center, Size).IntersectRay(new Ray(localOrigin, localDirection), out var localDistance, out var localNormal))
            return false;
        // Scale makes local distances differ from the world's, so the world distance is measured afresh.
        var worldPoint = Vector3.Transform(new Ray(localOrigin, localDirection).GetPoint(localDistance), world);
        distance = Vector3.Distance(ray.Origin, worldPoint);
        normal = localNormal == Vector3.Zero ? -ray.Direction : Vector3.Normalize(Vector3.TransformNormal(localNormal, Mesh.NormalMatrix(world)));
        return true;
    }
}
