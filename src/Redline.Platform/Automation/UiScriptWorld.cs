/*
 * Carries out script commands against the live app and answers conditions about it. Pointer and
 * key commands are iterators: a yield lets a frame pass after the input just sent, and
 * ScriptRunner resumes them on its next Tick. Pointer targets go through Locate, which turns them
 * into a pixel position or stores a failure that the runner collects with TakeFailure once the
 * steps end. Check does not wait; it tests the current state and fills seen with a description for
 * the failure message.
 */
using System.Globalization;
using System.Numerics;

namespace Redline.Platform.Automation;

/// <summary>
/// The script world of a running app: pointer commands become finger events on screen, conditions read
/// the node tree. Used by both hosts; only taking a picture differs. Relative dump paths go under
/// <paramref name="outputDirectory"/> (the run's shot directory; the working directory when none), beside the shots.
/// </summary>
public sealed class UiScriptWorld(Runtime runtime, Action<string>? takeShot, string? outputDirectory = null) : IScriptWorld
{
    /// <summary>The finger scripts press with; real input uses finger 0.</summary>
    private const int ScriptFinger = 9;
    /// <summary>
    /// Reference units span 1080 across the screen width, whatever its pixels: at 540 pixels wide
    /// one unit is half a pixel.
    /// </summary>
    private const float ReferenceWidth = 1080f;

    private string? failure;

    private double Now => runtime.Clock.UnscaledTime;

    /// <summary>
    /// Cleared on reading, so one command's failure is not charged to the next.
    /// </summary>
    public string? TakeFailure()
    {
        var f = failure;
        failure = null;
        return f;
    }

    /// <summary>
    /// The target is located once, so the finger lifts where it went down even if the node moves
    /// between the two frames.
    /// </summary>
    public IEnumerable<bool> Tap(Target target)
    {
        if (!Locate(target, out var point)) yield break;
        runtime.Input.FingerDown(ScriptFinger, point);
        yield return true;
        runtime.Input.FingerUp(ScriptFinger, point);
        yield return true;
    }

    /// <summary>
    /// Sends no finger-up, so the finger stays down across later commands until one of them lifts
    /// it.
    /// </summary>
    public IEnumerable<bool> Press(Target target)
    {
        if (!Locate(target, out var point)) yield break;
        runtime.Input.FingerDown(ScriptFinger, point);
        yield return true;
    }

    public IEnumerable<bool> Release(Target target)
    {
        if (!Locate(target, out var point)) yield break;
        runtime.Input.FingerUp(ScriptFinger, point);
        yield return true;
    }

    public IEnumerable<bool> Drag(Target target, float dx, float dy, double seconds)
    {
        if (!Locate(target, out var start)) yield break;
        // The offset is a distance, so it is scaled to pixels but not shifted to the screen
        // centre: 100 units on a 540-pixel-wide screen is 50 pixels.
        foreach (var step in Stroke(start, start + new Vector2(dx, dy) * ReferenceToPixels, seconds)) yield return step;
    }

    public IEnumerable<bool> Swipe(float x1, float y1, float x2, float y2, double seconds) =>
        Stroke(FromReference(x1, y1), FromReference(x2, y2), seconds);

    private IEnumerable<bool> Stroke(Vector2 from, Vector2 to, double seconds)
    {
        runtime.Input.FingerDown(ScriptFinger, from);
        yield return true;
        // Timing starts after the press frame. With 1 second and 0.25-second frames the moves fall
        // at t 0, 0.25, 0.5 and 0.75, then the last move lands exactly on the end point. With 0
        // seconds the loop is skipped, which also avoids dividing by zero.
        var begin = Now;
        while (Now - begin < seconds)
        {
            var t = (float)Math.Clamp((Now - begin) / seconds, 0, 1);
            runtime.Input.FingerMove(ScriptFinger, Vector2.Lerp(from, to, t));
            yield return true;
        }
        runtime.Input.FingerMove(ScriptFinger, to);
        yield return true;
        // The lift comes a frame after the final move, so one frame passes with the finger still
        // down at the end point.
        runtime.Input.FingerUp(ScriptFinger, to);
        yield return true;
    }

    public IEnumerable<bool> Key(Key key)
    {
        runtime.Input.KeyDown(key);
        yield return true;
        runtime.Input.KeyUp(key);
        yield return true;
    }

    public void Shot(string fileName)
    {
        if (takeShot is null) Log.Info($"shot {fileName} skipped: headless run");
        else takeShot(fileName);
    }

    /// <summary>
    /// An absolute name ignores the output directory. The base is made absolute first because this
    /// GetFullPath overload rejects a relative one.
    /// </summary>
    public void Dump(string fileName) =>
        TreeDump.Write(runtime, Path.GetFullPath(fileName, Path.GetFullPath(outputDirectory ?? Directory.GetCurrentDirectory())));

