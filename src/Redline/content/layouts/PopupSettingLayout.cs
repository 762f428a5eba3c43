using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The settings popup: a dimmed screen and a centred frame with "Settings" in its title band, the close
/// button, and three rows of icon, name and switch. Built hidden; the popup binds its buttons itself.
/// </summary>
public static class PopupSettingLayout
{
    private static readonly Vector2 PanelSize = new(900, 860);
    private static readonly Vector2 TrackSize = new(160, 92);
    private const float KnobSize = 92;
    private const float RowSpacing = 200;

    public static PopupSetting Build(Node canvas)
    {
        var node = UiBuild.Full(nameof(PopupSetting), canvas);
        var group = node.AddBehaviour<FadeGroup>();
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<PopupSetting>();
        popup.canvasGroup = group;

        UiBuild.Picture(UiBuild.Full("Dim", node), AssetManager.Instance!.Sprite(UiKit.Backdrop), touchable: true);
        var panel = UiBuild.Rect(nameof(PopupSetting.panel), node, Vector2.Zero, PanelSize);
        // The frame's borders hold its title band, so they keep their designed size in units.
        UiBuild.Picture(panel, AssetManager.Instance!.Sprite(UiKit.Popup), touchable: true).PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        popup.panel = panel.Rect;

        // The frame's face starts 26 units below its top edge; the title band is the face's first rows.
        var titleY = PanelSize.Y / 2 - 26 - UiKit.PopupHeaderHeight / 2;
        UiBuild.Label("Title", panel, new Vector2(0, titleY), new Vector2(600, 110), "Settings", 76, FontFace.Heading, Palette.Text);
        popup.btnClose = Unbound(UiBuild.Button(nameof(PopupSetting.btnClose), panel, new Vector2(345, titleY), new Vector2(96, 96), AssetManager.Instance!.Sprite(UiKit.CloseButton), () => { }));

        var firstRowY = titleY - UiKit.PopupHeaderHeight / 2 - RowSpacing / 2 - 10;
        (popup.btnSound, popup.iconSound_On, popup.iconSound_Off) =
            Row("RowSound", panel, firstRowY, UiKit.SoundIcon, "Sound", "Engines, horns and clicks", nameof(PopupSetting.btnSound), "Sound");
        Divider(panel, firstRowY - RowSpacing / 2);
        (popup.btnVibrate, popup.iconVibrate_On, popup.iconVibrate_Off) =
            Row("RowVibration", panel, firstRowY - RowSpacing, UiKit.VibrationIcon, "Vibration", "A buzz from the controls", nameof(PopupSetting.btnVibrate), "Vibrate");
        Divider(panel, firstRowY - RowSpacing * 1.5f);
        (popup.btnFlash, popup.iconFlash_On, popup.iconFlash_Off) =
            Row("RowFlashlight", panel, firstRowY - RowSpacing * 2, UiKit.FlashlightIcon, "Flashlight", "Lit with the headlights", nameof(PopupSetting.btnFlash), "Flash");
        return popup;
    }

    private static (Button Switch, Node On, Node Off) Row(string name, Node panel, float y, string icon, string title, string hint, string buttonName, string iconName)
    {
        var row = UiBuild.Rect(name, panel, new Vector2(0, y), new Vector2(780, 170));
        var disc = UiBuild.Picture("Icon", row, new Vector2(-320, 0), new Vector2(120, 120), AssetManager.Instance!.Sprite(UiKit.RoundButton));
        UiBuild.Picture("Glyph", disc.Node, FaceCentre(120), new Vector2(72, 72), AssetManager.Instance!.Sprite(icon));
        UiBuild.Label("Name", row, new Vector2(-50, 24), new Vector2(420, 64), title, 50, FontFace.Bold, Palette.Text, TextAnchor.MiddleLeft);
        UiBuild.Label("Hint", row, new Vector2(-50, -30), new Vector2(420, 44), hint, 30, FontFace.Regular, Palette.TextDim, TextAnchor.MiddleLeft);

        var button = Unbound(UiBuild.Button(buttonName, row, new Vector2(300, 0), TrackSize, null, () => { }));
        var on = SwitchFace("icon" + iconName + "_On", button.Node, UiKit.SwitchTrackOn, UiKit.SwitchKnobTravel);
        var off = SwitchFace("icon" + iconName + "_Off", button.Node, UiKit.SwitchTrackOff, -UiKit.SwitchKnobTravel);
        return (button, on, off);
    }

    /// <summary>One state of a switch: its track with the knob at that state's end.</summary>
    private static Node SwitchFace(string name, Node parent, string track, float knobX)
    {
        var face = UiBuild.Full(name, parent);
        UiBuild.Picture(face, AssetManager.Instance!.Sprite(track));
        UiBuild.Picture("Knob", face, new Vector2(knobX, 0), new Vector2(KnobSize, KnobSize), AssetManager.Instance!.Sprite(UiKit.SwitchKnob));
        return face;
    }

    private static void Divider(Node panel, float y) =>
        UiBuild.Picture("Divider", panel, new Vector2(0, y), new Vector2(780, 3), null, Color.White.WithAlpha(0.08f));

    /// <summary>Where an icon sits on the round button's face, which is a little above the sprite's centre.</summary>
    private static Vector2 FaceCentre(float size)
    {
        var inset = UiKit.RoundButtonFaceInset * (size / 120f);
        return new Vector2((inset.X - inset.Z) / 2, (inset.Y - inset.W) / 2);
    }

    // The popup binds its own buttons when it is initialised.
    private static Button Unbound(Button button)
    {
        button.OnClick.RemoveAll();
        return button;
    }
}
