/*
 * Lets the keyboard work the tutorial one step at a time. Hints and Update both start from Step,
 * the node the current step highlights, and compare it with the tutorial's controls to find the
 * one that may answer. Update first settles a pedal still held by key, then gives a steering step
 * to the key wheel, and otherwise tries the clicks, pedals and stalks. It reads key-down states,
 * so it has to be called every frame.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The tutorial's keys: only the highlighted step's control answers, through the same handler as its touch,
/// and only while the tutorial is on top.
/// </summary>
public sealed class TutorialKeys(PopupTutorial tutorial)
{
    private readonly KeyWheel wheel = new();
    /// <summary>
    /// The pedal that got its onClick from a key and is still owed its onRelease; null when no key
    /// holds one.
    /// </summary>
    private ButtonCustom? heldPedal;

    public IReadOnlyList<KeyHint> Hints() => Step() switch
    {
        { } button when button == tutorial.btnKey?.Node => [new("K", "Ignition key")],
        { } button when button == tutorial.btnEngine?.Node => [new("E", "Engine start")],
        { } button when button == tutorial.btnPedan?.Node => [new("W  or  Up", "Gas pedal (hold, then let go)")],
        { } button when button == tutorial.btnBrake?.Node => [new("S  or  Down", "Brake (hold, then let go)")],
        { } button when button == tutorial.btnWarning?.Node => [new("Z", "Hazard lights")],
        { } button when button == tutorial.btnLight?.Node => [new("L", "Headlights")],
        { } button when button == tutorial.btnHorn?.Node => [new("H", "Horn")],
        { } button when button == tutorial.btnAirbag?.Node => [new("B", "Airbag")],
        { } button when Holds(button, tutorial.carSteering) => [new("Left  /  Right", "Steer (hold, then let go)")],
        { } button when Holds(button, tutorial.carSignal) => [new("Q  /  A", "Turn signal up / down")],
        { } button when Holds(button, tutorial.carSwiper) => [new("]  /  [", "Wipers up / down")],
        _ => [],
    };

    public void Update()
    {
        // A pedal held by its key is let go with the key, whatever has opened over the tutorial meanwhile.
        if (heldPedal is not null)
        {
            var key = heldPedal == tutorial.btnPedan ? (Key.W, Key.Up) : (Key.S, Key.Down);
            // Either key keeps the pedal down: letting go of W while Up is held releases nothing.
            if (Input.GetKey(key.Item1) || Input.GetKey(key.Item2)) return;
            var pedal = heldPedal;
            // Cleared before the invoke, so the release goes out once even if its handler leads
            // back here.
            heldPedal = null;
            pedal.onRelease.Invoke();
            return;
        }
        if (Step() is not { } step) return;
        var onTop = IsOnTop();
        if (tutorial.carSteering is { } steering && Holds(step, steering))
        {
            // The wheel is updated even when the tutorial is covered and is told so through onTop,
            // while the other controls are then not polled at all.
            wheel.Update(steering, onTop);
            return;
        }
        if (!onTop) return;
        Click(Key.K, tutorial.btnKey, step);
        Click(Key.E, tutorial.btnEngine, step);
        Click(Key.Z, tutorial.btnWarning, step);
        Click(Key.L, tutorial.btnLight, step);
        Click(Key.H, tutorial.btnHorn, step);
        Click(Key.B, tutorial.btnAirbag, step);
        Pedal(Key.W, Key.Up, tutorial.btnPedan, step);
        Pedal(Key.S, Key.Down, tutorial.btnBrake, step);
        Stalk(Key.Q, Key.A, tutorial.carSignal, step);
        Stalk(Key.RightBracket, Key.LeftBracket, tutorial.carSwiper, step);
    }

    private Node? Step() => tutorial.CurrentStep?.button;

    // A stalk's step lifts its mount, so the element sits in or under the step's node.
    private static bool Holds(Node step, CarElementBase? element)
    {
        for (var node = element?.Node; node is not null; node = node.Parent)
            if (node == step) return true;
        return false;
    }

    private static void Click(Key key, Button? button, Node step)
    {
        if (button is not null && button.Node == step && Input.GetKeyDown(key)) button.OnClick.Invoke();
    }

    private void Pedal(Key key, Key other, ButtonCustom? pedal, Node step)
    {
        if (pedal is null || pedal.Node != step || !(Input.GetKeyDown(key) || Input.GetKeyDown(other))) return;
        heldPedal = pedal;
        pedal.onClick.Invoke();
    }

    private static void Stalk(Key up, Key down, CarSignal? stalk, Node step) => Stalk(up, down, stalk, stalk?.minDistance ?? 0, step);

    private static void Stalk(Key up, Key down, CarGatNuoc? stalk, Node step) => Stalk(up, down, stalk, stalk?.minDistance ?? 0, step);

    private static void Stalk(Key up, Key down, CarElementBase? stalk, float minDistance, Node step)
    {
        // A stalk outside the current step, or one whose collider is disabled, ignores its keys.
        if (stalk is null || !Holds(step, stalk) || !stalk.GetBehaviour<UiCollider>()!.Enabled) return;
        // The sign carries the direction: with a minDistance of 40, the up key gives 40, the down
        // key -40 and no key 0, which sends no swipe. If both go down in one frame, up wins.
        var d = Input.GetKeyDown(up) ? minDistance : Input.GetKeyDown(down) ? -minDistance : 0;
        if (d != 0) DashboardKeys.KeySwipe(stalk, d);
    }

    /// <summary>The tutorial is on top when a touch in the middle of the screen would land on it.</summary>
    private bool IsOnTop()
    {
        var hit = UiSystem.Current.Raycast(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        for (var node = hit?.Node; node is not null; node = node.Parent)
            if (node == tutorial.Node) return true;
        return false;
    }
}
