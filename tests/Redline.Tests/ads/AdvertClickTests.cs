/*
 * Taps the home banner, the native slot's headline and an interstitial's install button in one
 * running app, and checks the toast history, which keeps growing across the stages, after each
 * part.
 */
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>A click on any advert is recorded and shows a toast; nothing else happens.</summary>
public class AdvertClickTests
{
    [Fact]
    public void Clicks_on_the_banner_the_native_slot_and_an_interstitial_are_recorded_with_a_toast()
    {
        using var app = new AdvertApp();
        app.Host.RunScript("""
            waitfor visible ScreenHome/NativeAds 10
            tap Overlay/AdBanner
            wait 0.1
            tap NativeAds/headline
            wait 0.1
            """);
        Assert.Equal(2, app.Services.Toasts.History.Count);

        AdsManager.ShowAdUnit(() => { }, "back_sound");
        app.Host.RunScript("""
            tap AdFullScreen/btnInstall
            wait 0.2
            expect visible Overlay/AdFullScreen
            """);
        // The two toasts from the home screen plus one for the install tap make three; the script
        // has already shown that this click leaves the advert open.
        Assert.Equal(3, app.Services.Toasts.History.Count);
        Assert.Contains(app.AnalyticsLines(), l => l.Contains("\"placement\":\"InterstitialAdClickEvent_back_sound\""));
    }
}
