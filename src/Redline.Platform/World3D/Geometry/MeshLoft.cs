using System.Numerics;

namespace Redline.Platform;

/// <summary>Surfaces swept through cross-sections: smooth lofts (car bodies, glass) and flat-sided extrusions.</summary>
public static class MeshLoft
{
    /// <summary>
    /// Joins closed rings of equal point count into a smooth skin, with flat caps at the ends when asked.
    /// Each ring runs counter-clockwise seen from beyond the last ring looking back.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<Vector3[]> rings, bool capStart = true, bool capEnd = true, string name = "Loft")
    {
        if (rings.Count < 2) throw new ArgumentException("A loft needs at least two rings.", nameof(rings));
        var count = rings[0].Length;
        if (count < 3 || rings.Any(r => r.Length != count)) throw new ArgumentException("Every ring needs the same number (≥ 3) of points.", nameof(rings));

        var skin = new MeshBuilder();
        for (var r = 0; r < rings.Count; r++)
        {
            // The seam point repeats so that texture coordinates can wrap; the normals weld it back.
            for (var i = 0; i <= count; i++)
                skin.AddVertex(rings[r][i % count], Vector3.UnitY, new Vector2((float)i / count, (float)r / (rings.Count - 1)));
        }
        skin.AddGrid(0, count, rings.Count - 1);
        var side = skin.ToMesh(name);
        side.RecalculateNormals(acrossSeams: true);
        if (!capStart && !capEnd) return side;

        var caps = new MeshBuilder();
        if (capStart) AddCap(caps, rings[0], facingAhead: false);
        if (capEnd) AddCap(caps, rings[^1], facingAhead: true);
        return Mesh.Merge(name, [side, caps.ToMesh(name)]);
    }

    /// <summary>A counter-clockwise outline in the xy plane pushed along z from −depth/2 to +depth/2, with flat sides and caps.</summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float depth, string name = "Extrusion")
    {
        var b = new MeshBuilder();
        var half = depth / 2;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            var a = b.AddVertex(new Vector3(p, -half), normal, new Vector2(0, 0));
            b.AddVertex(new Vector3(q, -half), normal, new Vector2(1, 0));
            b.AddVertex(new Vector3(q, half), normal, new Vector2(1, 1));
            b.AddVertex(new Vector3(p, half), normal, new Vector2(0, 1));
            b.AddQuad(a, a + 1, a + 2, a + 3);
        }
        var back = new Vector3[outline.Length];
        var front = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            back[i] = new Vector3(outline[i], -half);
            front[i] = new Vector3(outline[i], half);
        }
        AddCap(b, back, facingAhead: false);
        AddCap(b, front, facingAhead: true);
        return b.ToMesh(name);
    }

    private static void AddCap(MeshBuilder b, Vector3[] ring, bool facingAhead)
    {
        var center = Vector3.Zero;
        foreach (var p in ring) center += p;
        center /= ring.Length;
        var ringNormal = NewellNormal(ring);
        if (ringNormal.LengthSquared() < 1e-12f) return;
        var normal = facingAhead ? ringNormal : -ringNormal;

        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, normal));
        var v = Vector3.Cross(normal, u);
        var flat = new Vector2[ring.Length];
        var first = b.VertexCount;
        for (var i = 0; i < ring.Length; i++)
        {
            // Seen from the cap's outside the ring must run counter-clockwise: the start cap sees it reversed.
            var p = ring[facingAhead ? i : ring.Length - 1 - i];
            flat[i] = new Vector2(Vector3.Dot(p - center, u), Vector3.Dot(p - center, v));
            b.AddVertex(p, normal, flat[i]);
        }
        var triangles = Polygon.Triangulate(flat);
        for (var t = 0; t + 2 < triangles.Count; t += 3) b.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }

    /// <summary>The ring's area normal: it points to the side from which the ring runs counter-clockwise.</summary>
    private static Vector3 NewellNormal(Vector3[] ring)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var c = ring[(i + 1) % ring.Length];
            n += new Vector3((a.Y - c.Y) * (a.Z + c.Z), (a.Z - c.Z) * (a.X + c.X), (a.X - c.X) * (a.Y + c.Y));
        }
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
    }
}
