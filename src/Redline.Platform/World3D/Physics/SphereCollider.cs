/*
 * Tests the ray in world space by comparing its closest approach to the scaled sphere's centre
 * with the radius.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>A sphere in the node's own space; its radius grows with the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var center = Transform.TransformPoint(Center);
        var toCenter = center - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Pythagoras, which relies on the ray's direction having length 1.
        var missSquared = toCenter.LengthSquared() - along * along;
        distance = 0;
        normal = Vector3.Zero;
        if (missSquared > radius * radius) return false;
        var half = MathF.Sqrt(radius * radius - missSquared);
        var near = along - half;
        var far = along + half;
        // Both crossings lie behind the origin.
        if (far < 0) return false;
        distance = MathF.Max(near, 0);
        // A negative near means the ray starts inside: distance becomes 0 and the normal faces
        // back along the ray.
        normal = near >= 0 ? Vector3.Normalize(ray.GetPoint(distance) - center) : -ray.Direction;
        return true;
    }
}
