/*
 * Drives the settings popup inside the full app: opening it from four screens, its slide in and
 * out, its three switches and the ways to close it. The constructor brings a new headless host to
 * the home screen for each test and each data row. Some tests act through scripts of taps and
 * keys, others call UIManager and the popup directly so they can stop in the middle of a slide.
 * The switch test also decodes the stored preference, so it checks what was written as well as
 * what is shown.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Popups;

using Platform = Redline.Platform.Platform;

/// <summary>The settings popup in the real app, driven the way a user drives it.</summary>
public class PopupSettingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PopupSettingTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
    }

    public void Dispose() => host.Dispose();

    private PopupSetting Popup => host.Find<PopupSetting>()!;

    [Theory]
    [InlineData("ScreenHome", null)]
    [InlineData("ScreenSelectCar", typeof(ScreenSelectCar))]
    [InlineData("ScreenShowCar", typeof(ScreenShowCar))]
    [InlineData("ScreenInGame", typeof(ScreenInGame))]
    public void Every_settings_button_opens_the_popup_over_its_screen(string screen, Type? simulatorScreen)
    {
        // A null type stands for the home screen, where the host already is. The other rows enter
        // the simulator first, then swap the car list for the wanted screen by hand; dicScreens is
        // keyed by the type's full name. For ScreenSelectCar that means hiding and showing the
        // same screen.
        if (simulatorScreen is not null)
        {
            Redline.Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
            host.RunScript("tap ScreenHome/ClickCarDriveSimulator\nwait 0.1");
            var manager = UIManager.Instance;
            manager.GetScreen<ScreenSelectCar>()!.OnHide();
            manager.dicScreens[simulatorScreen.FullName!].OnShow();
        }

        host.RunScript($"""
            tap {screen}/btnSetting
            wait 0.5
            expect visible PopupSetting
            expect visible PopupSetting/panel
            expect visible {screen}
            """);
    }

    /// <summary>
    /// Follows the panel's X from 2000 through 0 to -2000. Each slide is looked at after half of
    /// moveDuration and again after a further whole one, so the second look falls at 1.5 durations,
    /// well past the end.
    /// </summary>
    [Fact]
    public void The_panel_slides_in_from_the_right_and_out_to_the_left()
    {
        var panel = Popup.panel!;
        UIManager.Instance.ShowPopup<PopupSetting>();
        Assert.Equal(2000, panel.AnchoredPosition.X);

        host.StepSeconds(Popup.moveDuration / 2);
        Assert.InRange(panel.AnchoredPosition.X, 1, 1999);
        host.StepSeconds(Popup.moveDuration);
        Assert.Equal(0, panel.AnchoredPosition.X);

        Popup.OnHide();
        host.StepSeconds(Popup.moveDuration / 2);
        // The popup stays fully opaque while it slides out; its alpha drops to 0 by the end of the
        // slide.
        Assert.Equal(1f, Popup.canvasGroup!.Alpha);
        host.StepSeconds(Popup.moveDuration);
        Assert.Equal(-2000, panel.AnchoredPosition.X);
        Assert.Equal(0f, Popup.canvasGroup.Alpha);
    }

    [Fact]
    public void Opening_it_again_while_it_slides_out_keeps_it_open()
    {
        UIManager.Instance.ShowPopup<PopupSetting>();
        host.StepSeconds(1);
        // Three frames leave the closing slide unfinished when the popup is shown again. Should
        // the old slide still run to its end, the second of waiting would expose it as alpha 0 and
        // X at -2000.
        Popup.OnHide();
        host.Step(3);

        UIManager.Instance.ShowPopup<PopupSetting>();
        host.StepSeconds(1);

        Assert.Equal(1f, Popup.canvasGroup!.Alpha);
        Assert.Equal(0, Popup.panel!.AnchoredPosition.X);
    }

    /// <summary>
    /// Each row gives the button's node name, the middle part of the icon names, and how to read
    /// the matching flag from a DataUser.
    /// </summary>
    public static TheoryData<string, string, Func<DataUser, bool>> Switches => new()
    {
        { "btnSound", "Sound", u => u.HasSound() },
        { "btnVibrate", "Vibrate", u => u.HasVibration() },
        { "btnFlash", "Flash", u => u.HasFlash() },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_shows_its_state_and_is_saved_at_once(string button, string icon, Func<DataUser, bool> saved)
    {
        host.RunScript($"""
            tap ScreenHome/btnSetting
            wait 0.5
            expect visible PopupSetting/icon{icon}_On
            expect hidden PopupSetting/icon{icon}_Off
            tap PopupSetting/{button}
            wait 0.1
            expect visible PopupSetting/icon{icon}_Off
            expect hidden PopupSetting/icon{icon}_On
            """);
        // Decodes the stored text into a separate DataUser, so the first check cannot pass on the
        // live object's state alone; the next one looks at that live object.
        var stored = SavedRecord.Decode<DataSaveUser>(Platform.Preferences.GetString(DataUser.Key))!;
        var user = new DataUser { dataSave = stored };
        Assert.False(saved(user));
        Assert.False(saved(DataManager.Instance.GetData<DataUser>()!));

        host.RunScript($"""
            tap PopupSetting/{button}
            wait 0.1
            expect visible PopupSetting/icon{icon}_On
            """);
        Assert.True(saved(DataManager.Instance.GetData<DataUser>()!));
    }

    [Fact]
    public void The_back_key_leaves_it_open_and_the_close_button_closes_it()
    {
        host.RunScript("""
            tap ScreenHome/btnSetting
            wait 0.5
            key escape
            wait 0.5
            expect visible PopupSetting
            tap PopupSetting/btnClose
            wait 0.5
            expect hidden PopupSetting
            expect visible ScreenHome
            """);
    }

    [Fact]
    public void Only_the_panel_slides_while_the_dimmed_screen_behind_takes_no_touches()
    {
        // The tap lands beside the controls while the popup is open. Had it reached the home
        // screen, CarSoundManager could have opened; the panel must also still be at its resting
        // place.
        host.RunScript("""
            tap ScreenHome/btnSetting
            wait 0.5
            tap @0,-250
            wait 0.3
            expect visible ScreenHome
            expect hidden CarSoundManager
            """);
        Assert.Equal(Vector2.Zero, Popup.panel!.AnchoredPosition);
    }
}
