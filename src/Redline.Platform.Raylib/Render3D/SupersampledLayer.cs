namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// The world drawn at twice the screen's resolution into a texture of its own, then filtered down onto the
/// screen: smooth edges where software GL cannot afford multisampling (it would also slow the window's
/// opening and every 2D frame). Large screens get a smaller factor, so the layer never outgrows
/// <see cref="MaxPixels"/>.
/// </summary>
internal sealed class SupersampledLayer
{
    // Twice a 540 × 960 screen each way; past that the pixels are small enough to need less.
    private const int MaxPixels = 1080 * 1920;
    private const float MaxFactor = 2f;

    private RenderTexture2D target;
    private int width;
    private int height;

    /// <summary>Starts drawing into the layer for a screen of the given size; returns the layer's size in pixels.</summary>
    public (int Width, int Height) Begin(Viewport viewport)
    {
        var factor = Math.Clamp(MathF.Sqrt(MaxPixels / (float)(viewport.Width * viewport.Height)), 1f, MaxFactor);
        int w = (int)MathF.Round(viewport.Width * factor), h = (int)MathF.Round(viewport.Height * factor);
        if (w != width || h != height)
        {
            Unload();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            (width, height) = (w, h);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        return (w, h);
    }

    /// <summary>Ends the layer and lays it over the screen, moved by the picture offset (screen pixels, y up).</summary>
    public void End(Viewport viewport, Vector2 offset)
    {
        Raylib.EndTextureMode();
        // The layer's colours are premultiplied already: where nothing was drawn it is clear.
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(viewport.X + MathF.Round(offset.X), viewport.Y - MathF.Round(offset.Y), viewport.Width, viewport.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    public void Unload()
    {
        if (width == 0) return;
        Raylib.UnloadRenderTexture(target);
        width = height = 0;
    }
}
