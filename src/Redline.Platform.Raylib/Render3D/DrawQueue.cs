namespace Redline.Platform.Raylib;

using System.Numerics;

/// <summary>
/// The frame's mesh renderers split and ordered for drawing: solid ones near and small first (the depth
/// test then skips hidden pixels before shading them), blended ones far to near (so glass over glass blends right). Grows once, then
/// reuses its storage.
/// </summary>
internal sealed class DrawQueue
{
    private (MeshRenderer Renderer, float Distance)[] solid = new (MeshRenderer, float)[64];
    private (MeshRenderer Renderer, float Distance)[] blended = new (MeshRenderer, float)[32];

    public int SolidCount { get; private set; }
    public int BlendedCount { get; private set; }

    public MeshRenderer Solid(int i) => solid[i].Renderer;
    public MeshRenderer Blended(int i) => blended[i].Renderer;

    public void Collect(List<MeshRenderer> renderers, Vector3 eye)
    {
        SolidCount = BlendedCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is null || renderer.Material is not { } material || !Renderer3D.IsInWorld(renderer)) continue;
            var bounds = renderer.Mesh.Bounds.Transformed(renderer.Transform.WorldMatrix);
            var distance = Vector3.Distance(bounds.Center, eye);
            // Large surfaces (a floor) go last: drawn after what stands on them, most of their hidden pixels go unshaded.
            if (material.IsBlended) Insert(ref blended, BlendedCount++, renderer, -distance);
            else Insert(ref solid, SolidCount++, renderer, distance + bounds.Extents.Length());
        }
    }

    // Insertion by key: the lists are short and mostly in last frame's order.
    private static void Insert(ref (MeshRenderer, float)[] items, int count, MeshRenderer renderer, float key)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        var at = count;
        while (at > 0 && items[at - 1].Item2 > key)
        {
            items[at] = items[at - 1];
            at--;
        }
        items[at] = (renderer, key);
    }
}
