namespace Redline.Platform.Raylib;

using Redline.Platform.Automation;

/// <summary>One window frame after another: pacing, screen size, focus and input, the runtime's frame, the script, the picture.</summary>
internal sealed class WindowLoop(Runtime runtime, AppWindow window, TextureCache textures, Renderer3D world) : IDisposable
{
    private readonly FramePacing pacing = new(runtime.VerticalSync);
    private readonly FocusPause focus = new();
    private readonly WindowInput input = new();
    private readonly WindowFrame frame = new(textures, world);
    private readonly RedrawGate redraw = new();
    private readonly UiSystem ui = UiSystem.Of(runtime);

    /// <summary>Runs until the window closes, the app quits, the script ends or <paramref name="stop"/> holds.</summary>
    /// <param name="afterFirstFrame">Runs once the first frame is on screen.</param>
    /// <returns>The script's exit code, 0 without a script.</returns>
    public int Run(ScriptRunner? runner, Func<double> now, Func<bool> stop, Action? afterFirstFrame = null)
    {
        while (!runtime.QuitRequested && !window.CloseRequested && !stop())
        {
            pacing.Apply(runtime);
            var viewport = window.Viewport;
            // A minimised window has no viewport; the app keeps the last size it saw.
            if (!viewport.IsEmpty) runtime.ScreenSize = viewport.Size;
            focus.Update(runtime);
            input.Read(viewport, runtime.Input);
            runtime.Frame(now());
            if (runtime.Input.GetKeyDown(Key.F11)) window.ToggleFullScreen();
            runner?.Tick();
            ui.BuildDrawList();
            if (redraw.ShouldDraw(window.State, ui.DrawList, Camera.Main, now())) frame.Draw(ui.DrawList, viewport);
            else pacing.EndUndrawnFrame();
            if (runtime.Clock.FrameCount == 1)
            {
                LogFirstFrame();
                afterFirstFrame?.Invoke();
            }
            if (runner is { IsFinished: true }) break;
        }
        return runner?.ExitCode ?? 0;
    }

    /// <summary>Before the window closes: the input's own connection to the window system goes first.</summary>
    public void Dispose() => input.Dispose();

    private static void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after process start");
    }
}
