namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Draws the UI's draw list into the viewport through the window library's immediate mode: each batch's
/// triangles with its texture, its clip as a scissor box, the picture offset added to everything; the
/// canvases' 3D items in their places between them.
/// </summary>
internal sealed class DrawListRenderer(TextureCache textures, Renderer3D world)
{
    // Draw-list vertices per begin/end run: whole quads, well inside the library's vertex buffer.
    private const int RunVertices = 3 * 1024;

    public void Draw(DrawList list, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        // Draw-list triangles come in either winding, and the y flip turns them all over.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var batches = list.Batches;
        var offset = list.Offset;
        var viewportRect = new RectF(0, 0, viewport.Width, viewport.Height);
        // Starts empty, so the first box drawn always sets the scissor.
        (int X, int Y, int Width, int Height) scissor = default;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Item is { } item)
            {
                Rlgl.DrawRenderBatchActive();
                world.DrawUiItem(item, viewport, offset, batch.Clip);
                Rlgl.DisableBackfaceCulling();
                scissor = default;
                continue;
            }
            var box = viewport.ScissorFor(batch.Clip is { } clip ? clip with { X = clip.X + offset.X, Y = clip.Y + offset.Y } : viewportRect);
            if (box.Width <= 0 || box.Height <= 0) continue;
            if (box != scissor)
            {
                Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
                scissor = box;
            }
            DrawTriangles(vertices.Slice(batch.FirstVertex, batch.VertexCount), textures.IdOf(batch.Texture), viewport, offset);
        }
        Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
    }

    private static void DrawTriangles(ReadOnlySpan<UiVertex> vertices, uint textureId, Viewport viewport, Vector2 offset)
    {
        for (var start = 0; start < vertices.Length; start += RunVertices)
        {
            var run = vertices.Slice(start, Math.Min(RunVertices, vertices.Length - start));
            // Each triangle takes at most four vertices as a quad.
            Rlgl.CheckRenderBatchLimit(run.Length / 3 * 4);
            // Textured drawing in the library's immediate mode is reliable in quad mode only.
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            var i = 0;
            while (i < run.Length)
            {
                // The two triangles of a draw-list quad (a, b, c) (a, c, d) are exactly the quad (a, b, c, d).
                if (i + 6 <= run.Length && Same(run[i + 3], run[i]) && Same(run[i + 4], run[i + 2]))
                {
                    Emit(run[i], viewport, offset);
                    Emit(run[i + 1], viewport, offset);
                    Emit(run[i + 2], viewport, offset);
                    Emit(run[i + 5], viewport, offset);
                    i += 6;
                    continue;
                }
                Emit(run[i], viewport, offset);
                Emit(run[i + 1], viewport, offset);
                Emit(run[i + 2], viewport, offset);
                Emit(run[i + 2], viewport, offset);
                i += 3;
            }
            Rlgl.End();
        }
    }

    private static bool Same(in UiVertex a, in UiVertex b) => a.Position == b.Position && a.Uv == b.Uv && a.Color == b.Color;

    private static void Emit(in UiVertex vertex, Viewport viewport, Vector2 offset)
    {
        var (r, g, b, a) = vertex.Color.ToBytes();
        var window = viewport.ToWindow(vertex.Position + offset);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(window.X, window.Y);
    }
}
