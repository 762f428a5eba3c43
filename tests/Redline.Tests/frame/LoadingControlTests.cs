/*
 * Plays the real start scenes on the simulated clock and compares when things happen with the
 * configured loading time. StartLoading brings up the first scene and injects the remote values,
 * after which a test steps frames by hand, for a span of seconds, or through a script. With
 * appOpenAds at 0 the home scene follows directly; with 1 an advert has to be closed first.
 */
using Redline.Platform;
using Redline.Platform.Services;
using Xunit;

namespace Redline.Tests.Frame;

/// <summary>The loading scene: its timings from the remote loading time, then the app-open advert, the home screen and the banner.</summary>
public class LoadingControlTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LoadingControlTests() => AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// For a loading time T the bar is full at T - 0.9 and the home comes in at T + 0.1, so 3 gives
    /// 2.1 and 3.1. Values below 1 count as 6, hence the equal rows for 6, 0 and -4.
    /// </summary>
    public static TheoryData<int, double, double> LoadingTimes => new()
    {
        // remote time_load_startapp, seconds until the bar is full, seconds until the home scene comes in
        { 6, 5.1, 6.1 },
        { 3, 2.1, 3.1 },
        { 1, 0.1, 1.1 },
        { 0, 5.1, 6.1 },
        { -4, 5.1, 6.1 },
    };

    [Theory]
    [MemberData(nameof(LoadingTimes))]
    public void The_bar_fills_and_the_home_comes_in_on_the_loading_time(int remoteSeconds, double barFull, double homeIn)
    {
        StartLoading(remoteSeconds, appOpenAds: 0);
        var control = host.Find<LoadingControl>()!;

        // A moment that is missed stays null and becomes NaN below, which fails the range check.
        // The 10-second limit ends the loop if the home does not appear.
        double? full = null, home = null;
        while (home is null && host.Now < 10)
        {
            host.Step();
            // The control goes away with its scene, so IsAlive is tested before the bar is read.
            if (full is null && control.IsAlive && control.imgFillamount.FillAmount >= 1f) full = host.Now;
            if (host.Runtime.Scenes.Active.Name == AppScenes.Home) home = host.Now;
        }

        Assert.Equal(remoteSeconds < 1 ? 6 : remoteSeconds, control.loadingDuration);
        Assert.InRange(full ?? double.NaN, barFull - 0.05, barFull + 0.05);
        Assert.InRange(home ?? double.NaN, homeIn - 0.05, homeIn + 0.1);
        Assert.False(AppOpenAdManager.instance!.isStart);
    }

    [Fact]
    public void The_door_drops_and_the_lights_slide_in_from_off_screen()
    {
        StartLoading(6, appOpenAds: 0);
        var control = host.Find<LoadingControl>()!;
        host.Step();
        // The left light starts at +1000 and travels down to -256, while the right one starts at
        // -1000 and travels up to 239.
        Assert.Equal(1000, control.rectTfLightLeft.AnchoredPosition.X);
        Assert.Equal(-1000, control.rectTfLightRight.AnchoredPosition.X);

        host.StepSeconds(1.3);
        Assert.Equal(-400, control.rectTfGarage.AnchoredPosition.Y, 0.5f);
        Assert.Equal(-256, control.rectTfLightLeft.AnchoredPosition.X, 0.5f);
        Assert.Equal(239, control.rectTfLightRight.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void An_app_open_advert_shows_before_the_home_and_the_banner_follows_it()
    {
        // The services and the preference that allows adverts are set up before the start, so that
        // they are in place when the loading scene runs.
        var services = StandInServices.Open(host.Runtime, settingsFile: null, askSystemForNetwork: false);
        Redline.Platform.Platform.Preferences.SetInt(AdsManager.ShowAdsKey, 1);
        StartLoading(3, appOpenAds: 1);

        Assert.True(host.StepUntil(() => services.FullScreenShowing, 5), "the app-open advert did not show");
        // The advert takes the moment at which the home would have come in, T + 0.1 for T = 3, and
        // the loading scene stays active behind it.
        Assert.InRange(host.Now, 3.1, 3.2);
        Assert.Equal(AppScenes.Loading, host.Runtime.Scenes.Active.Name);

        // Closing the advert is what lets the home in; the banner is awaited only after that.
        host.RunScript("""
            waitfor visible AdFullScreen/btnClose 10
            tap AdFullScreen/btnClose
            waitfor visible ScreenHome 2
            waitfor visible Overlay/AdBanner 5
            """);
        Assert.False(AppOpenAdManager.instance!.isStart);
    }

    /// <summary>
    /// The remote values are written after Start, because the first scene brings
    /// RemoteConfigControl with it, and before the caller steps on, so that the loading control
    /// reads them.
    /// </summary>
    private void StartLoading(int remoteSeconds, int appOpenAds)
    {
        host.Start(AppScenes.Definition.FirstScene);
        RemoteConfigControl.instance!.time_load_startapp = remoteSeconds;
        RemoteConfigControl.instance.appOpenAds = appOpenAds;
    }
}
