using System.Numerics;

namespace Redline.Platform;

/// <summary>Solids turned about the y axis from a profile, like parts on a lathe: tyres, rims, pipes, plinths.</summary>
public static class MeshLathe
{
    /// <summary>
    /// Revolves a profile of (radius, height) points that runs counter-clockwise around the solid's cut
    /// (up the outside, in over the top). A point given twice makes a sharp edge there; elsewhere it is smooth.
    /// </summary>
    public static Mesh Revolve(ReadOnlySpan<Vector2> profile, int segments = 48, string name = "Lathe")
    {
        if (profile.Length < 2) throw new ArgumentException("A profile needs at least two points.", nameof(profile));
        var b = new MeshBuilder();
        var length = 0f;
        var along = new float[profile.Length];
        for (var i = 1; i < profile.Length; i++) along[i] = length += Vector2.Distance(profile[i - 1], profile[i]);
        for (var i = 0; i < profile.Length; i++)
        {
            var n2 = ProfileNormal(profile, i);
            for (var s = 0; s <= segments; s++)
            {
                var around = MeshShapes.Around(s, segments);
                var p = around * profile[i].X + Vector3.UnitY * profile[i].Y;
                var n = around * n2.X + Vector3.UnitY * n2.Y;
                b.AddVertex(p, n, new Vector2((float)s / segments, length > 0 ? along[i] / length : 0));
            }
        }
        b.AddGrid(0, segments, profile.Length - 1);
        return b.ToMesh(name);
    }

    // The outward normal at a profile point: the mean of its two edges', or one edge's where the point repeats.
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        var sum = Vector2.Zero;
        if (i > 0 && profile[i] != profile[i - 1]) sum += EdgeNormal(profile[i - 1], profile[i]);
        if (i + 1 < profile.Length && profile[i] != profile[i + 1]) sum += EdgeNormal(profile[i], profile[i + 1]);
        return sum.LengthSquared() > 0 ? Vector2.Normalize(sum) : Vector2.UnitY;
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(d.Y, -d.X);
    }
}
