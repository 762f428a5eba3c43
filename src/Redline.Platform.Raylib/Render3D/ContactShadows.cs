namespace Redline.Platform.Raylib;

using System.Numerics;

/// <summary>The frame's contact-shadow blobs: the ground footprint of each caster's bounds, turned with it.</summary>
internal sealed class ContactShadows
{
    private const float Strength = 0.9f;
    // How far past its footprint, and how far above a surface, a blob still darkens it.
    private const float Reach = 1.6f;
    private const float BelowTolerance = 0.04f;

    private readonly MeshRenderer?[] casters = new MeshRenderer?[LitShaderSource.MaxShadows];

    public Vector4[] Footprints { get; } = new Vector4[LitShaderSource.MaxShadows];
    public Vector4[] Placements { get; } = new Vector4[LitShaderSource.MaxShadows];
    public int Count { get; private set; }

    public void Collect(List<MeshRenderer> renderers)
    {
        Count = 0;
        for (var i = 0; i < renderers.Count && Count < Footprints.Length; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsContactShadow || renderer.Mesh is not { } mesh || !Renderer3D.IsInWorld(renderer)) continue;
            var world = renderer.Transform.WorldMatrix;
            var local = mesh.Bounds;
            var center = Vector3.Transform(local.Center, world);
            // The footprint follows the caster's turn about the vertical; any tilt is ignored.
            var across = Vector3.TransformNormal(new Vector3(local.Extents.X, 0, 0), world);
            var along = Vector3.TransformNormal(new Vector3(0, 0, local.Extents.Z), world);
            var acrossFlat = new Vector2(across.X, across.Z);
            var halfWidth = acrossFlat.Length();
            if (halfWidth < 1e-5f) continue;
            var yaw = acrossFlat / halfWidth;
            var bottom = local.Transformed(world).Min.Y;
            casters[Count] = renderer;
            Footprints[Count] = new Vector4(center.X, center.Z, halfWidth, new Vector2(along.X, along.Z).Length());
            Placements[Count] = new Vector4(yaw.X, yaw.Y, bottom, Strength);
            Count++;
        }
        Array.Clear(casters, Count, casters.Length - Count);
    }

    /// <summary>Whether any other caster's blob can fall on a surface with these world bounds.</summary>
    public bool Reaches(MeshRenderer receiver, Bounds bounds)
    {
        for (var i = 0; i < Count; i++)
        {
            if (casters[i] == receiver || Placements[i].Z + BelowTolerance < bounds.Min.Y) continue;
            var f = Footprints[i];
            var radius = new Vector2(f.Z, f.W).Length() + Reach;
            var nearest = Vector2.Clamp(new Vector2(f.X, f.Y), new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z));
            if (Vector2.DistanceSquared(nearest, new Vector2(f.X, f.Y)) <= radius * radius) return true;
        }
        return false;
    }
}
