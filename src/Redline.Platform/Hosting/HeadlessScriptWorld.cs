/*
 * Answers script commands when there is no UI to act on. Only key commands reach the runtime's
 * input; the others log that they were skipped, and a check fails whatever its condition.
 */
using Redline.Platform.Automation;

namespace Redline.Platform;

/// <summary>The script world of a run without UI: inspection and pointer commands say they were skipped.</summary>
internal sealed class HeadlessScriptWorld(Runtime runtime) : IScriptWorld
{
    public IEnumerable<bool> Tap(Target target) => Skipped("tap");
    public IEnumerable<bool> Press(Target target) => Skipped("press");
    public IEnumerable<bool> Release(Target target) => Skipped("release");
    public IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds) => Skipped("drag");
    public IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds) => Skipped("swipe");
    public IEnumerable<bool> Key(Key key)
    {
        runtime.Input.KeyDown(key);
        // A frame run during this pause sees the key held. Queued together, down and up would both
        // be taken in by one frame, and GetKey would not report the key.
        yield return true;
        runtime.Input.KeyUp(key);
        yield return true;
    }

    public string? TakeFailure() => null;
    public void Shot(string fileName) => Log.Info($"shot {fileName} skipped: no window");
    public void Dump(string fileName) => Log.Info($"dump {fileName} skipped: no UI yet");

    public bool Check(Condition condition, out string seen)
    {
        seen = "no UI to inspect";
        return false;
    }

    /// <summary>
    /// As an iterator it logs only once the caller starts enumerating, then ends without a step.
    /// </summary>
    private static IEnumerable<bool> Skipped(string command)
    {
        Log.Warning($"{command} skipped: no UI yet");
        yield break;
    }
}
