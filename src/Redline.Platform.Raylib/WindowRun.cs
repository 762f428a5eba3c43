namespace Redline.Platform.Raylib;

using System.Diagnostics;
using Redline.Platform.Automation;

/// <summary>Runs the app in a window on the real clock until the window closes, the app quits or its script ends.</summary>
public static class WindowRun
{
    /// <param name="worldFactory">The script world; without one, scripts can only press keys and take shots.</param>
    /// <returns>The script's exit code; 0 without a script; 1 when no window could be opened or the data folder cannot be used.</returns>
    public static int Run(AppDefinition app, HostOptions options, Script? script, Func<Runtime, IScriptWorld>? worldFactory = null)
    {
        if (!DisplayEnvironment.IsAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
            return 1;
        }
        var clock = Stopwatch.StartNew();
        double Now() => clock.Elapsed.TotalSeconds;
        var runtime = new Runtime(Now);
        Runtime.MakeCurrent(runtime);
        try
        {
            Platform.Open(runtime, options.DataDir ?? HostOptions.DefaultDataDir(), options.Seed, Now);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        // The window opens at its default size, so the first frame's pictures can be made at that density meanwhile.
        runtime.ScreenSize = Viewport.Letterbox(AppWindow.DefaultWidth, AppWindow.DefaultHeight).Size;
        // Opening the window takes a good part of the start: the services and the first scene are made beside
        // it. Nothing on this thread touches the runtime until both are done.
        var beside = Task.Run(() =>
        {
            app.WhileWindowOpens?.Invoke();
            Services.StandInServices.Open(runtime, options.SettingsFile, askSystemForNetwork: true);
            app.RegisterScenes(runtime.Scenes);
            runtime.Scenes.Load(app.FirstScene);
            OverlayLayer.Root(runtime);
        });
        WindowHost.BeginRun(options.ShotDir);
        using var window = AppWindow.Open(app.Title, runtime.VerticalSync);
        // Done, or failed: a failure is thrown below, where the run is wound up as any other.
        Task.WaitAny(beside);
        if (window is null)
        {
            Console.Error.WriteLine("Redline could not open a window; run with --headless to run without one.");
            Platform.Close();
            return 1;
        }
        var audio = AudioSystem.Of(runtime);
        // Opening a sound card can take longer than a frame, and the loading art plays nothing.
        void StartSound()
        {
            SoundCard.Start(audio);
            if (options.AudioOutFile is { } wav) audio.StartCapture(wav);
        }
        using var interrupt = new ConsoleInterrupt();
        var textures = new TextureCache();
        var world = new Renderer3D();
        try
        {
            beside.GetAwaiter().GetResult();
            runtime.ScreenSize = window.Viewport.Size;
            var runner = script is null
                ? null
                : new ScriptRunner(script, runtime, worldFactory?.Invoke(runtime) ?? new BasicScriptWorld(runtime));
            using var loop = new WindowLoop(runtime, window, textures, world);
            var exitCode = loop.Run(runner, Now, () => interrupt.IsRequested, afterFirstFrame: StartSound);
            return options.DumpTreeFile is { } dump ? EndOfRunDump.Write(runtime, dump, exitCode) : exitCode;
        }
        finally
        {
            // Quit hooks save state; the window goes last, once its textures and meshes are gone.
            runtime.Quit();
            SoundCard.Stop();
            audio.StopCapture();
            textures.UnloadAll();
            world.UnloadAll();
            Platform.Close();
        }
    }
}
