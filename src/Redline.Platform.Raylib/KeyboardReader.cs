namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Turns the keyboard into key-down and key-up events for the platform.</summary>
internal sealed class KeyboardReader
{
    private readonly bool[] held = new bool[KeyMap.AllKeys.Length];

    public void Read(InputState input)
    {
        for (var i = 0; i < held.Length; i++)
        {
            var key = KeyMap.AllKeys[i];
            bool down = Raylib.IsKeyDown(KeyMap.ToRaylib(key));
            if (down == held[i]) continue;
            held[i] = down;
            if (down) input.KeyDown(key);
            else input.KeyUp(key);
        }
        // A tap shorter than a frame leaves no held state behind, only an entry in the library's queue of presses.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyMap.TryFromRaylib(code, out var key) || held[Array.IndexOf(KeyMap.AllKeys, key)]) continue;
            input.KeyDown(key);
            input.KeyUp(key);
        }
    }
}
