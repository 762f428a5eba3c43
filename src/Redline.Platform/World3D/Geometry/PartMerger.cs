using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Gathers a model's rigid parts by material and bakes each group into one mesh, so the model draws with one
/// call per material: software GL pays far more per call than per triangle.
/// </summary>
public sealed class PartMerger
{
    private readonly List<(Material Material, List<Mesh> Parts)> groups = [];

    public void Add(Mesh mesh, Material material, Matrix4x4 placement)
    {
        var group = groups.FindIndex(g => g.Material == material);
        if (group < 0)
        {
            groups.Add((material, []));
            group = groups.Count - 1;
        }
        groups[group].Parts.Add(placement == Matrix4x4.Identity ? mesh : mesh.Transformed(placement));
    }

    public void Add(Mesh mesh, Material material, Vector3 position, float yawDegrees = 0, float pitchDegrees = 0) =>
        Add(mesh, material, Matrix4x4.CreateFromQuaternion(Angles.ToQuaternion(new Vector3(pitchDegrees, yawDegrees, 0))) * Matrix4x4.CreateTranslation(position));

    /// <summary>One child node per material, each drawing its group's merged mesh.</summary>
    public Dictionary<Material, MeshRenderer> Build(Node parent)
    {
        var renderers = new Dictionary<Material, MeshRenderer>();
        foreach (var (material, parts) in groups)
        {
            var renderer = new Node(material.Name, parent).AddBehaviour<MeshRenderer>();
            renderer.Mesh = parts.Count == 1 ? parts[0] : Mesh.Merge(material.Name, parts);
            renderer.Material = material;
            renderers[material] = renderer;
        }
        return renderers;
    }
}
