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
        var probe = app.Host.Runtime.Scenes.Survivors.Roots.First().AddBehaviour<AppProbe>();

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
        Assert.Equal([true, false], probe.Pauses);
        Assert.Equal(0, probe.Escapes);
        app.Host.PressKey(Key.Escape);
        Assert.Equal(1, probe.Escapes);
    }

    /// <summary>Stands for the app: hears its pause hooks and reads the back key as screens do.</summary>
    private sealed class AppProbe : Behaviour
    {
        public readonly List<bool> Pauses = [];
        public int Escapes;

        protected override void OnAppPause(bool paused) => Pauses.Add(paused);

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(Key.Escape)) Escapes++;
        }
    }
}
