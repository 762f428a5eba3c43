using System.Numerics;

namespace Redline.Platform.Tests.Ui;

/// <summary>
/// A headless host with a scaled canvas: the 540×960 screen shows 1080×1920 layout units, 0.5 pixels
/// each, origin at the screen's centre. Helpers place boxes in canvas units and touch them in pixels.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public const float Scale = 0.5f;

    public UiWorld()
    {
        Host = new HeadlessHost();
        Root = Node.CreateUi("Canvas");
        Root.AddBehaviour<Canvas>();
        Root.AddBehaviour<CanvasScaler>();
    }

    public HeadlessHost Host { get; }
    public Node Root { get; }

    /// <summary>A canvas point (layout units from the centre) in screen pixels.</summary>
    public static Vector2 Screen(float x, float y) => new(270f + x * Scale, 480f + y * Scale);

    /// <summary>A node centred at (x, y) layout units from its parent's centre.</summary>
    public Node Box(string name, float x, float y, float width, float height, Node? parent = null)
    {
        var node = Node.CreateUi(name, parent ?? Root);
        node.Rect!.AnchoredPosition = new Vector2(x, y);
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    public Button Button(string name, float x, float y, float width, float height, Node? parent = null)
    {
        var node = Box(name, x, y, width, height, parent);
        node.AddBehaviour<Image>();
        return node.AddBehaviour<Button>();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Tap(Vector2 screen, int finger = 0)
    {
        Host.FingerDown(finger, screen);
        Step();
        Host.FingerUp(finger, screen);
        Step();
    }

    /// <summary>Presses, moves in equal steps a frame apart, and lifts at the end unless told to hold.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int finger = 0, bool release = true)
    {
        Host.FingerDown(finger, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.FingerMove(finger, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        if (!release) return;
        Host.FingerUp(finger, to);
        Step();
    }

    /// <summary>This frame's triangles, freshly built.</summary>
    public DrawList Draw()
    {
        var ui = UiSystem.Current;
        ui.BuildDrawList();
        return ui.DrawList;
    }

    public void Dispose() => Host.Dispose();
}
