/*
 * Checks the geometry of built meshes: outward winding, normals, seams, bounds, merging and the
 * constructor's refusals. ClosedShapes supplies names that Build turns into meshes, and two
 * theories run over that same list, so a new solid needs an entry in both places. The remaining
 * tests make small meshes of their own, with counts and bounds that can be worked out by hand. No
 * host is needed, since nothing here depends on nodes or time.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

/// <summary>Every closed solid the builders make must face outwards and be lit from outside.</summary>
public sealed class MeshShapeTests
{
    public static TheoryData<string> ClosedShapes() => new()
    {
        "box", "sphere", "cylinder", "tube", "torus", "loft", "extrusion", "extrusion (concave)", "lathe", "mirrored box",
    };

    /// <summary>
    /// The mirrored box is scaled by -1, 1 and 2, which turns space inside out; its triangles still
    /// face outwards only if Transformed reverses their winding. A name without a case throws,
    /// which fails the theory.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshShapes.Box(new Vector3(1, 2, 3)),
        "sphere" => MeshShapes.Sphere(1.5f),
        "cylinder" => MeshShapes.Cylinder(0.5f, 2f),
        "tube" => MeshShapes.Tube(1f, 0.6f, 0.5f),
        "torus" => MeshShapes.Torus(2f, 0.4f),
        "loft" => MeshLoft.Loft([Ring(0.5f, -1f), Ring(1f, 0f), Ring(0.3f, 1.5f)]),
        "extrusion" => MeshLoft.Extrude([new(0, 0), new(2, 0), new(2, 1), new(0, 1)], 0.5f),
        "extrusion (concave)" => MeshLoft.Extrude([new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 1f),
        "lathe" => MeshLathe.Revolve([new(0, 0), new(1, 0), new(1, 0), new(1, 1), new(1, 1), new(0, 1)]),
        "mirrored box" => MeshShapes.Box(Vector3.One).Transformed(Matrix4x4.CreateScale(-1, 1, 2)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    // Counter-clockwise seen from +z, as lofts want their rings.
    private static Vector3[] Ring(float radius, float z) =>
        Enumerable.Range(0, 12).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 12) * radius, MathF.Sin(i * MathF.Tau / 12) * radius, z)).ToArray();

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_enclose_a_positive_volume_so_their_triangles_face_out(string shape)
    {
        var mesh = Build(shape);
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // Each triangle and the origin form a tetrahedron whose volume is positive when the
            // triangle faces away from the origin. Over a closed surface the signed parts add up
            // to the enclosed volume, wherever the origin lies: 6 for the box of 1 by 2 by 3, and
            // -6 if its winding were reversed.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        Assert.True(volume > 0.01f, $"{shape}: signed volume {volume}");
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Vertex_normals_agree_with_the_faces_they_belong_to(string shape)
    {
        var mesh = Build(shape);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with almost no area has no dependable direction to compare with, so it is
            // skipped. The limit is on the squared cross product, which means an area of about
            // 0.000005.
            if (face.LengthSquared() < 1e-10f) continue;
            // A positive dot product only asks for less than 90 degrees between normal and face,
            // so smooth normals may lean away from their triangle.
            foreach (var i in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[i]) > 0, $"{shape}: normal {mesh.Normals[i]} at {mesh.Positions[i]} points into face {face}");
        }
    }

    [Fact]
    public void Smooth_normals_weld_a_seam_only_when_asked()
    {
        // Rows of 9 vertices: the first and last of each row sit on the same seam.
        var sphere = MeshShapes.Sphere(1f, 8, 6);
        // Eight segments make nine vertices a row, so the third row runs from 18 to 26.
        const int seamStart = 18;
        const int seamEnd = 26;
        sphere.RecalculateNormals();
        Assert.NotEqual(sphere.Normals[seamStart], sphere.Normals[seamEnd]);

        sphere.RecalculateNormals(acrossSeams: true);
        Assert.Equal(sphere.Normals[seamStart], sphere.Normals[seamEnd]);
        // On a unit sphere about the origin the true normal is the position itself; 0.99 allows
        // about 8 degrees of faceting.
        Assert.True(Vector3.Dot(sphere.Normals[seamStart], Vector3.Normalize(sphere.Positions[seamStart])) > 0.99f);
    }

    [Fact]
    public void Bounds_follow_edits_and_merging_keeps_every_part()
    {
        var box = MeshShapes.Box(new Vector3(2, 2, 2));
        Assert.Equal(new Bounds(-Vector3.One, Vector3.One), box.Bounds);
        box.Positions[0] = new Vector3(5, 0, 0);
        // The position was written straight into the array, so MarkChanged has to follow before
        // the bounds, already read once above, take the edit in.
        box.MarkChanged();
        Assert.Equal(5, box.Bounds.Max.X);

        // Each box has 24 vertices and 12 triangles, four vertices to a face. The second spans 2.5
        // to 3.5 on x after its move, so the joined bounds run from -0.5 to 3.5.
        var merged = Mesh.Merge("Pair", [MeshShapes.Box(Vector3.One), MeshShapes.Box(Vector3.One).Transformed(Matrix4x4.CreateTranslation(3, 0, 0))]);
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        Assert.Equal(new Bounds(new Vector3(-0.5f), new Vector3(3.5f, 0.5f, 0.5f)), merged.Bounds);
        Assert.All(merged.Indices, i => Assert.InRange(i, 0, 47));
    }

    [Fact]
    public void A_mesh_refuses_arrays_that_do_not_fit_together()
    {
        // One position with no normal is refused here, then an index count that is not a multiple
        // of three, then an index of 1 where the only vertex is 0.
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", [Vector3.Zero], [], [Vector2.Zero], []));
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0]));
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
    }
}
