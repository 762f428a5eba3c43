using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>A full-screen advert takes every touch and key and pauses the app until it closes.</summary>
public class CoveringAdvertTests
{
    [Fact]
    public void The_app_under_an_advert_is_paused_and_gets_no_touches_or_keys()
    {
        using var app = new AdvertApp();
        app.Host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.2
            expect visible ScreenSelectCar
            """);
        var pauses = new List<bool>();
        app.Host.Runtime.Scenes.Survivors.Roots.First().AddBehaviour<PauseProbe>().Seen = pauses;

        AdsManager.ShowAdUnit(() => { }, "play_car");
        Assert.True(app.AdvertShowing);
        Assert.True(app.Host.Runtime.IsPaused);

        // Escape neither closes the advert before its countdown nor reaches the screen under it; nor does a tap.
        app.Host.PressKey(Key.Escape);
        app.Host.RunScript("""
            tap ScreenSelectCar/btnBack
            wait 0.2
            expect visible Overlay/AdFullScreen
            expect visible ScreenSelectCar
            expect hidden ScreenHome
            wait 5
            """);
        app.Host.PressKey(Key.Escape);
        app.Host.RunScript("""
            expect hidden Overlay/AdFullScreen
            expect visible ScreenSelectCar
            """);
        Assert.False(app.Host.Runtime.IsPaused);
        Assert.Equal([true, false], pauses);
    }

    private sealed class PauseProbe : Behaviour
    {
        public List<bool> Seen = [];

        protected override void OnAppPause(bool paused) => Seen.Add(paused);
    }
}
