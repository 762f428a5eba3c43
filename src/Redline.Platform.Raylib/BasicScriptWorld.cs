/*
 * Answers script commands using only the runtime's input and the window's screenshots. Commands
 * that return a sequence are lazy iterators, so neither their key events nor their warnings happen
 * until the caller enumerates them.
 */
namespace Redline.Platform.Raylib;

using Redline.Platform.Automation;

/// <summary>The script world when the app brings none: keys and shots work, every other command is logged as skipped.</summary>
internal sealed class BasicScriptWorld(Runtime runtime) : IScriptWorld
{
    public IEnumerable<bool> Tap(Target target) => Skipped("tap");
    public IEnumerable<bool> Press(Target target) => Skipped("press");
    public IEnumerable<bool> Release(Target target) => Skipped("release");
    public IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds) => Skipped("drag");
    public IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds) => Skipped("swipe");

    public IEnumerable<bool> Key(Key key)
    {
        // Down and up fall in separate steps, so the key is held in between; enumeration that
        // stops after the first step leaves it down.
        runtime.Input.KeyDown(key);
        yield return true;
        runtime.Input.KeyUp(key);
        yield return true;
    }

    public void Shot(string fileName) => WindowHost.RequestShot(fileName);
    public void Dump(string fileName) => Log.Warning($"dump {fileName} skipped: no script world for the UI");
    public string? TakeFailure() => null;

    /// <summary>
    /// A condition always fails here, with the reason in seen.
    /// </summary>
    public bool Check(Condition condition, out string seen)
    {
        seen = "no script world for the UI";
        return false;
    }

    /// <summary>
    /// Yields no steps, so a skipped command takes no script time.
    /// </summary>
    private static IEnumerable<bool> Skipped(string command)
    {
        Log.Warning($"{command} skipped: no script world for the UI");
        yield break;
    }
}
