namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Reads the window's keyboard, mouse and touch points into the platform's input once a frame.</summary>
internal sealed class WindowInput
{
    private readonly KeyboardReader keyboard = new();
    private readonly MouseFinger mouse = new();
    private readonly TouchFingers touches = new();

    public void Read(Viewport viewport, InputState input)
    {
        keyboard.Read(input);
        mouse.Update(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition(), viewport, input);
        touches.Read(viewport, input);
    }
}
