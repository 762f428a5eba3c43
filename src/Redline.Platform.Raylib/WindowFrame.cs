namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Draws one frame: black bars, the screen's background, the 3D world, the UI, then any shots asked for.</summary>
internal sealed class WindowFrame(TextureCache textures, Renderer3D world)
{
    private static readonly Color Bars = new(0, 0, 0, 255);
    private static readonly Color Background = new(0x0B, 0x0C, 0x0E, 0xFF);

    private readonly DrawListRenderer renderer = new(textures, world);

    public void Draw(DrawList list, Viewport viewport)
    {
        textures.FreeReleased();
        world.FreeReleased();
        Raylib.BeginDrawing();
        // Software GL pays for every pixel cleared: a window without bars is cleared once.
        var fillsWindow = viewport.X == 0 && viewport.Y == 0 && viewport.Width == Raylib.GetScreenWidth() && viewport.Height == Raylib.GetScreenHeight();
        Raylib.ClearBackground(fillsWindow ? Background : Bars);
        if (!viewport.IsEmpty)
        {
            if (!fillsWindow)
            {
                // A clear honours the scissor box, so this paints the viewport only.
                Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
                Raylib.ClearBackground(Background);
                Raylib.EndScissorMode();
            }
            world.DrawWorld(Camera.Main, viewport, list.Offset);
            renderer.Draw(list, viewport);
            WindowHost.ServeShots(viewport);
        }
        Raylib.EndDrawing();
    }
}
