namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>The keyboard key the window library reports for each platform key, and back.</summary>
internal static class KeyMap
{
    public static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private static readonly Dictionary<KeyboardKey, Key> FromLibrary = AllKeys.ToDictionary(ToRaylib);

    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.D0 and <= Key.D9 => KeyboardKey.Zero + (key - Key.D0),
        Key.Slash => KeyboardKey.Slash,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        _ => KeyboardKey.Null,
    };

    /// <summary>The platform key for a key code of the window library; false for keys the platform has none for.</summary>
    public static bool TryFromRaylib(int keyCode, out Key key) => FromLibrary.TryGetValue((KeyboardKey)keyCode, out key);
}
