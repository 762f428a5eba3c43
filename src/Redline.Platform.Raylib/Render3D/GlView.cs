namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Points the window library at a 3D view inside the app's screen: the GL viewport shifted by the picture
/// offset, a scissor box keeping it off the letterbox bars, the view and projection, depth on; and back.
/// </summary>
internal static class GlView
{
    public static void Begin(Viewport viewport, Vector2 offset, RectF? clip, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        // GL counts framebuffer rows from the bottom; the shift moves the whole view by whole pixels.
        var bottom = Raylib.GetRenderHeight() - (viewport.Y + viewport.Height);
        Rlgl.Viewport(viewport.X + (int)MathF.Round(offset.X), bottom + (int)MathF.Round(offset.Y), viewport.Width, viewport.Height);
        var box = viewport.ScissorFor(clip is { } c ? c with { X = c.X + offset.X, Y = c.Y + offset.Y } : new RectF(0, 0, viewport.Width, viewport.Height));
        Raylib.BeginScissorMode(box.X, box.Y, Math.Max(box.Width, 0), Math.Max(box.Height, 0));
        SetMatrices(view, projection);
        ClearDepth();
    }

    /// <summary>The same for a whole offscreen target of the given size, which needs no scissor box.</summary>
    public static void BeginTarget(int width, int height, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        SetMatrices(view, projection);
    }

    public static void End()
    {
        // Pops the projection, restores the 2D model-view and turns depth testing off.
        Raylib.EndMode3D();
        Raylib.EndScissorMode();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.EnableBackfaceCulling();
    }

    // A clear honours the colour mask and the scissor box: this clears depth inside the box only.
    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void SetMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlMatrix.From(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlMatrix.From(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }
}
