using System.Numerics;

namespace Redline.Platform;

/// <summary>Basic solids, centred on the origin unless said otherwise; y is up.</summary>
public static class MeshShapes
{
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size / 2;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            // Two axes across the face, chosen so that u × v points out.
            var u = MathF.Abs(normal.Y) > 0.5f ? new Vector3(normal.Y, 0, 0) : Vector3.Cross(Vector3.UnitY, normal);
            var v = Vector3.Cross(normal, u);
            var center = normal * h;
            var hu = u * Vector3.Dot(Vector3.Abs(u), h);
            var hv = v * Vector3.Dot(Vector3.Abs(v), h);
            var a = b.AddVertex(center - hu - hv, normal, new Vector2(0, 0));
            b.AddVertex(center + hu - hv, normal, new Vector2(1, 0));
            b.AddVertex(center + hu + hv, normal, new Vector2(1, 1));
            b.AddVertex(center - hu + hv, normal, new Vector2(0, 1));
            b.AddQuad(a, a + 1, a + 2, a + 3);
        }
        return b.ToMesh(name);
    }

    public static Mesh Sphere(float radius, int segments = 32, int rings = 16, string name = "Sphere")
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * (s % segments) / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        b.AddGrid(0, segments, rings);
        return b.ToMesh(name);
    }

    /// <summary>Along y from −height/2 to +height/2, with flat caps when asked.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 32, bool caps = true, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        for (var row = 0; row <= 1; row++)
        {
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(s, segments);
                b.AddVertex(n * radius + new Vector3(0, (row - 0.5f) * height, 0), n, new Vector2((float)s / segments, row));
            }
        }
        b.AddGrid(0, segments, 1);
        if (caps)
        {
            AddDisc(b, radius, 0, segments, height / 2, up: true);
            AddDisc(b, radius, 0, segments, -height / 2, up: false);
        }
        return b.ToMesh(name);
    }

    /// <summary>A flat ring (or a full disc with inner radius 0) in the xz plane, facing +y.</summary>
    public static Mesh Disc(float radius, float innerRadius = 0, int segments = 48, string name = "Disc")
    {
        var b = new MeshBuilder();
        AddDisc(b, radius, innerRadius, segments, 0, up: true);
        return b.ToMesh(name);
    }

    /// <summary>A hollow cylinder along y: outer and inner walls joined by flat rims.</summary>
    public static Mesh Tube(float outerRadius, float innerRadius, float height, int segments = 48, string name = "Tube")
    {
        var b = new MeshBuilder();
        foreach (var (radius, outward) in new[] { (outerRadius, 1f), (innerRadius, -1f) })
        {
            var first = b.VertexCount;
            for (var row = 0; row <= 1; row++)
            {
                // The inner wall runs the rows the other way round so that it faces the hole.
                var y = outward > 0 ? (row - 0.5f) * height : (0.5f - row) * height;
                for (var s = 0; s <= segments; s++)
                {
                    var n = Around(s, segments);
                    b.AddVertex(n * radius + new Vector3(0, y, 0), n * outward, new Vector2((float)s / segments, row));
                }
            }
            b.AddGrid(first, segments, 1);
        }
        AddDisc(b, outerRadius, innerRadius, segments, height / 2, up: true);
        AddDisc(b, outerRadius, innerRadius, segments, -height / 2, up: false);
        return b.ToMesh(name);
    }

    /// <summary>A ring around the y axis: <paramref name="radius"/> to the centre of a tube of <paramref name="tubeRadius"/>.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 48, int sides = 16, string name = "Torus")
    {
        var b = new MeshBuilder();
        for (var t = 0; t <= sides; t++)
        {
            var angle = 2 * MathF.PI * t / sides;
            for (var s = 0; s <= segments; s++)
            {
                var around = Around(s, segments);
                var n = around * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle);
                b.AddVertex(around * radius + n * tubeRadius, n, new Vector2((float)s / segments, (float)t / sides));
            }
        }
        b.AddGrid(0, segments, sides);
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the xz plane facing +y, split into a grid.</summary>
    public static Mesh Plane(float width, float depth, int divisions = 1, string name = "Plane")
    {
        var b = new MeshBuilder();
        for (var row = 0; row <= divisions; row++)
        {
            for (var col = 0; col <= divisions; col++)
            {
                var u = (float)col / divisions;
                var v = (float)row / divisions;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }
        b.AddGrid(0, divisions, divisions);
        return b.ToMesh(name);
    }

    /// <summary>A unit direction in the xz plane; step 0 points at +x, going counter-clockwise seen from above.</summary>
    internal static Vector3 Around(int step, int steps)
    {
        // The last step lands exactly on the first, so the seam's two copies share one position.
        var angle = 2 * MathF.PI * (step % steps) / steps;
        return new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
    }

    private static void AddDisc(MeshBuilder b, float radius, float innerRadius, int segments, float y, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var n = Around(s, segments);
            b.AddVertex(n * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + n.X * 0.5f, 0.5f - n.Z * 0.5f));
            var inner = n * innerRadius;
            b.AddVertex(inner + new Vector3(0, y, 0), normal, new Vector2(0.5f + inner.X / radius * 0.5f, 0.5f - inner.Z / radius * 0.5f));
        }
        for (var s = 0; s < segments; s++)
        {
            var outer = first + s * 2;
            var inner = outer + 1;
            if (up) b.AddQuad(inner, outer, outer + 2, inner + 2);
            else b.AddQuad(inner, inner + 2, outer + 2, outer);
        }
    }
}
