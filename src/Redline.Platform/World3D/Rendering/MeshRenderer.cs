namespace Redline.Platform;

/// <summary>
/// Draws a mesh with a material at its node's world placement. Under a canvas it is drawn with the UI,
/// in tree order, its node's units being the canvas's layout units.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Lays a soft dark blob on the surfaces just below the mesh's bounds, as if it stood on them.</summary>
    public bool CastsContactShadow { get; set; }

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).Renderers.Add(this);
    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).Renderers.Remove(this);
}
