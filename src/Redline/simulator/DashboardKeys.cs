using System.Numerics;
using Redline.Platform;

/// <summary>
/// Keyboard play on the dashboard: each key goes through the same handler as the touch on its control,
/// and only while the dashboard is on top (nothing over it: no popup, advert or help). A held pedal or wheel
/// is always let go when its key comes up, whatever has opened over it meanwhile.
/// </summary>
public class DashboardKeys : Behaviour
{
    public static readonly KeyHint[] Hints =
    [
        new("K", "Ignition key"),
        new("E", "Engine start / stop"),
        new("W  or  Up", "Gas pedal (hold)"),
        new("S  or  Down", "Brake (hold)"),
        new("Q  /  A", "Turn signal up / down"),
        new("]  /  [", "Wipers up / down"),
        new("Left  /  Right", "Steer (hold; springs back)"),
        new("H", "Horn"),
        new("Z", "Hazard lights"),
        new("L", "Headlights"),
        new("B", "Airbag"),
        new("Esc", "Back to the garage"),
    ];

    public ScreenInGame? screen;
    private bool gasHeld;
    private bool brakeHeld;
    private readonly KeyWheel wheel = new();

    protected override void OnUpdate()
    {
        var game = screen!;
        if (game.carBase is not { } car) return;
        gasHeld = Pedal(gasHeld, Key.W, Key.Up, car.btnPedan, game);
        brakeHeld = Pedal(brakeHeld, Key.S, Key.Down, car.btnBrake, game);
        Click(Key.K, car.btnKey, game);
        Click(Key.E, car.btnEngine, game);
        Click(Key.H, car.btnHorn, game);
        Click(Key.Z, car.btnWarning, game);
        Click(Key.L, car.btnFlash, game);
        Click(Key.B, car.btnAirbag, game);
        foreach (var element in car.ListElements)
        {
            switch (element)
            {
                case CarSignal signal:
                    Stalk(Key.Q, Key.A, signal, signal.minDistance, game);
                    break;
                case CarGatNuoc wiper:
                    Stalk(Key.RightBracket, Key.LeftBracket, wiper, wiper.minDistance, game);
                    break;
                case CarVolang steering:
                    wheel.Update(steering, IsOnTop(game));
                    break;
            }
        }
    }

    private static void Click(Key key, Button? button, ScreenInGame game)
    {
        if (button is not null && Input.GetKeyDown(key) && IsOnTop(game)) button.OnClick.Invoke();
    }

    private static void Stalk(Key up, Key down, CarElementBase stalk, float minDistance, ScreenInGame game)
    {
        var d = Input.GetKeyDown(up) ? minDistance : Input.GetKeyDown(down) ? -minDistance : 0;
        if (d != 0 && IsOnTop(game)) KeySwipe(stalk, d);
    }

    /// <summary>A swipe of <paramref name="d"/> pixels on the stalk, as a finger would make it.</summary>
    public static void KeySwipe(CarElementBase stalk, float d)
    {
        var at = ScreenCentre(stalk.Node);
        stalk.OnPress(at);
        stalk.OnRelease(at + new Vector2(0, d));
    }

    public static Vector2 ScreenCentre(Node node) =>
        node.Rect is { } rect && UiSystem.CanvasOf(node) is { } canvas ? UiGeometry.ScreenBounds(rect, canvas).Center : Vector2.Zero;

    private static bool Pedal(bool held, Key key, Key other, ButtonCustom? pedal, ScreenInGame game)
    {
        if (pedal is null) return false;
        if (!held)
        {
            if (!(Input.GetKeyDown(key) || Input.GetKeyDown(other)) || !IsOnTop(game)) return false;
            pedal.onClick.Invoke();
            return true;
        }
        if (Input.GetKey(key) || Input.GetKey(other)) return true;
        pedal.onRelease.Invoke();
        return false;
    }

    /// <summary>The dashboard is on top when a touch in the middle of the screen would land on it.</summary>
    private static bool IsOnTop(ScreenInGame game)
    {
        if (!game.isShowing) return false;
        var hit = UiSystem.Current.Raycast(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        for (var node = hit?.Node; node is not null; node = node.Parent)
            if (node == game.Node) return true;
        return false;
    }
}
