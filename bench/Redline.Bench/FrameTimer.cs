using System.Diagnostics;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// A script world that times frames while a screen is up: the first passing <c>waitfor</c> starts the clock
/// and the next one ends once the frames are counted. Between two frames of the app it draws a frame of the
/// bare loop in the same window and times that apart, so both meet the same load on a shared machine.
/// </summary>
internal sealed class FrameTimer(Runtime app, int frames) : TimingWorld(app)
{
    private const int WarmUpFrames = 30;

    private BareLoop? bare;
    private long appTicks, bareTicks, lastEnd;
    private int timed = -1;

    public double MillisecondsPerFrame => Stopwatch.GetElapsedTime(0, appTicks).TotalMilliseconds / frames;

    /// <summary>The bare loop's frame time, drawing what the screen drew when the clock started.</summary>
    public double BareMillisecondsPerFrame => Stopwatch.GetElapsedTime(0, bareTicks).TotalMilliseconds / frames;

    public override bool Check(Condition condition, out string seen)
    {
        if (timed < 0)
        {
            if (!inner.Check(condition, out seen)) return false;
            // The app caps itself at 60 fps and draws a still screen only now and then; the bench
            // measures what drawing the frame costs.
            runtime.TargetFrameRate = -1;
            runtime.VerticalSync = false;
            WindowHost.DrawEveryFrame = true;
            bare = new BareLoop(UiSystem.Of(runtime).DrawList, runtime.ScreenSize.Y);
            timed = 0;
            return true;
        }
        // Once timing, the check only counts: the condition held when it began, and reading it costs the app's frame.
        seen = "timing";
        var start = Stopwatch.GetTimestamp();
        if (timed > WarmUpFrames) appTicks += start - lastEnd;
        bare!.DrawFrame();
        lastEnd = Stopwatch.GetTimestamp();
        if (timed > WarmUpFrames) bareTicks += lastEnd - start;
        if (++timed <= WarmUpFrames + frames) return false;
        bare.Dispose();
        return true;
    }
}
