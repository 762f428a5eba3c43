/*
 * Turns meshes into OBJ text and back, using the invariant culture throughout so that a decimal
 * comma on the machine can't change the numbers. Writing gives each vertex one position, one
 * texture coordinate and one normal under the same number. Reading collects those three kinds in
 * separate lists, and each face corner then joins one entry of each into an output vertex.
 * Elements must therefore come before the faces that use them, and vertices that no face mentions
 * are dropped.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Redline.Platform;

/// <summary>
/// Reads and writes meshes in the Wavefront OBJ text form: v (with optional r g b after x y z), vt, vn and
/// f with v/vt/vn triples; polygons are fanned into triangles. Groups, objects and materials are ignored.
/// </summary>
public static class ObjFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Save(Mesh mesh, string path)
    {
        // The full path is taken first so that a bare file name still yields a directory to
        // create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        // The writer is disposed at the end of this statement, so the text is flushed and the file
        // closed before the move.
        using (var writer = new StreamWriter(temporary, false, new UTF8Encoding(false))) Write(mesh, writer);
        // A cache must never hold half a file, so the finished one replaces the old in one step.
        File.Move(temporary, path, overwrite: true);
    }

    public static Mesh Load(string path) => Read(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));

    public static void Write(Mesh mesh, TextWriter writer)
    {
        writer.WriteLine($"# {mesh.Name}: {mesh.VertexCount} vertices, {mesh.TriangleCount} triangles");
        writer.WriteLine($"o {mesh.Name}");
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            if (mesh.Colors is { } colors)
                writer.WriteLine($"v {F(p.X)} {F(p.Y)} {F(p.Z)} {F(colors[i].R)} {F(colors[i].G)} {F(colors[i].B)}");
            else
                writer.WriteLine($"v {F(p.X)} {F(p.Y)} {F(p.Z)}");
        }
        // One vt and one vn per vertex, in vertex order, is what lets Corner repeat a single
        // number three times.
        foreach (var uv in mesh.Uvs) writer.WriteLine($"vt {F(uv.X)} {F(uv.Y)}");
        foreach (var n in mesh.Normals) writer.WriteLine($"vn {F(n.X)} {F(n.Y)} {F(n.Z)}");
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
            writer.WriteLine($"f {Corner(indices[t])} {Corner(indices[t + 1])} {Corner(indices[t + 2])}");
    }

    public static Mesh Read(string text, string name)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        // Maps zero-based (v, vt, vn) indices to an output vertex; -1 stands for a part the corner
        // leaves out.
        var corners = new Dictionary<(int, int, int), int>();
        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outUvs = new List<Vector2>();
        var outColors = new List<Color>();
        var indices = new List<int>();
        var anyColor = false;
        var missingNormals = false;
        var face = new List<int>();

        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            // Splitting on '\n' leaves a '\r' on lines with Windows endings, and Trim removes it.
            var line = rawLine.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (parts[0])
                {
                    case "v":
                        positions.Add(new Vector3(P(parts[1]), P(parts[2]), P(parts[3])));
                        // Seven parts are the keyword, x y z and r g b. A colourless vertex gets
                        // white, which keeps colors in step with positions.
                        anyColor |= parts.Length >= 7;
                        colors.Add(parts.Length >= 7 ? new Color(P(parts[4]), P(parts[5]), P(parts[6])) : Color.White);
                        break;
                    case "vt":
                        uvs.Add(new Vector2(P(parts[1]), parts.Length > 2 ? P(parts[2]) : 0));
                        break;
                    case "vn":
                        normals.Add(new Vector3(P(parts[1]), P(parts[2]), P(parts[3])));
                        break;
                    case "f":
                        face.Clear();
                        for (var i = 1; i < parts.Length; i++) face.Add(CornerIndex(parts[i]));
                        // Corners 0 1 2 3 become (0, 1, 2) and (0, 2, 3); a face of fewer than
                        // three corners adds no triangle.
                        for (var i = 1; i + 1 < face.Count; i++) indices.AddRange([face[0], face[i], face[i + 1]]);
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                // Covers a malformed number, a line with too few fields and an index that Resolve
                // rejects, and reports each with its line number.
                throw new FormatException($"{name}: line {lineNumber}: cannot read '{line}'.", e);
            }
        }

        var mesh = new Mesh(name, [.. outPositions], [.. outNormals], [.. outUvs], [.. indices], anyColor ? [.. outColors] : null);
        // One corner without a normal is enough to have all normals recomputed from the faces,
        // including those the file supplied.
        if (missingNormals) mesh.RecalculateNormals();
        return mesh;

        // One output vertex per distinct v/vt/vn triple, in order of first use.
        int CornerIndex(string token)
        {
            var fields = token.Split('/');
            var v = Resolve(fields[0], positions.Count);
            // An empty middle field is legal: "5//2" gives v = 4, t = -1, n = 1.
            var t = fields.Length > 1 && fields[1].Length > 0 ? Resolve(fields[1], uvs.Count) : -1;
            var n = fields.Length > 2 && fields[2].Length > 0 ? Resolve(fields[2], normals.Count) : -1;
            if (corners.TryGetValue((v, t, n), out var index)) return index;
            index = outPositions.Count;
            corners[(v, t, n)] = index;
            // The four output lists grow together, one entry each per new triple, because the Mesh
            // constructor rejects arrays of unequal length.
            outPositions.Add(positions[v]);
            outColors.Add(colors[v]);
            outUvs.Add(t >= 0 ? uvs[t] : Vector2.Zero);
            outNormals.Add(n >= 0 ? normals[n] : Vector3.UnitY);
            missingNormals |= n < 0;
            return index;
        }
    }

    // Indices count from 1; negative ones count back from the latest entry.
    private static int Resolve(string field, int count)
    {
        // With 8 entries so far, 1 gives 0 and -1 gives 7, while 0 and 9 both give 8 and are
        // refused. The count covers only the lines already read, so a reference to a later element
        // fails.
        var i = int.Parse(field, Invariant);
        var index = i > 0 ? i - 1 : count + i;
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(field), $"index {i} refers to nothing");
        return index;
    }

    private static string Corner(int index) => $"{index + 1}/{index + 1}/{index + 1}";

    // "R" keeps every float exact, so a cached model reads back bit for bit.
    private static string F(float value) => value.ToString("R", Invariant);

    /// <summary>
    /// NumberStyles.Float accepts the exponents that "R" can produce, such as 1E-05, but no
    /// thousands separators.
    /// </summary>
    private static float P(string text) => float.Parse(text, NumberStyles.Float, Invariant);
}
