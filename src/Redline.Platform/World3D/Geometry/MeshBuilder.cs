using System.Numerics;

namespace Redline.Platform;

/// <summary>Collects vertices and triangles for a mesh; the shape builders write through it.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private bool hasColors;

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color.White);
        return positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        hasColors = true;
        var index = AddVertex(position, normal, uv);
        colors[index] = color;
        return index;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Corners counter-clockwise seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A grid of (columns + 1) × (rows + 1) vertices already added row by row from <paramref name="first"/>, joined into quads.</summary>
    public void AddGrid(int first, int columns, int rows)
    {
        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = first + r * stride + c;
                AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. indices], hasColors ? [.. colors] : null);
}
