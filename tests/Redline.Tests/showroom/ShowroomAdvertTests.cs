/*
 * Checks how the garage and showroom screens behave around full-screen adverts. Each test opens
 * its own AdvertApp through OpenGarage, which walks from home to the garage and clears an advert
 * met on the way. From there it scripts taps, steps the app forward and reads the result off the
 * screens found in the host. Waiting is part of the setup: an advert must run long enough to pay
 * out, and some time must pass after one before the next can show.
 */
using Redline.Platform;
using Redline.Tests.Ads;
using Xunit;

namespace Redline.Tests.Showroom;

/// <summary>The car screens' advert placements: rewarded unlocks, and navigation that goes on once with or without an advert.</summary>
public class ShowroomAdvertTests
{
    /// <summary>
    /// The default is an empty JSON object, so a test passes just the settings it wants to differ.
    /// </summary>
    private static AdvertApp OpenGarage(string settings = "{}")
    {
        var app = new AdvertApp(settings);
        // The tutorial has tests of its own; here PLAY leads straight to the dashboard.
        Redline.Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
        app.Host.RunScript("tap ScreenHome/ClickCarDriveSimulator");
        // Leaving home may show an interstitial first.
        app.CloseAdvert();
        app.Step(2);
        return app;
    }

    private static ScreenSelectCar Select(AdvertApp app) => app.Host.Find<ScreenSelectCar>()!;

    [Fact]
    public void Drive_on_a_locked_car_unlocks_that_car_only_after_the_whole_advert_and_shows_it()
    {
        using var app = OpenGarage();
        app.Host.RunScript("""
            key Left
            wait 1.5
            """);
        Assert.True(Select(app).adsIcon!.ActiveSelf);
        // One press of Left has brought the selection to index 13, a locked car; hence the advert
        // icon.
        Assert.Equal(13, Select(app).countListCars);

        // Closed early: nothing, then or later.
        app.Host.RunScript("tap ScreenSelectCar/btnRace");
        Assert.True(app.AdvertShowing);
        app.Step(1);
        app.Host.RunScript("tap AdFullScreen/btnClose");
        // The long wait would expose a reward that arrives late, after the advert was closed at
        // one second.
        app.Step(30);
        Assert.True(Select(app).isShowing);
        Assert.Equal(13, Select(app).countListCars);
        Assert.False(Select(app).ListCars[13].IsUnlocked());

        app.Host.RunScript("tap ScreenSelectCar/btnRace");
        // This time the advert runs 5.5 seconds before it is closed, which is enough to earn the
        // car.
        app.Step(5.5);
        app.CloseAdvert();
        app.Step(1);
        app.Host.RunScript("""
            expect visible PopupUnlockCar/panel
            expect visible ScreenShowCar
            wait 0.7
            tap PopupUnlockCar/btnClaim
            wait 0.7
            expect hidden PopupUnlockCar/panel
            """);
        // Comparing the whole list of unlocked indices catches a wrong car being unlocked as well
        // as the right one staying locked.
        Assert.Equal([0, 1, 2, 13], Select(app).ListCars.Select((item, i) => (item, i)).Where(p => p.item.IsUnlocked()).Select(p => p.i));
        Assert.False(Select(app).adsIcon!.ActiveSelf);
        Assert.Equal("Kitsune RX", app.Host.Find<ScreenShowCar>()!.CarContent!.info.carName);
    }

    [Fact]
    public void Drive_with_no_rewarded_advert_ready_stays_in_the_garage()
    {
        using var app = OpenGarage("""{"ads.formats.rewarded.fill": 0}""");
        app.Host.RunScript("""
            key Left
            wait 1.5
            tap ScreenSelectCar/btnRace
            wait 3
            expect visible ScreenSelectCar
            expect hidden ScreenShowCar
            """);
        Assert.False(Select(app).ListCars[13].IsUnlocked());
    }

    [Fact]
    public void From_the_fifth_item_tap_on_each_goes_through_the_gateway_until_an_interstitial_shows()
    {
        using var app = OpenGarage();
        var capping = AdsManager.instance!.capping;
        // Drops whatever was counted while opening the garage, so the loop's first tap is number
        // one.
        capping.countChangeCar = 0;
        for (var tap = 1; tap <= 4; tap++)
        {
            // The remainder gives items 1, 0, 1, 0, so no tap picks the car chosen by the tap
            // before it.
            app.Host.RunScript($"tap ItemCar{tap % 2}/btnSelectCar");
            app.Step(1.5);
            Assert.False(app.AdvertShowing, $"tap {tap}");
        }
        // The interval since the last advert has passed by now in the stand-in's settings.
        app.Step(40);
        app.Host.RunScript("tap ItemCar2/btnSelectCar");
        Assert.True(app.AdvertShowing);
        app.CloseAdvert();
        app.Step(1.5);
        // Showing the interstitial starts the count again from zero, and the tapped car is still
        // selected afterwards.
        Assert.Equal(0, capping.countChangeCar);
        Assert.Equal("Thunderbolt 68", Select(app).currentCar!.GetData()!.info.carName);
    }

    public static TheoryData<string, string, string> Placements => new()
    {
        { "play", "ScreenShowCar/btnPlay", "ScreenInGame" },
        { "back", "ScreenShowCar/btnBack", "ScreenSelectCar" },
        { "info", "ScreenShowCar/btnInfo", "PopupInfo/panel" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_showrooms_buttons_go_on_once_with_and_without_fill(string name, string button, string shown)
    {
        // Fill 1 offers an advert and fill 0 none; the button must lead to the same place either
        // way.
        foreach (var settings in new[] { """{"ads.fill": 1}""", """{"ads.fill": 0}""" })
        {
            using var app = OpenGarage(settings);
            app.Host.RunScript("""
                tap ScreenSelectCar/btnRace
                wait 1
                """);
            app.CloseAdvert();
            // Entering the showroom may just have shown an advert, so this wait lets the interval
            // pass before the button is tried.
            app.Step(40);
            app.Host.RunScript($"tap {button}");
            app.CloseAdvert();
            app.Step(1.5);
            app.Host.RunScript($"expect visible {shown}");
            Assert.False(app.AdvertShowing, $"{name} {settings}");
        }
    }
}
