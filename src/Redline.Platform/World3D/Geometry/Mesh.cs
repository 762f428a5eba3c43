using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Triangles with per-vertex position, normal, texture coordinate and optional colour; counter-clockwise
/// seen from outside is the front. The window host uploads it on first use and again whenever
/// <see cref="Version"/> changes. Shared by reference: every renderer of it shows a change.
/// </summary>
public sealed class Mesh
{
    private Bounds bounds;
    private int boundsVersion = -1;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Validate();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public int[] Indices { get; }
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The backend's own resource for this mesh.</summary>
    internal object? BackendHandle { get; set; }
    internal int BackendVersion { get; set; } = -1;

    /// <summary>Frees the window host's copy of the mesh now; drawn again, it is uploaded again.</summary>
    public void Release()
    {
        if (BackendHandle is not null) GpuReleases.Meshes.Enqueue(this);
    }

    public Bounds Bounds
    {
        get
        {
            if (boundsVersion == Version) return bounds;
            bounds = Positions.Length == 0 ? default : new Bounds(Positions[0], Positions[0]);
            foreach (var p in Positions) bounds = bounds.Encapsulate(p);
            boundsVersion = Version;
            return bounds;
        }
    }

    /// <summary>Tells the backend (and the bounds) that arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Normals from the faces, weighted by area. With <paramref name="acrossSeams"/>, vertices at the same
    /// position share one normal, so a seam where texture coordinates split shows no crease.
    /// </summary>
    public void RecalculateNormals(bool acrossSeams = false)
    {
        var sums = new Vector3[Positions.Length];
        var slot = acrossSeams ? SlotsByPosition() : null;
        for (var t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            sums[slot?[a] ?? a] += face;
            sums[slot?[b] ?? b] += face;
            sums[slot?[c] ?? c] += face;
        }
        for (var i = 0; i < Normals.Length; i++)
        {
            var sum = sums[slot?[i] ?? i];
            Normals[i] = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
        }
        Version++;
    }

    /// <summary>A copy with positions and normals moved by a matrix.</summary>
    public Mesh Transformed(Matrix4x4 matrix)
    {
        var normalMatrix = NormalMatrix(matrix);
        var flips = matrix.GetDeterminant() < 0;
        var positions = new Vector3[Positions.Length];
        var normals = new Vector3[Normals.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(Positions[i], matrix);
            normals[i] = SafeNormalize(Vector3.TransformNormal(Normals[i], normalMatrix));
        }
        var indices = (int[])Indices.Clone();
        // A mirror turns every triangle over; swapping two corners keeps the outside in front.
        if (flips)
            for (var t = 0; t + 2 < indices.Length; t += 3) (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        return new Mesh(Name, positions, normals, (Vector2[])Uvs.Clone(), indices, (Color[]?)Colors?.Clone());
    }

    /// <summary>One mesh of several; vertex colours are kept when any part has them (white elsewhere).</summary>
    public static Mesh Merge(string name, IReadOnlyList<Mesh> parts)
    {
        var vertexCount = parts.Sum(p => p.VertexCount);
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = parts.Any(p => p.Colors is not null) ? new Color[vertexCount] : null;
        var indices = new int[parts.Sum(p => p.Indices.Length)];
        int vertex = 0, index = 0;
        foreach (var part in parts)
        {
            part.Positions.CopyTo(positions, vertex);
            part.Normals.CopyTo(normals, vertex);
            part.Uvs.CopyTo(uvs, vertex);
            if (colors is not null)
            {
                if (part.Colors is not null) part.Colors.CopyTo(colors, vertex);
                else Array.Fill(colors, Color.White, vertex, part.VertexCount);
            }
            foreach (var i in part.Indices) indices[index++] = i + vertex;
            vertex += part.VertexCount;
        }
        return new Mesh(name, positions, normals, uvs, indices, colors);
    }

    private int[] SlotsByPosition()
    {
        var first = new Dictionary<Vector3, int>();
        var slots = new int[Positions.Length];
        for (var i = 0; i < Positions.Length; i++)
        {
            if (!first.TryGetValue(Positions[i], out var owner)) first[Positions[i]] = owner = i;
            slots[i] = owner;
        }
        return slots;
    }

    internal static Matrix4x4 NormalMatrix(Matrix4x4 matrix)
    {
        matrix.Translation = Vector3.Zero;
        return Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.UnitY;

    private void Validate()
    {
        var n = Positions.Length;
        if (Normals.Length != n || Uvs.Length != n || (Colors is not null && Colors.Length != n))
            throw new ArgumentException($"Mesh '{Name}': every vertex array needs {n} entries.");
        if (Indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': indices come in threes.");
        foreach (var i in Indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Mesh '{Name}': index {i} is outside {n} vertices.");
    }

    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices, {TriangleCount} triangles)";
}
