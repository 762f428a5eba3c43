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
internal sealed class FrameTimer(Runtime runtime, int frames) : IScriptWorld
{
    private const int WarmUpFrames = 30;

    private readonly UiScriptWorld inner = new(runtime, null);
    private BareLoop? bare;
    private long appTicks, bareTicks, lastEnd;
    private int timed = -1;

    public double MillisecondsPerFrame => Stopwatch.GetElapsedTime(0, appTicks).TotalMilliseconds / frames;

    /// <summary>The bare loop's frame time, drawing what the screen drew when the clock started.</summary>
    public double BareMillisecondsPerFrame => Stopwatch.GetElapsedTime(0, bareTicks).TotalMilliseconds / frames;

    public bool Check(Condition condition, out string seen)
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

    public IEnumerable<bool> Tap(Target target) => inner.Tap(target);
    public IEnumerable<bool> Press(Target target) => inner.Press(target);
    public IEnumerable<bool> Release(Target target) => inner.Release(target);
    public IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds) => inner.Drag(target, dx, dy, seconds);
    public IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds) => inner.Swipe(x1, y1, x2, y2, seconds);
    public IEnumerable<bool> Key(Key key) => inner.Key(key);
    public void Shot(string fileName) => inner.Shot(fileName);
    public void Dump(string fileName) => inner.Dump(fileName);
    public string? TakeFailure() => inner.TakeFailure();
}
