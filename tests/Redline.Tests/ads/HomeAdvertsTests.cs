using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>The home screen's banner and native slot: there when adverts come, and no gap when they do not.</summary>
public class HomeAdvertsTests
{
    [Fact]
    public void The_banner_shows_and_the_native_slot_fills_with_the_cards_moved_up_for_it()
    {
        using var app = new AdvertApp(settle: 0.1);
        var home = app.Host.Find<ScreenHome>()!;
        Assert.False(home.nativeAds[0].hasAD);
        var emptyY = home.cardSound!.AnchoredPosition.Y;
        app.Host.RunScript("""
            waitfor visible Overlay/AdBanner 5
            waitfor visible ScreenHome/NativeAds 10
            wait 1
            """);
        Assert.False(string.IsNullOrEmpty(home.nativeAds[0].headline!.Value));
        Assert.True(home.cardSound.AnchoredPosition.Y > emptyY, "the cards make room for the advert");
        var slot = home.nativeAds[0].Rect!;
        Assert.True(slot.AnchoredPosition.Y - slot.SizeDelta.Y / 2 >= -790, "the slot stays clear of the banner");
    }

    [Fact]
    public void Without_adverts_the_home_has_no_banner_no_slot_and_no_stall()
    {
        // Every load fails as offline, while the machine stays online (offline, the warning would cover the home).
        using var app = new AdvertApp("""{"ads.failure": "network"}""", settle: 1);
        var home = app.Host.Find<ScreenHome>()!;
        var y = home.cardSound!.AnchoredPosition.Y;
        app.Step(20);
        app.Host.RunScript("""
            expect hidden Overlay/AdBanner
            expect hidden ScreenHome/NativeAds
            tap ScreenHome/ClickCarSound
            wait 0.2
            expect visible ScreenChoseCategoryCar
            """);
        Assert.Equal(y, home.cardSound.AnchoredPosition.Y);
    }
}