    public bool Check(Condition condition, out string seen)
    {
        switch (condition)
        {
            case VisibleCondition visible:
                return Describe(visible.Path, out seen, node => NodeFinder.IsVisible(node));
            case HiddenCondition hidden:
                // A missing node counts as hidden, whereas it fails the visible, text and prop
                // checks.
                if (NodeFinder.Find(runtime, hidden.Path.Segments) is not { } node)
                {
                    seen = $"no node {hidden.Path}";
                    return true;
                }
                seen = State(node);
                return !NodeFinder.IsVisible(node);
            case TextCondition text:
                return Describe(text.Path, out seen, node => TreeDump.TextOf(node) == text.Text, node => $"text \"{TreeDump.TextOf(node)}\"");
            case PropCondition prop:
                return CheckProp(prop, out seen);
            case PrefCondition pref:
                return CheckPref(pref, out seen);
            case MusicCondition music:
                seen = $"music {MusicNow() ?? "none"}";
                return MusicNow() is { } current && ClipPattern.Matches(music.Pattern, current);
            case NoMusicCondition:
                seen = $"music {MusicNow() ?? "none"}";
                return MusicNow() is null;
            case PlayingCondition playing:
                seen = "playing " + string.Join(", ", AudioSystem.Of(runtime).Inspector.Sources().Where(s => s.Playing).Select(s => s.ClipId));
                return AudioSystem.Of(runtime).Inspector.IsPlaying(playing.Pattern);
            default:
                // An unhandled condition does not hold, so expect fails at once and waitfor runs
                // to its timeout.
                seen = $"nothing to inspect for '{condition}' yet";
                return false;
        }
    }

    /// <summary>
    /// Null covers a missing, dead or stopped channel as well as one without a clip.
    /// </summary>
    private string? MusicNow() =>
        AudioSystem.Of(runtime).MusicChannel is { IsAlive: true, IsPlaying: true, Clip: { } clip } ? clip.Id : null;

    private bool Describe(PathTarget path, out string seen, Func<Node, bool> test, Func<Node, string>? describe = null)
    {
        if (NodeFinder.Find(runtime, path.Segments) is not { } node)
        {
            seen = $"no node {path}";
            return false;
        }
        seen = describe?.Invoke(node) ?? State(node);
        return test(node);
    }

    private static string State(Node node) =>
        $"{node.Path}: active={node.ActiveInHierarchy} alpha={UiSystem.EffectiveAlpha(node).ToString("0.###", CultureInfo.InvariantCulture)}";

    private bool CheckProp(PropCondition prop, out string seen)
    {
        if (NodeFinder.Find(runtime, prop.Path.Segments) is not { } node)
        {
            seen = $"no node {prop.Path}";
            return false;
        }
        var actual = TreeDump.Property(node, prop.Name);
        seen = $"{prop.Path} {prop.Name.ToString().ToLowerInvariant()} = {actual ?? "none"}";
        var tolerance = prop.Tolerance ?? Compare.DefaultTolerance;
        // Types must agree, so a number does not match a string. A node without the property
        // passes only a not-equal test against a string: sprite != "coin" holds where there is no
        // sprite.
        return (actual, prop.Value) switch
        {
            (double a, NumberValue n) => Compare.Holds(a, prop.Op, n.Value, tolerance),
            (bool a, BoolValue b) => prop.Op == CompareOp.Equal ? a == b.Value : a != b.Value,
            (string a, StringValue s) => prop.Op == CompareOp.Equal ? a == s.Value : a != s.Value,
            (null, StringValue s) => prop.Op == CompareOp.NotEqual,
            _ => false,
        };
    }

    private static bool CheckPref(PrefCondition pref, out string seen)
    {
        var prefs = Platform.Preferences;
        // Checked first so that a missing key fails instead of comparing a fallback value.
        if (!prefs.HasKey(pref.Key))
        {
            seen = $"no key {pref.Key}";
            return false;
        }
        switch (pref.Value)
        {
            case NumberValue n:
                // An int is tried first, with int.MinValue read as no int; only then is the key
                // read as a float, with NaN as the fallback.
                var asInt = prefs.GetInt(pref.Key, int.MinValue);
                var number = asInt != int.MinValue ? asInt : prefs.GetFloat(pref.Key, float.NaN);
                seen = $"{pref.Key} = {number.ToString(CultureInfo.InvariantCulture)}";
                return Compare.Holds(number, CompareOp.Equal, n.Value);
            default:
                var text = prefs.GetString(pref.Key);
                seen = $"{pref.Key} = \"{text}\"";
                return pref.Value is StringValue s && text == s.Value;
        }
    }

    private float ReferenceToPixels => runtime.ScreenSize.X / ReferenceWidth;

    /// <summary>
    /// Positions count from the screen centre: on a 1080 by 1920 screen, 100,-200 becomes pixel
    /// 640,760.
    /// </summary>
    private Vector2 FromReference(float x, float y) => new Vector2(x, y) * ReferenceToPixels + runtime.ScreenSize / 2;

    private bool Locate(Target target, out Vector2 point)
    {
        point = default;
        switch (target)
        {
            case PositionTarget p:
                point = FromReference(p.X, p.Y);
                return true;
            // A node that is found but has no screen rectangle fails the when clause and drops to
            // the failure below.
            case PathTarget path when NodeFinder.Find(runtime, path.Segments) is { } node && TreeDump.ScreenRect(node) is { } rect:
                point = rect.Center;
                return true;
            case TextTarget text when FindText(text.Text) is { } node && TreeDump.ScreenRect(node) is { } rect:
                point = rect.Center;
                return true;
        }
        failure = $"{target} is not on screen";
        return false;
    }

    /// <summary>
    /// The whole text must match, case included. If several visible nodes show it, the first in
    /// AllNodes order wins; null when none does.
    /// </summary>
    private Node? FindText(string text) =>
        NodeFinder.AllNodes(runtime).FirstOrDefault(n => NodeFinder.IsVisible(n) && TreeDump.TextOf(n) == text);
}
