namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Keeps the window's frame cap and vertical sync in step with what the app asks of the runtime.</summary>
internal sealed class FramePacing(bool verticalSyncAtOpen)
{
    private int appliedFrameRate = int.MinValue;
    private bool appliedVerticalSync = verticalSyncAtOpen;

    public void Apply(Runtime runtime)
    {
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
}
