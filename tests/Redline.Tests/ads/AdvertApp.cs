using Redline.Platform;
using Redline.Platform.Services;

namespace Redline.Tests.Ads;

/// <summary>
/// The app in the headless host with a settings file of the test's own, up to the home screen, with the
/// advert SDKs given time to load. Records continuations with the thread they ran on.
/// </summary>
internal sealed class AdvertApp : IDisposable
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public AdvertApp(string settingsJson = "{}", bool adsAllowed = true, double settle = 4, string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory);
        SettingsPath = Path.Combine(Host.DataDirectory, "settings.json");
        File.WriteAllText(SettingsPath, settingsJson);
        Services = StandInServices.Open(Host.Runtime, SettingsPath, askSystemForNetwork: false);
        if (adsAllowed) Redline.Platform.Platform.Preferences.SetInt(AdsManager.ShowAdsKey, 1);
        AppScenes.Definition.RegisterScenes(Host.Runtime.Scenes);
        Host.StartToHome();
        Host.StepSeconds(settle);
    }

    public HeadlessHost Host { get; }
    public StandInServices Services { get; }
    public string SettingsPath { get; }

    public int Runs { get; private set; }
    public bool OffMainThread { get; private set; }

    public bool AdvertShowing => Services.FullScreenShowing;

    /// <summary>A continuation that counts its runs and notes a run off the main thread.</summary>
    public Action Continuation() => () =>
    {
        Runs++;
        if (Environment.CurrentManagedThreadId != mainThread) OffMainThread = true;
    };

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Closes the advert with its close button as soon as it may be closed.</summary>
    public void CloseAdvert()
    {
        Host.StepUntil(() => !AdvertShowing || Host.Runtime.Scenes.FindBehaviours<Button>().Any(b => b.Node.Path == "Overlay/AdFullScreen/btnClose"), 30);
        if (AdvertShowing) Host.RunScript("tap AdFullScreen/btnClose");
    }

    public void Rewrite(string settingsJson)
    {
        File.WriteAllText(SettingsPath, settingsJson);
        File.SetLastWriteTimeUtc(SettingsPath, DateTime.UtcNow.AddSeconds(Host.Now + 1));
        Step(0.5);
    }

    public IReadOnlyList<string> AnalyticsLines() =>
        File.Exists(Services.Analytics.FilePath) ? File.ReadAllLines(Services.Analytics.FilePath) : [];

    public IReadOnlyList<string> AttributionLines() =>
        File.Exists(Services.Attribution.FilePath) ? File.ReadAllLines(Services.Attribution.FilePath) : [];

    public void Dispose() => Host.Dispose();
}
