using System.Numerics;

namespace Redline.Platform;

/// <summary>The triangles of each kind of image, in an <see cref="ImageFrame"/>.</summary>
internal static class ImageMesh
{
    public static void Simple(DrawList list, Texture? texture, in ImageFrame frame, Color color) =>
        Part(list, texture, frame, color, 0f, 0f, 1f, 1f);

    /// <param name="edges">Fractions of the area where the border ends: left, bottom, right and top (from its own edge).</param>
    /// <param name="uvEdges">The same for the sprite's texture rectangle.</param>
    public static void Sliced(DrawList list, Texture? texture, in ImageFrame frame, Color color, Vector4 edges, Vector4 uvEdges)
    {
        ReadOnlySpan<float> xs = [0f, edges.X, 1f - edges.Z, 1f];
        ReadOnlySpan<float> ys = [0f, edges.Y, 1f - edges.W, 1f];
        ReadOnlySpan<float> us = [0f, uvEdges.X, 1f - uvEdges.Z, 1f];
        ReadOnlySpan<float> vs = [0f, uvEdges.Y, 1f - uvEdges.W, 1f];
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column]) continue;
                list.Quad(texture,
                    frame.Vertex(xs[column], ys[row], us[column], vs[row], color),
                    frame.Vertex(xs[column], ys[row + 1], us[column], vs[row + 1], color),
                    frame.Vertex(xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1], color),
                    frame.Vertex(xs[column + 1], ys[row], us[column + 1], vs[row], color));
            }
        }
    }

    public static void Linear(DrawList list, Texture? texture, in ImageFrame frame, Color color, bool horizontal, bool fromFarEdge, float amount)
    {
        if (amount <= 0f) return;
        var (low, high) = fromFarEdge ? (1f - amount, 1f) : (0f, amount);
        if (horizontal) Part(list, texture, frame, color, low, 0f, high, 1f);
        else Part(list, texture, frame, color, 0f, low, 1f, high);
    }

    /// <summary>
    /// A wedge swept from the middle of the origin's edge, as a fan from the centre to the rectangle's
    /// outline. Angles are measured on the unit square, so a quarter always ends at a corner's diagonal.
    /// </summary>
    public static void Radial(DrawList list, Texture? texture, in ImageFrame frame, Color color, FillOrigin origin, bool clockwise, float amount)
    {
        if (amount <= 0f) return;
        var start = origin switch
        {
            FillOrigin.Bottom => new Vector2(0f, -1f),
            FillOrigin.Right => new Vector2(1f, 0f),
            FillOrigin.Top => new Vector2(0f, 1f),
            _ => new Vector2(-1f, 0f),
        };
        var sweep = Math.Min(amount, 1f) * 360f;
        var centre = frame.Vertex(0.5f, 0.5f, color);
        var previous = OutlinePoint(frame, start, 0f, clockwise, color);
        // The outline turns at the corners, 45° past each edge middle.
        for (var corner = 45f; corner < sweep; corner += 90f)
        {
            var next = OutlinePoint(frame, start, corner, clockwise, color);
            list.Triangle(texture, centre, previous, next);
            previous = next;
        }
        list.Triangle(texture, centre, previous, OutlinePoint(frame, start, sweep, clockwise, color));
    }

    private static UiVertex OutlinePoint(in ImageFrame frame, Vector2 start, float degrees, bool clockwise, Color color)
    {
        var radians = degrees * MathF.PI / 180f * (clockwise ? -1f : 1f);
        var (sin, cos) = MathF.SinCos(radians);
        var direction = new Vector2(start.X * cos - start.Y * sin, start.X * sin + start.Y * cos);
        var onSquare = direction / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        return frame.Vertex((onSquare.X + 1f) / 2f, (onSquare.Y + 1f) / 2f, color);
    }

    private static void Part(DrawList list, Texture? texture, in ImageFrame frame, Color color, float s0, float t0, float s1, float t1) =>
        list.Quad(texture,
            frame.Vertex(s0, t0, color),
            frame.Vertex(s0, t1, color),
            frame.Vertex(s1, t1, color),
            frame.Vertex(s1, t0, color));
}
