namespace Redline.Platform;

/// <summary>A 3D volume that rays can hit, placed by its node; a disabled one, or one on an inactive node, is never hit.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Where the world ray enters the volume (distance 0 when it starts inside).</summary>
    internal abstract bool Intersect(Ray ray, out float distance, out System.Numerics.Vector3 normal);

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).Colliders.Add(this);
    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).Colliders.Remove(this);
}
