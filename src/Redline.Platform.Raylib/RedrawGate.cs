namespace Redline.Platform.Raylib;

/// <summary>
/// Decides whether a window frame is drawn: when its picture changed, when a shot waits for it, and now
/// and then anyway. The window library tells of no exposure, so a window uncovered after a still spell
/// shows whatever covered it until the next refresh.
/// </summary>
internal sealed class RedrawGate
{
    /// <summary>The longest a still picture goes without being drawn again.</summary>
    public const double RefreshSeconds = 5.0;

    private readonly FrameSignature signature = new();
    private double lastDrawn = double.NegativeInfinity;

    public bool ShouldDraw(in WindowState window, DrawList list, Camera? camera, double now)
    {
        // Recorded every frame, drawn or not, so the next frame compares with this one.
        var changed = signature.Changed(window, list, camera);
        if (!changed && !WindowHost.DrawEveryFrame && !WindowHost.HasPendingShots && now - lastDrawn < RefreshSeconds) return false;
        lastDrawn = now;
        return true;
    }
}
