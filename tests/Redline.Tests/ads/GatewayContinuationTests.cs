using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>Every <c>ShowAdUnit</c> runs its continuation exactly once, on the main thread, whatever the stand-ins do.</summary>
public class GatewayContinuationTests
{
    /// <summary>
    /// ClosesAtOnce has no branch in the switch: the test goes straight to CloseAdvert, which waits
    /// until the close button exists or no advert is up.
    /// </summary>
    public enum Viewer { ClosesAtOnce, LeavesItOpen, LeavesTheWindow }

    /// <summary>
    /// Each row gives a name for failure messages, the settings, the viewer and whether an advert
    /// should appear. In the rows without one the continuation must still run, and in the mediation
    /// rows the fallback must supply the advert.
    /// </summary>
    public static TheoryData<string, string, Viewer, bool> Cases => new()
    {
        { "fill 100 %, worker callbacks", """{"ads.fill": 1}""", Viewer.ClosesAtOnce, true },
        { "no countdown, closed at once", """{"ads.countdown": 0}""", Viewer.ClosesAtOnce, true },
        { "fill 100 %, main-thread callbacks", """{"ads.callbacks": "main"}""", Viewer.ClosesAtOnce, true },
        { "fill 0 %", """{"ads.fill": 0}""", Viewer.ClosesAtOnce, false },
        { "no fill", """{"ads.failure": "noFill"}""", Viewer.ClosesAtOnce, false },
        { "network error", """{"ads.failure": "network"}""", Viewer.ClosesAtOnce, false },
        { "display failure", """{"ads.failure": "display"}""", Viewer.ClosesAtOnce, false },
        { "malformed responses", """{"ads.failure": "malformed"}""", Viewer.ClosesAtOnce, false },
        { "offline", """{"online": false}""", Viewer.ClosesAtOnce, false },
        { "advert left open", "{}", Viewer.LeavesItOpen, true },
        { "window left while the advert shows", "{}", Viewer.LeavesTheWindow, true },
        { "fallback interstitial (mediation never starts)", """{"mediation.sdkKey": "not-a-key"}""", Viewer.ClosesAtOnce, true },
        { "fallback left open, main-thread callbacks", """{"mediation.sdkKey": "not-a-key", "ads.callbacks": "main"}""", Viewer.LeavesItOpen, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_continuation_runs_once_on_the_main_thread(string name, string settings, Viewer viewer, bool advertShows)
    {
        using var app = new AdvertApp(settings);
        // Together with AdvertApp's own four seconds this gives the adverts six seconds to load
        // before the request.
        app.Step(2);

        AdsManager.ShowAdUnit(app.Continuation(), "select_sound");
        Assert.True(advertShows == app.AdvertShowing, $"{name}: an advert should {(advertShows ? "" : "not ")}show");
        switch (viewer)
        {
            case Viewer.LeavesItOpen:
                // A whole minute without a close must not run the continuation, so no timeout may
                // stand in for closing.
                app.Step(60);
                Assert.True(app.AdvertShowing, name);
                Assert.Equal(0, app.Runs);
                break;
            case Viewer.LeavesTheWindow:
                app.Step(1);
                // Leaving the window and coming back pauses and resumes the app under the advert;
                // neither may be taken for a close.
                app.Host.Runtime.SetPaused(true);
                app.Step(10);
                app.Host.Runtime.SetPaused(false);
                Assert.Equal(0, app.Runs);
                break;
        }
        app.CloseAdvert();
        // Callbacks may arrive on a worker thread, so these steps let the main thread pick up the
        // continuation.
        app.Step(2);
        // A later navigation inside the interval goes on at once and does not run the first again.
        AdsManager.ShowAdUnit(() => { }, "back");
        app.Step(2);

        Assert.False(app.AdvertShowing, name);
        Assert.Equal(1, app.Runs);
        Assert.False(app.OffMainThread, name);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void Two_requests_while_an_advert_is_up_each_run_once()
    {
        using var app = new AdvertApp();
        app.Step(2);
        AdsManager.ShowAdUnit(app.Continuation(), "play_car");
        AdsManager.ShowAdUnit(app.Continuation(), "infor", ignore_ads_interval: true);
        // The first action waits for its advert to close, so this one run belongs to the second
        // request, which goes on at once. Closing the advert then brings the count to two.
        Assert.Equal(1, app.Runs);
        app.CloseAdvert();
        app.Step(1);
        Assert.Equal(2, app.Runs);
    }
}
