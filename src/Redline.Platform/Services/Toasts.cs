using System.Numerics;

namespace Redline.Platform.Services;

/// <summary>Short messages on the overlay (<c>Overlay/Toast</c>), as a phone's toasts: a newer one replaces the one showing.</summary>
public sealed class Toasts
{
    public const string NodeName = "Toast";
    public const double Length = 2.0;
    private readonly StandInServices services;
    private ToastView? shown;

    internal Toasts(StandInServices services) => this.services = services;

    /// <summary>The messages shown in this run, oldest first.</summary>
    public List<string> History { get; } = [];

    /// <summary>Shows a message for about two seconds; call on the main thread.</summary>
    public void Show(string message)
    {
        History.Add(message);
        Log.Info($"Toast: {message}");
        if (shown is { IsAlive: true }) Node.DestroyNow(shown.Node);
        var node = OverlayUi.Anchor(OverlayUi.Rect(NodeName, OverlayLayer.Root(services.Runtime), Vector2.Zero, new Vector2(880, 104)), new Vector2(0.5f, 0), new Vector2(0, 330));
        var group = node.AddBehaviour<FadeGroup>();
        group.BlocksTouches = false;
        group.Alpha = 0;
        OverlayUi.Chrome(services.Art, node, HouseAdChrome.Chip, Color.FromBytes(0x1E, 0x20, 0x25, 240));
        var text = OverlayUi.Label("Message", node, Vector2.Zero, new Vector2(840, 104), message, 36, FontFace.Bold, Color.White);
        // The pill hugs its message, as a phone's toast does.
        node.Rect!.SizeDelta = new Vector2(Math.Clamp(text.PreferredWidth + 96, 320, 980), 104);
        text.Rect!.SizeDelta = new Vector2(node.Rect.SizeDelta.X - 40, 104);
        shown = node.AddBehaviour<ToastView>();
        shown.Begin(group, services.Clock.Now);
    }
}

internal sealed class ToastView : Behaviour
{
    private const double FadeIn = 0.2, FadeOut = 0.3;
    private FadeGroup group = null!;
    private double start;

    public void Begin(FadeGroup fade, double now)
    {
        group = fade;
        start = now;
    }

    protected internal override void OnUpdate()
    {
        var age = Runtime().RealTime() - start;
        var end = Toasts.Length;
        group.Alpha = (float)Math.Clamp(Math.Min(age / FadeIn, (end - age) / FadeOut), 0, 1);
        if (age >= end) Node.Destroy(Node);
    }

    private Runtime Runtime() => Node.Runtime;
}
