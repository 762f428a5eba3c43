/*
 * Builds discs, rings and rounded rectangles out of triangles with a colour at each vertex, so
 * gradients come from blending between vertices. Disc and Ring take their outline points from Rim,
 * while RoundedRect works out its own corner arcs.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>Round shapes for the showroom's controls, added to a draw list in screen pixels.</summary>
internal static class UiShapes
{
    private const int Segments = 32;

    /// <summary>A disc shaded from <paramref name="center"/>'s colour at a point <paramref name="highlight"/> off centre to <paramref name="edge"/> at the rim.</summary>
    public static void Disc(DrawList list, Vector2 center, float radius, Color edge, Color highlightColor, Vector2 highlight)
    {
        // The fan's hub is shifted by the highlight, which must stay inside the radius or the
        // triangles fold over one another.
        var middle = new UiVertex(center + highlight, Vector2.Zero, highlightColor);
        var previous = Rim(center, radius, 0, edge);
        // Runs to Segments inclusive: step 32 is a full turn and lands back on step 0, which
        // closes the disc.
        for (var i = 1; i <= Segments; i++)
        {
            var next = Rim(center, radius, i, edge);
            list.Triangle(null, middle, previous, next);
            previous = next;
        }
    }

    public static void Ring(DrawList list, Vector2 center, float outer, float inner, Color color)
    {
        for (var i = 0; i < Segments; i++)
        {
            list.Quad(null, Rim(center, inner, i, color), Rim(center, outer, i, color), Rim(center, outer, i + 1, color), Rim(center, inner, i + 1, color));
        }
    }

    /// <summary>A rounded rectangle with a vertical gradient, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static void RoundedRect(DrawList list, RectF rect, float radius, Color bottom, Color top)
    {
        const int perCorner = 8;
        // Caps the radius at half the shorter side, so the corner arcs cannot cross: a 100 by 40
        // rectangle asked for 60 gets 20.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        Span<Vector2> corners = [new(rect.XMax - radius, rect.YMax - radius), new(rect.X + radius, rect.YMax - radius), new(rect.X + radius, rect.Y + radius), new(rect.XMax - radius, rect.Y + radius)];
        var center = new UiVertex(rect.Center, Vector2.Zero, Color.Lerp(bottom, top, 0.5f));
        var first = default(UiVertex);
        var previous = default(UiVertex);
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= perCorner; step++)
            {
                // Each corner sweeps a quarter turn, in the same order as the centres above.
                // Corner 1 at step 4 gives 1.5 * 90 = 135 degrees.
                var angle = (corner + (float)step / perCorner) * MathF.PI / 2;
                var p = corners[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                // The blend follows the height within the rectangle, 0 at rect.Y and 1 at YMax, so
                // the height must be above zero.
                var vertex = new UiVertex(p, Vector2.Zero, Color.Lerp(bottom, top, (p.Y - rect.Y) / rect.Height));
                if (corner == 0 && step == 0) first = vertex;
                else list.Triangle(null, center, previous, vertex);
                previous = vertex;
            }
        }
        // Closes the outline from the last corner back to the first point.
        list.Triangle(null, center, previous, first);
    }

    private static UiVertex Rim(Vector2 center, float radius, int step, Color color)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.Tau / Segments);
        return new UiVertex(center + new Vector2(cos, sin) * radius, Vector2.Zero, color);
    }
}
