namespace Redline.Platform.Raylib;

/// <summary>
/// Turns what the keyboard shows once a frame — the keys down now and the presses queued since the last
/// frame, in order — into key-down and key-up events in the order they happened. A key pressed and released within the frame is
/// down no more, so only the queue tells of it; the queue alone tells that a held key was pressed again.
/// </summary>
internal sealed class KeyTransitions
{
    // Indexed by the key's value: the keys are numbered from 0 in the order of AllKeys.
    private readonly bool[] held = new bool[KeyMap.AllKeys.Length];
    private readonly int[] pressesLeft = new int[KeyMap.AllKeys.Length];

    /// <param name="downNow">Whether each of <see cref="KeyMap.AllKeys"/> is down now.</param>
    public void Apply(ReadOnlySpan<bool> downNow, IReadOnlyList<Key> presses, List<(Key Key, bool Down)> events)
    {
        Array.Clear(pressesLeft);
        foreach (var key in presses) pressesLeft[(int)key]++;
        // A key let go and not pressed again was released before anything pressed since.
        for (var i = 0; i < held.Length; i++)
        {
            if (!held[i] || downNow[i] || pressesLeft[i] > 0) continue;
            held[i] = false;
            events.Add((KeyMap.AllKeys[i], false));
        }
        foreach (var key in presses)
        {
            var i = (int)key;
            if (held[i]) events.Add((key, false));
            events.Add((key, true));
            held[i] = --pressesLeft[i] == 0 && downNow[i];
            if (!held[i]) events.Add((key, false));
        }
        // A press the queue had no room for.
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] || !downNow[i]) continue;
            held[i] = true;
            events.Add((KeyMap.AllKeys[i], true));
        }
    }
}
