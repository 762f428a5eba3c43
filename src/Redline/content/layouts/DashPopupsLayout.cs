/*
 * Builds three popups as node trees under the dashboard canvas and returns them to the caller as
 * one array. Each builder starts with Popup, which makes a hidden, full-size node with a fade
 * group and a touch-catching dim behind. It then adds its own pictures and stores the nodes the
 * popup class needs in that class's fields. Those fields are the only link between layout and
 * behaviour, so a field left unset here stays empty for the popup. Buttons are handed over with no
 * click action.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The dashboard's popups over a dimmed screen: the horn blaring with pulsing rings, the airbag over the
/// wheel, and the empty tank with its jerrycan and REFILL button. Built hidden; each popup binds its own
/// buttons. Everything stays above the banner's strip.
/// </summary>
public static class DashPopupsLayout
{
    /// <summary>
    /// The builders run from left to right, so the popups also become children of the canvas in
    /// this order.
    /// </summary>
    public static PopupBase[] Build(Node canvas) => [Horn(canvas), Airbag(canvas), Refill(canvas)];

    /// <summary>
    /// Makes the part the popups have in common. The node takes the popup type's name, and it also
    /// comes back through the out parameter so that the caller can hang its content on it.
    /// </summary>
    private static T Popup<T>(Node canvas, out Node node) where T : PopupBase, new()
    {
        node = UiBuild.Full(typeof(T).Name, canvas);
        var group = node.AddBehaviour<FadeGroup>();
        // Zero alpha alone would only hide the popup; BlocksTouches must be off too, or the unseen
        // dim could swallow touches meant for the dashboard.
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<T>();
        popup.canvasGroup = group;
        // The dim is added before any content, so it lies behind it, and it is touchable so that
        // touches do not fall through to the dashboard.
        UiBuild.Picture(UiBuild.Full("Dim", node), AssetManager.Instance!.Sprite(UiKit.Backdrop), touchable: true);
        return popup;
    }

    private static Node Panel(Node popup, Vector2 at, Vector2 size, string title)
    {
        var panel = UiBuild.Rect("panel", popup, at, size);
        // Picture sets this scale only for sprites with a border; here it is set whatever the
        // sprite has.
        UiBuild.Picture(panel, AssetManager.Instance!.Sprite(UiKit.Popup), touchable: true).PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        // Centres the title in the header band, 26 units below the panel's top edge. A panel 860
        // high gives 430 - 26 = 404, less half the header's height. Close repeats this sum, so
        // change both together.
        var titleY = size.Y / 2 - 26 - UiKit.PopupHeaderHeight / 2;
        UiBuild.Label("Title", panel, new Vector2(0, titleY), new Vector2(620, 110), title, 72, FontFace.Heading, Palette.Text);
        return panel;
    }

    /// <summary>
    /// The size must be the one given to Panel, since the button's place is worked out from it.
    /// With a width of 900 its centre is at x = 450 - 105 = 345, level with the title.
    /// </summary>
    private static Button Close(string name, Node panel, Vector2 size)
    {
        var titleY = size.Y / 2 - 26 - UiKit.PopupHeaderHeight / 2;
        var button = UiBuild.Button(name, panel, new Vector2(size.X / 2 - 105, titleY), new Vector2(96, 96), AssetManager.Instance!.Sprite(UiKit.CloseButton), static () => { });
        // UiBuild.Button adds the action it is given, so the empty one is removed and the popup
        // starts from a clean list.
        button.OnClick.RemoveAll();
        return button;
    }

    private static PopupHorn Horn(Node canvas)
    {
        var popup = Popup<PopupHorn>(canvas, out var node);
        var size = new Vector2(900, 860);
        var panel = Panel(node, new Vector2(0, 60), size, "Honk!");
        popup.btnClose = Close(nameof(PopupHorn.btnClose), panel, size);
        var stage = UiBuild.Rect("Horn", panel, new Vector2(0, -70), new Vector2(800, 560));
        // Three rings leave the horn's mouth one after another, growing and fading.
        for (var i = 0; i < 3; i++)
        {
            // The rings' centre sits just behind the horn's mouth, so they grow out of it.
            var ring = UiBuild.Picture("Ring", stage, new Vector2(-120, 0), new Vector2(520, 520), AssetManager.Instance!.Sprite(DashboardArt.PopupHornRings));
            // The ring grows from 0.6 to 1.35 of its size, so from 312 to 702 units across.
            ring.Transform.LocalScale = new Vector3(0.6f);
            // Delays of 0, 0.33 and 0.66 seconds spread the three rings over the one-second cycle.
            // Scale and fade must share the same delay, or a ring would fade out of step with its
            // growth.
            var delay = i * 0.33f;
            ring.Transform.ScaleTo(1.35f, 1f).SetDelay(delay).SetEase(Ease.OutSine).SetLoops(-1);
            ring.FadeTo(0f, 1f).SetDelay(delay).SetEase(Ease.InQuad).SetLoops(-1);
        }
        // Added after the rings, so the horn covers the part of them behind it.
        var horn = UiBuild.Picture("HornPicture", stage, new Vector2(-150, 0), new Vector2(520, 520), AssetManager.Instance!.Sprite(DashboardArt.PopupHorn));
        horn.Transform.PunchScale(new Vector3(0.04f), 0.3f, vibrato: 8).SetLoops(-1);
        UiBuild.Label("Hint", panel, new Vector2(0, -size.Y / 2 + 70), new Vector2(760, 60), "Close to let go of the horn", 36, FontFace.Regular, Palette.TextDim);
        return popup;
    }

    private static PopupAirbag Airbag(Node canvas)
    {
        var popup = Popup<PopupAirbag>(canvas, out var node);
        var airbag = UiBuild.Picture(nameof(PopupAirbag.rectAirbag), node, new Vector2(0, -240), new Vector2(760, 620), AssetManager.Instance!.Sprite(DashboardArt.PopupAirbag));
        popup.rectAirbag = airbag.Node.Rect;
        UiBuild.Label("Title", node, new Vector2(0, 660), new Vector2(900, 120), "Airbag deployed!", 80, FontFace.Heading, Palette.Text);
        var close = UiBuild.Button(nameof(PopupAirbag.btnClose), node, new Vector2(0, -690), new Vector2(560, 150), AssetManager.Instance!.Sprite(UiKit.PrimaryButton), static () => { });
        close.OnClick.RemoveAll();
        UiBuild.Label("Label", close.Node, new Vector2(0, 6), new Vector2(500, 120), "CLOSE", 60, FontFace.Heading, Palette.Text);
        popup.btnClose = close;
        return popup;
    }

    private static PopupRefill Refill(Node canvas)
    {
        var popup = Popup<PopupRefill>(canvas, out var node);
        var size = new Vector2(900, 940);
        var panel = Panel(node, new Vector2(0, 40), size, "Out of fuel!");
        var gauge = UiBuild.Rect("EmptyGauge", panel, new Vector2(-150, -40), new Vector2(DashboardArt.FuelSize, DashboardArt.FuelSize));
        UiBuild.Picture(gauge, AssetManager.Instance!.Sprite(DashboardArt.FuelBack));
        // The sprite is the lit fuel lamp, despite the node's name. On a stretched rectangle
        // SizeDelta is relative to the parent, so -180 insets the lamp by 90 units on each side of
        // the gauge.
        UiBuild.Picture(UiBuild.Full("Needle", gauge), AssetManager.Instance!.Sprite(DashboardArt.FuelLightOn)).Node.Rect!.SizeDelta = new Vector2(-180, -180);
        var can = UiBuild.Picture("Jerrycan", panel, new Vector2(210, -20), new Vector2(300, 360), AssetManager.Instance!.Sprite(DashboardArt.Jerrycan));
        // The angle is in radians: -0.12 leans the can by about seven degrees.
        can.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.12f);
        can.Transform.LocalMoveYTo(-10, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UiBuild.Label("Hint", panel, new Vector2(0, -215), new Vector2(780, 60), "Watch a short video to fill the tank", 36, FontFace.Regular, Palette.TextDim);
        var refill = UiBuild.Button(nameof(PopupRefill.btnRefill), panel, new Vector2(0, -340), new Vector2(560, 150), AssetManager.Instance!.Sprite(UiKit.PrimaryButton), static () => { });
        refill.OnClick.RemoveAll();
        UiBuild.Label("Label", refill.Node, new Vector2(-20, 6), new Vector2(420, 120), "REFILL", 60, FontFace.Heading, Palette.Text);
        UiBuild.Picture("adsIcon", refill.Node, new Vector2(220, 40), new Vector2(96, 64), AssetManager.Instance!.Sprite(UiKit.AdvertBadge));
        popup.btnRefill = refill;
        return popup;
    }
}
