namespace Redline.Platform.Raylib.Bench;

using System.Diagnostics;
using Raylib_cs;

/// <summary>
/// The 3D showroom in a 540×960 window, stepped and drawn as the window host does: the frame time of a
/// car-sized scene with its effects and UI, and what each frame allocates once warmed up.
/// </summary>
public static class ShowroomBench
{
    private const int WarmUpFrames = 60;

    /// <returns>Milliseconds per frame (vertical sync and frame cap off) and managed bytes allocated per frame.</returns>
    public static (double MsPerFrame, double BytesPerFrame) Run(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        using var host = new HeadlessHost();
        var window = AppWindow.Open("Redline showroom bench", verticalSync: false) ?? throw new InvalidOperationException("no window could be opened");
        var textures = new TextureCache();
        var renderer = new Renderer3D();
        try
        {
            Raylib.SetTargetFPS(0);
            var viewport = window.Viewport;
            host.Runtime.ScreenSize = viewport.Size;
            host.Runtime.Scenes.Register("Showroom", _ => ShowroomDemo.Build());
            host.Start("Showroom");
            var ui = UiSystem.Of(host.Runtime);
            var list = new DrawListRenderer(textures);
            void Frame()
            {
                host.Step();
                ui.BuildDrawList();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer.DrawWorld(Camera.Main, viewport, ui.DrawList.Offset);
                list.Draw(ui.DrawList, viewport);
                Raylib.EndDrawing();
            }
            for (var i = 0; i < WarmUpFrames; i++) Frame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) Frame();
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (clock.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
        }
        finally
        {
            renderer.UnloadAll();
            textures.UnloadAll();
            window.Dispose();
        }
    }
}
