namespace Redline.Platform.Automation;

/// <summary>
/// What a script's pointer, picture and inspection commands act on. The host's UI provides it; each
/// operation yields once per frame it still needs.
/// </summary>
public interface IScriptWorld
{
    IEnumerable<bool> Tap(Target target);
    IEnumerable<bool> Press(Target target);
    IEnumerable<bool> Release(Target target);
    IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds);
    IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds);
    IEnumerable<bool> Key(Key key);
    void Shot(string fileName);
    void Dump(string fileName);

    /// <summary>Why the last pointer command could not act (its target was not found), once; none if it could.</summary>
    string? TakeFailure();

    /// <summary>Whether the condition holds now; <paramref name="seen"/> says what was found.</summary>
    bool Check(Condition condition, out string seen);
}
