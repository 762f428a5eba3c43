namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>The app's one window: portrait, resizable, F11 for full screen, Escape left to the app.</summary>
internal sealed class AppWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private AppWindow() { }

    /// <summary>Opens the window, or returns none if the window library could not.</summary>
    public static AppWindow? Open(string title, bool verticalSync)
    {
        // Painted beside the window's opening, which keeps this thread waiting anyway.
        var icon = Task.Run(() => WindowIcon.Paint(WindowIcon.Size));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (verticalSync ? ConfigFlags.VSyncHint : 0);
        // No multisampling: the art is drawn smooth already, the 3D pass is supersampled, and on software
        // GL a multisampled context costs a third of a second to open and fill rate on every frame.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply(icon.Result);
        Log.Info($"window {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, {GlInfo.Describe()}");
        return new AppWindow();
    }

    public Viewport Viewport => Viewport.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public WindowState State => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Viewport,
        Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.IsWindowResized());

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
