using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Input as the frame sees it. Hosts report raw finger and key events at any time; each frame turns
/// them into touch phases and key transitions. A finger that goes down and up between two frames still
/// shows a began frame and then an ended frame, and so does each of several such taps; a key tapped twice
/// between two frames shows two pressed frames.
/// </summary>
public sealed class InputState
{
    private enum RawKind { Down, Move, Up }
    private readonly record struct RawTouch(RawKind Kind, int FingerId, Vector2 Position);

    private readonly Queue<RawTouch> rawTouches = new();
    private readonly Queue<(Key Key, bool Down)> rawKeys = new();
    private readonly Dictionary<int, Vector2> fingers = [];
    private readonly Dictionary<int, Vector2> fingersAtLastFrame = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressedThisFrame = [];
    private readonly HashSet<Key> releasedThisFrame = [];
    private readonly HashSet<int> endedThisFrame = [];
    private readonly List<int> began = [];

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    public void FingerDown(int fingerId, Vector2 position) => rawTouches.Enqueue(new RawTouch(RawKind.Down, fingerId, position));
    public void FingerMove(int fingerId, Vector2 position) => rawTouches.Enqueue(new RawTouch(RawKind.Move, fingerId, position));
    public void FingerUp(int fingerId, Vector2 position) => rawTouches.Enqueue(new RawTouch(RawKind.Up, fingerId, position));
    public void KeyDown(Key key) => rawKeys.Enqueue((key, true));
    public void KeyUp(Key key) => rawKeys.Enqueue((key, false));

    /// <summary>Mouse wheel notches since the last report, positive away from the user.</summary>
    public void Scroll(float notches) => rawScroll += notches;

    private float rawScroll;

    /// <summary>Wheel notches turned since the last frame.</summary>
    public float ScrollDelta { get; private set; }

    private bool swallowed;

    public bool GetKey(Key key) => !swallowed && held.Contains(key);
    public bool GetKeyDown(Key key) => pressedThisFrame.Contains(key);
    public bool GetKeyUp(Key key) => releasedThisFrame.Contains(key);

    /// <summary>Hides this frame's touches and key presses from everything that reads input after the call.</summary>
    public void Swallow()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        touches.Clear();
        ScrollDelta = 0;
        swallowed = true;
    }

    internal void BeginFrame()
    {
        swallowed = false;
        ScrollDelta = rawScroll;
        rawScroll = 0;
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        // A frame holds one press and one release per key; a second one waits for the next frame, in order.
        while (rawKeys.TryPeek(out var k))
        {
            if ((k.Down ? pressedThisFrame : releasedThisFrame).Contains(k.Key)) break;
            rawKeys.Dequeue();
            if (k.Down)
            {
                if (held.Add(k.Key)) pressedThisFrame.Add(k.Key);
            }
            else if (held.Remove(k.Key))
            {
                releasedThisFrame.Add(k.Key);
            }
        }
        BuildTouches();
    }

    private void BuildTouches()
    {
        touches.Clear();
        endedThisFrame.Clear();
        began.Clear();
        // Process raw events in order. A frame shows each finger once, so a down followed by an up, or an up
        // followed by the next down, waits for the next frame.
        while (rawTouches.TryPeek(out var raw))
        {
            if (raw.Kind == RawKind.Up && began.Contains(raw.FingerId)) break;
            if (raw.Kind == RawKind.Down && endedThisFrame.Contains(raw.FingerId)) break;
            rawTouches.Dequeue();
            switch (raw.Kind)
            {
                case RawKind.Down:
                    fingers[raw.FingerId] = raw.Position;
                    fingersAtLastFrame[raw.FingerId] = raw.Position;
                    began.Add(raw.FingerId);
                    break;
                case RawKind.Move when fingers.ContainsKey(raw.FingerId):
                    fingers[raw.FingerId] = raw.Position;
                    break;
                case RawKind.Up when fingers.Remove(raw.FingerId):
                    var last = fingersAtLastFrame[raw.FingerId];
                    fingersAtLastFrame.Remove(raw.FingerId);
                    touches.Add(new Touch(raw.FingerId, raw.Position, raw.Position - last, TouchPhase.Ended));
                    endedThisFrame.Add(raw.FingerId);
                    break;
            }
        }
        foreach (var (id, position) in fingers)
        {
            var last = fingersAtLastFrame[id];
            var phase = began.Contains(id) ? TouchPhase.Began : position != last ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(id, position, began.Contains(id) ? Vector2.Zero : position - last, phase));
            fingersAtLastFrame[id] = position;
        }
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
    }
}
