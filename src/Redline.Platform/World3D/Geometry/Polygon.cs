/*
 * Cuts an outline into triangles by repeatedly removing a corner whose triangle holds no other
 * remaining point, until three points are left or no such corner exists. Three or more points
 * always give two fewer triangles than points; fewer give none. MeshLoft relies on this to fill
 * its caps.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Triangulation of simple polygons by ear clipping.</summary>
internal static class Polygon
{
    /// <summary>Triangles of a counter-clockwise polygon, as indices into <paramref name="points"/>, each counter-clockwise.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> points)
    {
        var triangles = new List<int>();
        var remaining = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++) remaining.Add(i);
        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                // Adding the count before the modulo keeps the index from going negative when i is
                // 0.
                var prev = remaining[(i + remaining.Count - 1) % remaining.Count];
                var cur = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, cur, next)) continue;
                triangles.AddRange([prev, cur, next]);
                // Removal keeps the others in outline order, so the neighbours of the clipped
                // corner become adjacent for the next search.
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only a degenerate outline has no ear left; a fan closes it rather than looping forever.
            if (!clipped) break;
        }
        // Normally three points remain here and make the last triangle.
        for (var i = 1; i + 1 < remaining.Count; i++) triangles.AddRange([remaining[0], remaining[i], remaining[i + 1]]);
        return triangles;
    }

    /// <summary>Twice the signed area: positive for counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            // The unit square taken counter-clockwise sums to 0 + 1 + 1 + 0 = 2, twice its area.
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int prev, int cur, int next)
    {
        Vector2 a = points[prev], b = points[cur], c = points[next];
        // A corner that turns right or runs straight on can't be an ear in a counter-clockwise
        // outline.
        if (Cross(b - a, c - b) <= 1e-9f) return false;
        foreach (var other in remaining)
        {
            if (other == prev || other == cur || other == next) continue;
            if (Inside(points[other], a, b, c)) return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so they block the ear too.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
