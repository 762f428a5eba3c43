namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Keeps the window's frame cap and vertical sync in step with what the app asks of the runtime.</summary>
internal sealed class FramePacing(bool verticalSyncAtOpen)
{
    // Frames that are not drawn have no swap to wait on; uncapped, they still keep to this pace.
    private const int UncappedFrameRate = 60;

    private int appliedFrameRate = int.MinValue;
    private bool appliedVerticalSync = verticalSyncAtOpen;
    private double frameStart;

    /// <summary>Called as each frame begins.</summary>
    public void Apply(Runtime runtime)
    {
        frameStart = Raylib.GetTime();
        if (runtime.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = runtime.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
        }
        if (runtime.VerticalSync != appliedVerticalSync)
        {
            appliedVerticalSync = runtime.VerticalSync;
            if (appliedVerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>
    /// Ends a frame that is not drawn as a drawn one ends: waits out the rest of the frame's time, then
    /// reads the window's events, so input and resizes arrive as fast as ever.
    /// </summary>
    public void EndUndrawnFrame()
    {
        var rate = appliedFrameRate > 0 ? appliedFrameRate : UncappedFrameRate;
        var left = frameStart + 1.0 / rate - Raylib.GetTime();
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        Raylib.PollInputEvents();
    }
}
