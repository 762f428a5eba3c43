/*
 * Checks the OBJ reader and writer. One theory writes meshes to text and reads them back, another
 * test goes through real files in a temporary directory, and the rest feed hand-written text to
 * the reader. Round trips are compared exactly, so the written numbers must keep full float
 * precision.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

public sealed class ObjFormatTests
{
    public static TheoryData<string> Meshes() => new() { "hard-edged box", "smooth lathe", "coloured plane" };

    private static Mesh Build(string name) => name switch
    {
        "hard-edged box" => MeshShapes.Box(new Vector3(1.25f, 0.1f, 3f)),
        "smooth lathe" => MeshLathe.Revolve([new(0.2f, -0.5f), new(0.35f, 0f), new(0.21f, 0.5f)], 17),
        "coloured plane" => Coloured(MeshShapes.Plane(2, 1, 3)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static Mesh Coloured(Mesh mesh)
    {
        // One third has no exact decimal form, so it comes back equal only if enough digits are
        // written.
        var colors = mesh.Positions.Select(p => new Color(p.X / 2 + 0.5f, 0.25f, 1f / 3f)).ToArray();
        return new Mesh(mesh.Name, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices, colors);
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_written_mesh_reads_back_corner_for_corner(string name)
    {
        var mesh = Build(name);
        var text = new StringWriter();
        ObjFormat.Write(mesh, text);

        var read = ObjFormat.Read(text.ToString(), "Read");

        Assert.Equal(mesh.TriangleCount, read.TriangleCount);
        // Vertices are compared through the indices of each corner, because reading may number
        // them differently. The triangle counts are checked first so both index lists have the
        // same length.
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            int a = mesh.Indices[i], b = read.Indices[i];
            Assert.Equal(mesh.Positions[a], read.Positions[b]);
            Assert.Equal(mesh.Normals[a], read.Normals[b]);
            Assert.Equal(mesh.Uvs[a], read.Uvs[b]);
            Assert.Equal(mesh.Colors?[a], read.Colors?[b]);
        }
    }

    [Fact]
    public void Saved_files_load_back_and_a_cache_file_is_replaced_whole()
    {
        var directory = Directory.CreateTempSubdirectory("redline-obj-").FullName;
        try
        {
            // Only the temporary directory exists so far, so Save has to create the models
            // directory.
            var path = Path.Combine(directory, "models", "wheel.obj");
            ObjFormat.Save(MeshShapes.Torus(1f, 0.2f, 12, 6), path);
            // Saving over the torus must leave just the box's 12 triangles, and the directory
            // listing must show no second file beside it.
            ObjFormat.Save(MeshShapes.Box(Vector3.One), path);

            var loaded = ObjFormat.Load(path);

            Assert.Equal("wheel", loaded.Name);
            Assert.Equal(12, loaded.TriangleCount);
            Assert.Equal([path], Directory.GetFiles(Path.Combine(directory, "models")));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void Quads_negative_indices_and_missing_normals_are_read()
    {
        // With four positions, -4 means the first and -1 the last, while texture indices 1 and 2
        // count from the start. The four corners are different pairs, so they stay four vertices,
        // and the quad splits into two triangles. They run counter-clockwise seen from +z, so the
        // computed normal is +z.
        const string text = """
            # a unit square as one quad, indices counted back from the end
            o Square
            v 0 0 0
            v 1 0 0
            v 1 1 0
            v 0 1 0
            vt 0 0
            vt 1 1
            f -4/1 -3/1 -2/2 -1/2
            """;

        var mesh = ObjFormat.Read(text, "Square");

        Assert.Equal(2, mesh.TriangleCount);
        Assert.Equal(4, mesh.VertexCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Null(mesh.Colors);
    }

    [Theory]
    [InlineData("v 0 0 0\nf 1 2 3", 2)]
    [InlineData("v 0 0 0\nv 1 0 zero", 2)]
    public void A_broken_line_is_named_by_its_number(string text, int line)
    {
        // In the first text the face asks for vertices 2 and 3 when only one exists; in the second
        // a coordinate is not a number.
        var error = Assert.Throws<FormatException>(() => ObjFormat.Read(text, "Broken"));
        Assert.Contains($"line {line}", error.Message);
    }
}
