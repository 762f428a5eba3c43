using System.Diagnostics;
using Raylib_cs;
using Redline.Platform;
using Redline.Platform.Raylib;
using Color = Raylib_cs.Color;

namespace Redline.Bench;

/// <summary>
/// The app's 3D showroom in a 540×960 window, stepped and drawn as the window host draws it, beside a bare loop
/// of the window library drawing the same meshes at the same places with its stock material.
/// </summary>
internal static class ShowroomWindow
{
    private const int WarmUpFrames = 60;

    public readonly record struct Result(double MsPerFrame, double BytesPerFrame, double BareMsPerFrame);

    /// <returns>Milliseconds per frame (vertical sync and frame cap off), managed bytes allocated per frame, and the bare loop's milliseconds.</returns>
    public static Result Run(int frames)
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
            host.Runtime.Scenes.Register("Showroom", _ => AppShowroom());
            host.Start("Showroom");
            var ui = UiSystem.Of(host.Runtime);
            var frame = new WindowFrame(textures, renderer);
            // The showroom turns all the time, so every frame passes the gate and is drawn.
            var redraw = new RedrawGate();
            var (ms, bytes) = Time(frames, () =>
            {
                host.Step();
                ui.BuildDrawList();
                if (redraw.ShouldDraw(window.State, ui.DrawList, Camera.Main, host.Now)) frame.Draw(ui.DrawList, viewport);
            });
            var bare = Bare(frames, host.Runtime.Scenes.FindBehaviours<MeshRenderer>(), Camera.Main!);
            return new Result(ms, bytes, bare);
        }
        finally
        {
            renderer.UnloadAll();
            textures.UnloadAll();
            window.Dispose();
        }
    }

    /// <summary>The app's showroom stage with the first car of the catalogue on its turning podium, seen by the orbit camera.</summary>
    private static void AppShowroom()
    {
        var (manager, orbit) = ShowroomLayout.BuildStage();
        manager.ShowCar(Redline.Assets.Cars.CarModels.Template(0));
        orbit.SetEnable(true);
    }

    private static double Bare(int frames, IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        var meshes = new MeshCache();
        var stock = Raylib.LoadMaterialDefault();
        var draws = renderers.Where(r => r.Mesh is not null && r.IsActiveAndEnabled)
            .Select(r => (Gpu: meshes.Get(r.Mesh!), World: GlMatrix.From(r.Transform.WorldMatrix)))
            .ToArray();
        var eye = camera.Transform.Position;
        var view = new Camera3D(eye, eye + camera.Transform.Forward(), camera.Transform.Up(), camera.FieldOfView, CameraProjection.Perspective);
        try
        {
            return Time(frames, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginMode3D(view);
                foreach (var (gpu, world) in draws) Raylib.DrawMesh(gpu, stock, world);
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }).Ms;
        }
        finally
        {
            meshes.UnloadAll();
            Raylib.UnloadMaterial(stock);
        }
    }

    private static (double Ms, double Bytes) Time(int frames, Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        // The stopwatch is made first: its own allocation is not the frame's.
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < frames; i++) frame();
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }
}
