using System.Numerics;

namespace Redline.Platform;

/// <summary>A vertex of 2D drawing: screen pixels (origin bottom-left, y up), normalised texture coordinates (v down from the top row), colour.</summary>
public struct UiVertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}

/// <summary>
/// A run of triangles drawn with one texture (none: plain colour) inside one clip rectangle, or, with no
/// triangles, one 3D item a canvas draws at this place in the order.
/// </summary>
public readonly record struct DrawBatch(Texture? Texture, int FirstVertex, int VertexCount, RectF? Clip, UiItem3D? Item = null);

/// <summary>
/// What the UI draws in one frame, in order: triangles batched by texture and clip, those wholly outside
/// their clip left out. Reused every frame without allocating once it has grown to size.
/// </summary>
public sealed class DrawList
{
    private UiVertex[] vertices = new UiVertex[4096];
    private readonly List<DrawBatch> batches = [];
    private readonly Stack<RectF> clips = new();
    private int count;

    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, count);
    public IReadOnlyList<DrawBatch> Batches => batches;
    public RectF? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>Set by the drawing code: the picture offset the vibration shake moves everything by.</summary>
    public Vector2 Offset { get; set; }

    public void Clear()
    {
        count = 0;
        batches.Clear();
        clips.Clear();
    }

    /// <summary>Clips everything until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    public void PushClip(RectF screenRect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect);

    public void PopClip() => clips.Pop();

    public void Triangle(Texture? texture, in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (OutsideClip(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)))) return;
        Reserve(texture, 3);
        vertices[count++] = a;
        vertices[count++] = b;
        vertices[count++] = c;
    }

    /// <summary>A quad given corner by corner: bottom-left, top-left, top-right, bottom-right.</summary>
    public void Quad(Texture? texture, in UiVertex bl, in UiVertex tl, in UiVertex tr, in UiVertex br)
    {
        var min = Vector2.Min(Vector2.Min(bl.Position, tl.Position), Vector2.Min(tr.Position, br.Position));
        var max = Vector2.Max(Vector2.Max(bl.Position, tl.Position), Vector2.Max(tr.Position, br.Position));
        if (OutsideClip(min, max)) return;
        Reserve(texture, 6);
        vertices[count++] = bl;
        vertices[count++] = tl;
        vertices[count++] = tr;
        vertices[count++] = bl;
        vertices[count++] = tr;
        vertices[count++] = br;
    }

    /// <summary>An axis-aligned quad in screen pixels with the given normalised texture rectangle (v down).</summary>
    public void Rect(Texture? texture, RectF screen, RectF uv, Color color)
    {
        Quad(texture,
            new UiVertex(new Vector2(screen.X, screen.Y), new Vector2(uv.X, uv.YMax), color),
            new UiVertex(new Vector2(screen.X, screen.YMax), new Vector2(uv.X, uv.Y), color),
            new UiVertex(new Vector2(screen.XMax, screen.YMax), new Vector2(uv.XMax, uv.Y), color),
            new UiVertex(new Vector2(screen.XMax, screen.Y), new Vector2(uv.XMax, uv.YMax), color));
    }

    /// <summary>A 3D item drawn between the triangles before and after it, inside the current clip.</summary>
    public void Item3D(in UiItem3D item) => batches.Add(new DrawBatch(null, count, 0, CurrentClip, item));

    // A scrolled list's rows beyond its mask would cost the window's renderer all the same; they are left out.
    private bool OutsideClip(Vector2 min, Vector2 max)
    {
        if (clips.Count == 0) return false;
        var clip = clips.Peek();
        return max.X <= clip.X || min.X >= clip.XMax || max.Y <= clip.Y || min.Y >= clip.YMax;
    }

    private void Reserve(Texture? texture, int needed)
    {
        if (count + needed > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        var clip = CurrentClip;
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.Item is null && last.Texture == texture && last.Clip == clip && last.FirstVertex + last.VertexCount == count)
            {
                batches[^1] = last with { VertexCount = last.VertexCount + needed };
                return;
            }
        }
        batches.Add(new DrawBatch(texture, count, needed, clip));
    }
}
