/*
 * Plays a user's path through the home screen, the garage and the settings popup by script. The
 * first tap must be heard, which proves that this button clicks at all before the silence is
 * checked.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Audio;

/// <summary>The sound switch of the settings popup gates every click, as a user hears it.</summary>
public class SoundSwitchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SoundSwitchTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clicks_are_heard_with_sound_on_and_silent_once_it_is_switched_off()
    {
        host.RunScript("""
            waitfor visible ScreenHome 10
            tap ScreenHome/ClickCarDriveSimulator
            expect playing CLICK
            tap ScreenSelectCar/btnBack
            wait 0.5
            tap ScreenHome/btnSetting
            wait 0.5
            tap PopupSetting/btnSound
            wait 0.3
            tap PopupSetting/btnClose
            wait 0.5
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.02
            """);
        // The script waits only 0.02 seconds after the last tap, so a click would still be
        // sounding here; after a long wait silence would prove nothing.
        Assert.False(AudioSystem.Of(host.Runtime).Inspector.IsPlaying("CLICK"));
        Assert.False(UserSwitches.Sound);
    }
}
