using System.Numerics;
using Raylib_cs;
using Xunit;

namespace Redline.Platform.Raylib.Tests.Render3D;

/// <summary>
/// A real window over a headless runtime on a fixed clock: each frame steps the runtime, then draws the 3D
/// world and the UI as the window host does. Saves shots and reads pixels back (origin bottom-left, y up).
/// </summary>
internal sealed class SceneWindow : IDisposable
{
    private readonly AppWindow window;
    private readonly TextureCache textures = new();
    private readonly DrawListRenderer ui;
    private Raylib_cs.Image? lastShot;

    private SceneWindow(HeadlessHost host, AppWindow window)
    {
        Host = host;
        this.window = window;
        ui = new DrawListRenderer(textures, Renderer);
    }

    public HeadlessHost Host { get; }
    public Renderer3D Renderer { get; } = new();

    public static void SkipWithoutDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: start Xvfb and set DISPLAY to run the window tests");

    public static SceneWindow Open(int? seed = 7)
    {
        var host = new HeadlessHost(seed: seed);
        var window = AppWindow.Open("Redline 3D test", verticalSync: false) ?? throw new InvalidOperationException("no window");
        Raylib_cs.Raylib.SetTargetFPS(0);
        host.Runtime.ScreenSize = window.Viewport.Size;
        return new SceneWindow(host, window);
    }

    /// <summary>Steps the runtime and draws, <paramref name="frames"/> times.</summary>
    public void Frames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Draw(shotPath: null);
        }
    }

    /// <summary>Draws one more frame and keeps it as a PNG at <paramref name="path"/>; later pixel reads look at it.</summary>
    public void Shot(string path)
    {
        Host.Step();
        Draw(path);
    }

    public Color Pixel(int x, int y)
    {
        var image = lastShot ?? throw new InvalidOperationException("take a shot first");
        var c = Raylib_cs.Raylib.GetImageColor(image, x, image.Height - 1 - y);
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    public (int Width, int Height) ShotSize => lastShot is { } image ? (image.Width, image.Height) : default;

    private void Draw(string? shotPath)
    {
        var viewport = window.Viewport;
        var list = UiSystem.Of(Host.Runtime).DrawList;
        UiSystem.Of(Host.Runtime).BuildDrawList();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Renderer.DrawWorld(Camera.Main, viewport, list.Offset);
        ui.Draw(list, viewport);
        if (shotPath is not null) Keep(shotPath, viewport);
        Raylib_cs.Raylib.EndDrawing();
    }

    private void Keep(string path, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        Raylib_cs.Raylib.ImageCrop(ref image, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Assert.True(Raylib_cs.Raylib.ExportImage(image, path), $"could not write {path}");
        if (lastShot is { } old) Raylib_cs.Raylib.UnloadImage(old);
        lastShot = image;
    }

    public void Dispose()
    {
        if (lastShot is { } image) Raylib_cs.Raylib.UnloadImage(image);
        Renderer.UnloadAll();
        textures.UnloadAll();
        window.Dispose();
        Host.Dispose();
    }
}
