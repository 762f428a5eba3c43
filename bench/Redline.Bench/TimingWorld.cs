using Redline.Platform;
using Redline.Platform.Automation;

namespace Redline.Bench;

/// <summary>
/// A script world that acts as the app's own and measures in its <c>waitfor</c> checks, which run once a
/// frame while a script waits.
/// </summary>
internal abstract class TimingWorld(Runtime runtime) : IScriptWorld
{
    protected readonly Runtime runtime = runtime;
    protected readonly UiScriptWorld inner = new(runtime, null);

    public abstract bool Check(Condition condition, out string seen);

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
