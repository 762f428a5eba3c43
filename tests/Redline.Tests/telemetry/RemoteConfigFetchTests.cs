using System.Diagnostics;
using System.Net;
using Redline.Platform;
using Redline.Platform.Services;
using Xunit;

namespace Redline.Tests.Telemetry;

using Platform = Redline.Platform.Platform;

/// <summary>The remote settings fetched over HTTP from a local server: what each answer does to the seven values and their cache.</summary>
public class RemoteConfigFetchTests : IDisposable
{
    /// <summary>
    /// Same order as BuiltIn and as the array built by Values. The tests compare the three by
    /// position, so a new key has to go into the same place in each.
    /// </summary>
    private static readonly string[] Keys =
        ["appOpenAds", "appOpenAds_ios", "time_load_startapp", "ads_interval", "ads_interval_android", "ads_interval_refill", "ads_turn_on_android"];
    private static readonly int[] BuiltIn = [1, 1, 6, 25, 25, 25, 1];

    /// <summary>
    /// One directory per test, shared by the hosts a test starts one after another; this is how a
    /// cache written by one run reaches the next.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("redline-remote-").FullName;
    private HeadlessHost? host;
    private bool fetchDone;

    public void Dispose()
    {
        // The host works in this directory, so it is shut down before the directory goes.
        host?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the server's answer and the start of the
    /// expected log line. The oversized body is valid JSON with a usable value, so only its 70,000
    /// characters of padding, above 64 KB (65,536), can be why it is refused. The slow row sends a
    /// good answer too, but after 6.5 s. The throttled line is matched only up to the time it ends
    /// with, which differs from run to run.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerResponse, Task>, string> BadAnswers => new()
    {
        { "server error", LocalHttpServer.Answer(503, "busy"), "Fetch failed for unknown reason" },
        { "not JSON", LocalHttpServer.Answer(200, "<html>hello</html>"), "Fetch failed for unknown reason" },
        { "a JSON list", LocalHttpServer.Answer(200, "[1, 2]"), "Fetch failed for unknown reason" },
        { "larger than 64 KB", LocalHttpServer.Answer(200, $$"""{"time_load_startapp": 3, "pad": "{{new string('x', 70_000)}}"}"""), "Fetch failed for unknown reason" },
        { "429 without Retry-After", LocalHttpServer.Answer(429, "{}"), "Fetch failed for unknown reason" },
        { "throttled", LocalHttpServer.Answer(429, "{}", ("Retry-After", "120")), "Fetch throttled until " },
        { "slower than 5 s", async r => { await Task.Delay(6500); await LocalHttpServer.Answer(200, """{"time_load_startapp": 3}""")(r); }, "Fetch failed for unknown reason" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_changes_nothing_caches_nothing_and_says_why(string name, Func<HttpListenerResponse, Task> answer, string line)
    {
        using var server = new LocalHttpServer(answer);
        Start($$"""{"remoteConfig.url": "{{server.Url}}"}""");
        WaitForFetch();

        Assert.Equal(BuiltIn, Values());
        Assert.All(Keys, key => Assert.False(Platform.Preferences.HasKey(key), $"{name}: {key} was cached"));
        Assert.Contains(Log.Entries, e => e.Message.StartsWith(line, StringComparison.Ordinal));
        // A second match would fail this too, so the reason is logged exactly once. Together with
        // the single request counted below it shows that no retry was made before the fetch
        // completed.
        Assert.Single(Log.Entries, e => e.Message.StartsWith("Remote settings not fetched: ", StringComparison.Ordinal));
        Assert.Equal(1, server.Requests);
        Assert.False(RemoteConfigControl.instance!.isDataFetched);
    }

    [Fact]
    public void Without_an_address_the_fetch_fails_as_offline_and_the_built_in_values_stay()
    {
        // An empty settings object names no address, so the fetch ends without a server. It still
        // has to call OnFetchDone, or WaitForFetch would time out.
        Start("{}");
        WaitForFetch();
        Assert.Equal(BuiltIn, Values());
        Assert.Contains(Log.Entries, e => e.Message == "Fetch encountered an error.");
        Assert.Contains(Log.Entries, e => e.Message == "Remote settings not fetched: no remoteConfig.url in the settings file");
    }

    [Fact]
    public void Fetched_values_are_taken_whole_cached_and_restored_by_the_next_run_before_it_fetches()
    {
        // Traced into the expected array: 3 is taken as it is, 12.7 is cut to 12, the text "40" is
        // read as 40, and true is refused, which leaves appOpenAds at 1. Keys the answer leaves
        // out keep their built-in value, such as 25 for ads_interval_refill.
        using (var server = new LocalHttpServer(LocalHttpServer.Answer(200,
                   """{"time_load_startapp": 3, "ads_interval_android": 12.7, "ads_interval": "40", "appOpenAds": true, "unknown": 9}""")))
        {
            Start($$"""{"remoteConfig.url": "{{server.Url}}"}""");
            WaitForFetch();
        }
        // A value that is no number keeps the value the holder had.
        int[] fetched = [1, 1, 3, 40, 12, 25, 1];
        Assert.Equal(fetched, Values());
        // A key that was not cached would come back as -1, so this shows that the whole set is
        // written, including values the answer did not bring.
        Assert.Equal(fetched, Keys.Select(k => Platform.Preferences.GetInt(k, -1)));
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
        Assert.True(RemoteConfigControl.instance!.isDataFetched);
        // Read as the loading scene started, before the fetch.
        Assert.Equal(6, host!.Find<LoadingControl>()!.loadingDuration);
        host.Dispose();

        // This server only answers 500, so anything but the built-in values in the second run has
        // to come from the cache.
        using var failing = new LocalHttpServer(LocalHttpServer.Answer(500, ""));
        Start($$"""{"remoteConfig.url": "{{failing.Url}}"}""");
        Assert.True(StepUntilReal(() => RemoteConfigControl.instance!.ads_interval_android != 25 || fetchDone));
        WaitForFetch();
        Assert.Equal(fetched, Values());
    }

    [Fact]
    public void Adverts_switched_off_remotely_hide_the_banner_at_once_and_stay_off_next_run()
    {
        // A warm cache first: the answer held back until the banner shows must still come inside the fetch's
        // time-out, which runs from the start of the run.
        using (new Ads.AdvertApp(settle: 0, dataDirectory: data)) { }
        // The server waits on this task until the banner has been seen, so the switch-off arrives
        // while the banner is showing.
        var release = new TaskCompletionSource();
        using var server = new LocalHttpServer(async response =>
        {
            await release.Task;
            await LocalHttpServer.Answer(200, """{"ads_turn_on_android": 0}""")(response);
        });
        var app = new Ads.AdvertApp($$"""{"remoteConfig.url": "{{server.Url}}"}""", settle: 0, dataDirectory: data);
        host = app.Host;
        // AdvertApp builds its own host, so Start is not used here and the hook that sets
        // fetchDone has to be attached by hand.
        RemoteConfigControl.instance!.OnFetchDone = () => fetchDone = true;
        app.Host.RunScript("waitfor visible Overlay/AdBanner 5");

        release.SetResult();
        WaitForFetch();
        app.Host.RunScript("expect hidden Overlay/AdBanner");
        app.Host.Dispose();

        // The next run gets no answer, but its cache says no adverts: no interstitial.
        var next = new Ads.AdvertApp("""{"remoteConfig.url": "http://127.0.0.1:9/unreachable"}""", settle: 3, dataDirectory: data);
        host = next.Host;
        Assert.Equal(0, RemoteConfigControl.instance!.ads_turn_on_android);
        AdsManager.ShowAdUnit(() => { }, "select_mode");
        Assert.False(next.AdvertShowing);
    }

    [Fact]
    public void Adverts_switched_off_during_the_loading_scene_never_show_the_banner_this_run_or_the_next()
    {
        using (var server = new LocalHttpServer(LocalHttpServer.Answer(200, """{"ads_turn_on_android": 0}""")))
        {
            Start($$"""{"remoteConfig.url": "{{server.Url}}"}""");
            WaitForFetch();
            // The fetch has to end while the loading scene is still up. With the home screen
            // already there, the banner might have been shown before the switch-off came.
            Assert.Null(host!.Find<ScreenHome>());
            ReachHomeAndReloadTheBanner();
        }
        host!.Dispose();

        // The next run gets no answer; its cache keeps the banner off from the start.
        Start("""{"remoteConfig.url": "http://127.0.0.1:9/unreachable"}""");
        ReachHomeAndReloadTheBanner();
        Assert.Equal(0, RemoteConfigControl.instance!.ads_turn_on_android);
    }

    // The hand-over of the loading scene shows the banner, and every screen shown reloads it.
    private void ReachHomeAndReloadTheBanner()
    {
        Assert.True(host!.StepUntil(() => host.Find<ScreenHome>() is { isShowing: true }, 30), "the home screen did not show");
        host.StepSeconds(1);
        // Asks for the banner outright, so a switch that blocked only its first showing would be
        // caught. The second stepped before and after gives a late banner time to appear.
        AdNetworkManager.ReloadBanner();
        host.StepSeconds(1);
        host.RunScript("expect hidden Overlay/AdBanner");
        Assert.False(AdNetworkManager.instance!.isBannerShowing);
    }

    [Fact]
    public void Cloud_services_never_ready_leave_the_built_in_values_and_never_read_the_cache()
    {
        // Leaves a cached 3 in the data directory through a host of its own, closed before the
        // real run starts. Reading 6 afterwards shows that the cache was not used.
        using (var seed = new HeadlessHost(data)) Platform.Preferences.SetInt("time_load_startapp", 3);
        Start("""{"cloud.ready": false}""");
        // No fetch is expected, so there is no completion to wait for and a fixed stretch of app
        // time is stepped instead.
        host!.StepSeconds(3);
        Assert.Equal(6, RemoteConfigControl.instance!.time_load_startapp);
        Assert.False(host.Find<CloudServicesManager>()!.isInitialized);
        Assert.Contains(Log.Entries, e => e.Message == "Could not resolve all cloud service dependencies: UnavailableOther");
        Assert.DoesNotContain(Log.Entries, e => e.Message == "Fetching data...");
    }

    /// <summary>
    /// Begins one run on the shared directory, with settings as the JSON text of the settings file.
    /// Services and scenes are in place before the first scene starts, because that scene already
    /// creates the holder. A caller that starts a second run disposes the earlier host first, as
    /// the field is simply overwritten.
    /// </summary>
    private void Start(string settings)
    {
        host = new HeadlessHost(data);
        var file = Path.Combine(data, "settings.json");
        File.WriteAllText(file, settings);
        StandInServices.Open(host.Runtime, file, askSystemForNetwork: false);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        fetchDone = false;
        // The holder comes from the started scene, so the hook cannot be set earlier. The flag is
        // cleared first because a previous run in the same test may have left it true.
        RemoteConfigControl.instance!.OnFetchDone = () => fetchDone = true;
    }

    private int[] Values()
    {
        var r = RemoteConfigControl.instance!;
        return [r.appOpenAds, r.appOpenAds_ios, r.time_load_startapp, r.ads_interval, r.ads_interval_android, r.ads_interval_refill, r.ads_turn_on_android];
    }

    private void WaitForFetch() => Assert.True(StepUntilReal(() => fetchDone), "the fetch never completed");

    // The fetch runs on real time, the app on its fixed clock: step until the answer has been taken in.
    private bool StepUntilReal(Func<bool> condition, double seconds = 15)
    {
        // The limit counts wall-clock seconds, not app time. The default of 15 leaves room for the
        // slowest answer in these tests, which takes 6.5 s.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            host!.Step();
            // Gives the network real time between frames; without it the loop would spin and app
            // time would run far ahead of the answer.
            Thread.Sleep(1);
        }
        return true;
    }
}
