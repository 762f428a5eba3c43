namespace Redline.Platform.Raylib;

using System.Numerics;
using RayMesh = Raylib_cs.Mesh;

/// <summary>
/// The GPU copies of the platform's meshes: uploaded on first draw, uploaded again when the mesh's
/// version changes, freed when the app releases them and all unloaded when the window closes.
/// </summary>
internal sealed class MeshCache
{
    // The window library indexes with 16 bits; larger meshes go up as plain triangle lists.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private sealed class Uploaded(RayMesh gpu)
    {
        public RayMesh Gpu = gpu;
    }

    private readonly HashSet<Mesh> uploaded = [];

    public RayMesh Get(Mesh mesh)
    {
        if (mesh.BackendHandle is not Uploaded copy)
        {
            copy = new Uploaded(Upload(mesh));
            mesh.BackendHandle = copy;
            uploaded.Add(mesh);
        }
        else if (mesh.BackendVersion != mesh.Version)
        {
            Raylib_cs.Raylib.UnloadMesh(copy.Gpu);
            copy.Gpu = Upload(mesh);
        }
        mesh.BackendVersion = mesh.Version;
        return copy.Gpu;
    }

    /// <summary>How many GPU copies are held now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Frees the copies of meshes the app has released since the last frame.</summary>
    public void FreeReleased()
    {
        while (GpuReleases.Meshes.TryDequeue(out var mesh))
            if (uploaded.Remove(mesh)) Unload(mesh);
    }

    private static void Unload(Mesh mesh)
    {
        if (mesh.BackendHandle is Uploaded copy) Raylib_cs.Raylib.UnloadMesh(copy.Gpu);
        mesh.BackendHandle = null;
        mesh.BackendVersion = -1;
    }

    public void UnloadAll()
    {
        foreach (var mesh in uploaded) Unload(mesh);
        uploaded.Clear();
    }

    private static RayMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= MaxIndexedVertices;
        var corners = indexed ? mesh.VertexCount : mesh.Indices.Length;
        var gpu = new RayMesh { VertexCount = corners, TriangleCount = mesh.TriangleCount };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (mesh.Colors is not null) gpu.AllocColors();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = mesh.Colors is not null ? gpu.ColorsAs<Raylib_cs.Color>() : default;
        for (var i = 0; i < corners; i++)
        {
            var source = indexed ? i : mesh.Indices[i];
            positions[i] = mesh.Positions[source];
            normals[i] = mesh.Normals[source];
            uvs[i] = mesh.Uvs[source];
            if (mesh.Colors is { } meshColors)
            {
                var (r, g, b, a) = meshColors[source].ToBytes();
                colors[i] = new Raylib_cs.Color(r, g, b, a);
            }
        }
        if (indexed)
        {
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        }
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
