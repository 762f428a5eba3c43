/*
 * Forwards each read to the input of whichever runtime is current, looked up anew every time, so
 * results follow Runtime.MakeCurrent and change as that runtime begins a frame.
 */
namespace Redline.Platform;

/// <summary>The current runtime's input for this frame.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static IReadOnlyList<Touch> Touches => State.Touches;
    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.Touches[index];
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static float ScrollDelta => State.ScrollDelta;
}
