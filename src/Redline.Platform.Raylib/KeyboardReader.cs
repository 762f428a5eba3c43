/*
 * Samples the held keys and drains the queued presses, has KeyTransitions order them against the
 * keys it remembers as held, then replays the result into the InputState.
 */
namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Reads the window library's keyboard once a frame: which keys are down, and its queue of presses.</summary>
internal sealed class KeyboardReader
{
    private readonly KeyTransitions transitions = new();
    private readonly bool[] down = new bool[KeyMap.AllKeys.Length];
    private readonly List<Key> presses = [];
    private readonly List<(Key Key, bool Down)> events = [];

    public void Read(InputState input)
    {
        // Slot i must stand for AllKeys[i], as KeyTransitions indexes by key value.
        for (var i = 0; i < down.Length; i++) down[i] = Raylib.IsKeyDown(KeyMap.ToRaylib(KeyMap.AllKeys[i]));
        presses.Clear();
        // Code 0 means the queue is empty.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryFromRaylib(code, out var key)) presses.Add(key);
        }
        // Apply only appends, so uncleared events would be replayed next frame.
        events.Clear();
        transitions.Apply(down, presses, events);
        foreach (var (key, isDown) in events)
        {
            if (isDown) input.KeyDown(key);
            else input.KeyUp(key);
        }
    }
}
