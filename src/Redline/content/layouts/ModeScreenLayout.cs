/*
 * Lays the backdrop first and the top bar over it, then hands the bar's buttons back so the
 * calling screen can keep or rebind them.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>A mode screen's frame: its backdrop and the top bar with back, title and settings.</summary>
public static class ModeScreenLayout
{
    public static (Button Back, Button? Setting) Build(Node screen, Sprite? background, string title, Action onBack, Action? onSetting)
    {
        UiBuild.Picture(UiBuild.Full("Background", screen), background);
        var bar = UiBuild.AtTop(UiBuild.Rect("TopBar", screen, Vector2.Zero, new Vector2(1080, 180)), 90);
        UiBuild.Picture(bar, AssetManager.Instance!.Sprite(ScreenArt.TopBar));
        var back = UiBuild.IconButton("btnBack", bar, new Vector2(-450, 0), 120, UiKit.BackIcon, onBack);
        UiBuild.Label("Title", bar, Vector2.Zero, new Vector2(700, 120), title, 64, FontFace.Heading, Palette.Text);
        // A null onSetting leaves the settings button out and makes Setting null, so a caller may
        // use it without a check only if it passed an action.
        var setting = onSetting is null
            ? null
            : UiBuild.IconButton("btnSetting", bar, new Vector2(450, 0), 120, UiKit.SettingsIcon, onSetting);
        return (back, setting);
    }
}
