using System.Diagnostics;
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

namespace Redline.Bench;

/// <summary>
/// A script world that times frames while a screen is up: the first passing <c>waitfor</c> starts the clock
/// and the next one checks once a frame until the frames are counted.
/// </summary>
internal sealed class FrameTimer(Runtime runtime, int frames) : IScriptWorld
{
    private readonly UiScriptWorld inner = new(runtime, null);
    private readonly Stopwatch clock = new();
    private int timed = -1;

    public double MillisecondsPerFrame => clock.Elapsed.TotalMilliseconds / frames;

    /// <summary>What the screen drew, for the bare loop to draw the same.</summary>
    public List<BareQuad> Quads { get; private set; } = [];

    public bool Check(Condition condition, out string seen)
    {
        if (!inner.Check(condition, out seen)) return false;
        if (timed < 0)
        {
            // The app caps itself at 60 fps and draws a still screen only now and then; the bench
            // measures what drawing the frame costs.
            runtime.TargetFrameRate = -1;
            runtime.VerticalSync = false;
            WindowHost.DrawEveryFrame = true;
            timed = 0;
            clock.Start();
            return true;
        }
        if (++timed < frames) return false;
        clock.Stop();
        Quads = BareLoop.QuadsOf(UiSystem.Of(runtime).DrawList, runtime.ScreenSize.Y);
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
