namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>What the running window offers the app's script world.</summary>
public static class WindowHost
{
    private static readonly Queue<string> PendingShots = new();
    private static string shotDirectory = Directory.GetCurrentDirectory();

    /// <summary>
    /// Saves the next drawn frame as a PNG: the app's screen, without the letterbox bars. A relative path
    /// goes under the run's shot directory.
    /// </summary>
    public static void RequestShot(string path) => PendingShots.Enqueue(Path.GetFullPath(path, shotDirectory));

    /// <summary>
    /// Draws every frame, changed or not, for benches that time the drawing itself. Off at the start of
    /// every run: a still picture is not drawn again.
    /// </summary>
    internal static bool DrawEveryFrame { get; set; }

    internal static bool HasPendingShots => PendingShots.Count > 0;

    /// <summary>Where relative shot paths go for this run (the working directory when not given).</summary>
    internal static void BeginRun(string? shotDir)
    {
        PendingShots.Clear();
        DrawEveryFrame = false;
        shotDirectory = Path.GetFullPath(shotDir ?? Directory.GetCurrentDirectory());
        Directory.CreateDirectory(shotDirectory);
    }

    /// <summary>Called once the frame is drawn and before it is shown, while the back buffer still holds it.</summary>
    internal static void ServeShots(Viewport viewport)
    {
        if (PendingShots.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        while (PendingShots.TryDequeue(out var path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Raylib.ExportImage(image, path)) Log.Info($"shot saved: {path}");
            else Log.Error($"shot {path} could not be written");
        }
        Raylib.UnloadImage(image);
    }
}
