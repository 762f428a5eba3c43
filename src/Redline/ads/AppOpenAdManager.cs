using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The app-open advert: offered when the loading scene hands over and whenever the app comes back from
/// the background (the window regaining focus), but not when an advert of the app's own caused the absence.
/// </summary>
public class AppOpenAdManager : Behaviour
{
    private static readonly RuntimeStatic<AppOpenAdManager> registered = new();
    private static readonly RuntimeStatic<Action> pending = new();
    private static readonly RuntimeStatic<bool?> configResumeApp = new();
    private static readonly RuntimeStatic<bool> resumeFromAds = new();

    public static AppOpenAdManager? instance => registered.Value.Exists() ? registered.Value : null;

    /// <summary>The continuation of the advert being shown.</summary>
    public static Action? actionFullAds
    {
        get => pending.Value;
        set => pending.Value = value;
    }

    /// <summary>App-open adverts on return from the background are allowed.</summary>
    public static bool ConfigResumeApp
    {
        get => configResumeApp.Value ?? true;
        set => configResumeApp.Value = value;
    }

    /// <summary>A full-screen advert of the app's own is on screen or just closed; the coming resume is its doing.</summary>
    public static bool ResumeFromAds
    {
        get => resumeFromAds.Value;
        set => resumeFromAds.Value = value;
    }

    private FullScreenAd? ad;
    private bool presenting;
    public bool isShowingAd;
    public int tierIndex = 1;

    /// <summary>The loading scene has not yet handed over.</summary>
    public bool isStart = true;

    public bool IsAdAvailable => ad is not null;

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy(Node);
            return;
        }
        registered.Value = this;
        Node.KeepAcrossScenes();
        LoadAd();
    }

    public void LoadAd()
    {
        if (IsAdAvailable) return;
        Log.Error("------------------------App open ad is loading...");
        StandInServices.Current.Ads.LoadAppOpen(AdConfig.AppOpenUnit, (advert, error) => AdThreads.Post(() => Loaded(advert, error)));
    }

    private void Loaded(FullScreenAd? advert, AdError? error)
    {
        if (advert is null)
        {
            Log.Error($"======Failed to load the ad. (reason: {error?.Message ?? "malformed response"})");
            tierIndex++;
            if (tierIndex <= 3) LoadAd();
            else tierIndex = 1;
            return;
        }
        Log.Error("-======App open ad is loaded.");
        ad = advert;
        tierIndex = 1;
        actionFullAds = null;
    }

    public void ShowAdIfAvailable(Action actionDone)
    {
        if (RemoteValues.AdsTurnOn == 0 || RemoteValues.AppOpenAds == 0 || ad is null || isShowingAd || presenting)
        {
            actionDone();
            return;
        }
        var advert = ad;
        advert.Opened += () => AdThreads.Post(() =>
        {
            Log.Info("Displayed app open ad");
            isShowingAd = true;
        });
        advert.ImpressionRecorded += () => AdThreads.Post(() => Log.Info("Recorded ad impression"));
        advert.Paid += value => AdThreads.Post(() =>
        {
            RunPending();
            Log.Info($"Received paid event. (currency: {value.CurrencyCode}, value: {value.ValueMicros}");
        });
        advert.Closed += () => AdThreads.Post(() =>
        {
            ad = null;
            isShowingAd = false;
            presenting = false;
            RunPending();
            LoadAd();
        });
        advert.FailedToShow += _ => AdThreads.Post(() =>
        {
            ad = null;
            presenting = false;
            RunPending();
            LoadAd();
        });
        actionFullAds = actionDone;
        presenting = true;
        advert.Show();
    }

    private static void RunPending()
    {
        var action = actionFullAds;
        actionFullAds = null;
        action?.Invoke();
    }

    // Back from the background: not while the loading scene runs, and not when an advert of ours was the cause.
    protected override void OnAppPause(bool paused)
    {
        if (paused || !ConfigResumeApp || ResumeFromAds || isStart) return;
        ShowAdIfAvailable(() => { });
    }
}
