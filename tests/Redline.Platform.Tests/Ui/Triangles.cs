/*
 * Tests whether a point is covered by a plain vertex list, taken three at a time as triangles.
 */
using System.Numerics;

namespace Redline.Platform.Tests.Ui;

/// <summary>Reads a draw list as triangles and asks which of them cover a point.</summary>
internal static class Triangles
{
    public static bool Cover(ReadOnlySpan<UiVertex> vertices, Vector2 point)
    {
        for (var i = 0; i + 2 < vertices.Length; i += 3)
            if (Contains(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, point)) return true;
        return false;
    }

    /// <summary>
    /// The cross products tell which side of each edge p lies on. Mixed signs mean outside; zero
    /// counts as inside, and either winding works.
    /// </summary>
    private static bool Contains(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
