using System.Collections;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The advert gateway. Marked navigations go through <see cref="ShowAdUnit"/>, which runs their
/// continuation exactly once, on the main thread: at once, or after a full-screen advert has closed.
/// Unlocks go through <see cref="ShowRewardVideo"/>, whose continuation runs only once the reward is earned.
/// No interstitial shows before the user has done one of the app's main things (<see cref="SetAdDone"/>).
/// </summary>
public class AdsManager : Behaviour
{
    public const string ShowAdsKey = "show_ads";
    public const string NoAdsKey = "Noads";
    private const float WaitRewarded = 0.2f;

    private static readonly RuntimeStatic<AdsManager> registered = new();
    private static readonly RuntimeStatic<Action> rewarded = new();
    private static readonly RuntimeStatic<Action> fullAds = new();
    private static readonly RuntimeStatic<string> forcePosition = new();
    private static readonly RuntimeStatic<string> rewardPosition = new();

    public static AdsManager? instance => registered.Value.Exists() ? registered.Value : null;

    /// <summary>The pending continuation of a rewarded request.</summary>
    public static Action? actionRewarded
    {
        get => rewarded.Value;
        private set => rewarded.Value = value;
    }

    /// <summary>The pending continuation of an interstitial request.</summary>
    public static Action? actionFullAds
    {
        get => fullAds.Value;
        private set => fullAds.Value = value;
    }

    /// <summary>The placement of the last interstitial request.</summary>
    public static string forceAdsPosition
    {
        get => forcePosition.Value ?? "";
        private set => forcePosition.Value = value;
    }

    /// <summary>The placement of the last rewarded request.</summary>
    public static string rewardAdsPosition
    {
        get => rewardPosition.Value ?? "";
        private set => rewardPosition.Value = value;
    }

    public bool doneAdsInterval = true;
    public Capping capping = new(0, 0);
    public bool isDebug;
    public bool isAdsShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int tracking_timeLoadAds;

    /// <summary>When the interval since the last full-screen advert ends, in real seconds since start; 0 when it has.</summary>
    public double IntervalEndsAt { get; private set; }

    // A load whose response was damaged counts as failed: the unit is not shown until a sound load.
    private bool interstitialRejected, rewardedRejected;
    private bool rewardEarned;

    private static MediationSdk Sdk => StandInServices.Current.Mediation;

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy(Node);
            return;
        }
        registered.Value = this;
        Node.KeepAcrossScenes();
        Sdk.Initialized += () => AdThreads.Post(OnSdkInitialized);
        var key = AdConfig.MediationSdkKey;
        Log.Info($"Mediation SDK key set ({AdConfig.Fingerprint(key)})");
        Sdk.SetSdkKey(key);
        Sdk.Initialize();
    }

    private void OnSdkInitialized()
    {
        Log.Info("Mediation SDK is initialized");
        var inter = Sdk.Interstitial;
        inter.Loaded += (_, info) => AdThreads.Post(() => OnInterstitialLoaded(info));
        inter.LoadFailed += (_, _) => AdThreads.Post(OnInterstitialLoadFailed);
        inter.Displayed += (_, _) => AdThreads.Post(() => SendAttribution("af_inters_displayed"));
        inter.DisplayFailed += (_, error, _) => AdThreads.Post(() =>
        {
            Log.Info("Interstitial failed to display with error code: " + error);
            CloseInterstitial();
            LogAdEvent("inter_ad", "InterstitialAdShowFailedEvent", "");
        });
        inter.Clicked += (_, _) => AdThreads.Post(() =>
        {
            LogAdEvent("inter_ad", "InterstitialAdClickEvent", "");
            LogAdEvent("inter_ad", "InterstitialAdClickEvent_" + forceAdsPosition, "");
        });
        inter.Hidden += (_, _) => AdThreads.Post(() =>
        {
            CloseInterstitial();
            LogAdEvent("inter_ad", "InterstitialAdClosedEvent", "");
            LogAdEvent("inter_ad", "InterstitialAdClosedEvent_" + forceAdsPosition, "");
        });
        inter.RevenuePaid += (_, info) => AdThreads.Post(() => ReportRevenue(info));
        LoadInterstitial();

        var reward = Sdk.Rewarded;
        reward.Loaded += (_, info) => AdThreads.Post(() => OnRewardedLoaded(info));
        reward.LoadFailed += (_, _) => AdThreads.Post(OnRewardedLoadFailed);
        reward.Displayed += (_, _) => AdThreads.Post(() =>
        {
            SendAttribution("af_rewarded_displayed");
            InvokeRealtime(nameof(LoadRewardedAd), 0.5f);
            LogAdEvent("reward_ad", "RewardedVideoAdDisplayedEvent", "");
        });
        reward.DisplayFailed += (_, _, _) => AdThreads.Post(() =>
        {
            InvokeRealtime(nameof(LoadRewardedAd), 0.5f);
            AppOpenAdManager.ResumeFromAds = false;
            DropUnearnedReward();
            LogAdEvent("reward_ad", "RewardedVideoAdShowFailedEvent", "");
        });
        reward.Clicked += (_, _) => AdThreads.Post(() => Log.Info("Rewarded ad clicked"));
        reward.Hidden += (_, _) => AdThreads.Post(() =>
        {
            InvokeRealtime(nameof(LoadRewardedAd), 0.5f);
            AppOpenAdManager.ResumeFromAds = false;
            DropUnearnedReward();
            LogAdEvent("reward_ad", "RewardedVideoAdDismissedEvent", "");
        });
        reward.ReceivedReward += (_, _, _) => AdThreads.Post(OnRewardReceived);
        reward.RevenuePaid += (_, info) => AdThreads.Post(() => ReportRevenue(info));
        InvokeRealtime(nameof(LoadRewardedAd), 0.3f);
    }

    // ---- the gateway ----

    /// <summary>Runs <paramref name="actionDone"/> exactly once: now, or when the interstitial shown first has closed.</summary>
    public static void ShowAdUnit(Action actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false)
    {
        if (instance is { } gateway) gateway.ShowInterstitialFirst(actionDone, position, hasAd, ignore_ads_interval);
        else actionDone();
    }

    /// <summary>Shows a rewarded advert; <paramref name="actionDone"/> runs at most once, and only when the reward was earned.</summary>
    public static void ShowRewardVideo(Action actionDone, string position)
    {
        if (instance is { } gateway) gateway.ShowRewarded(actionDone, position);
        else Log.Error("Rewarded advert requested without an AdsManager; nothing is unlocked");
    }

    /// <summary>The user has done one of the app's main things: interstitials are allowed from now on.</summary>
    public static void SetAdDone()
    {
        Platform.Preferences.SetInt(ShowAdsKey, 1);
        Platform.Preferences.Save();
    }

    public static bool IsDone() => Platform.Preferences.GetInt(ShowAdsKey) == 1;

    public static bool IsNoAds() => Platform.Preferences.GetInt(NoAdsKey) != 0;

    private void ShowInterstitialFirst(Action actionDone, string position, Action? hasAd, bool ignoreInterval)
    {
        if (RemoteValues.AdsTurnOn == 0)
        {
            actionDone();
            return;
        }
        forceAdsPosition = position;
        if (isDebug || !IsDone())
        {
            Log.Info("check_noads_" + (IsNoAds() ? "True" : "False"));
            actionDone();
            return;
        }
        if (!doneAdsInterval && !ignoreInterval)
        {
            Log.Info("miss time");
            actionDone();
            return;
        }
        // One advert at a time: a request while one is up goes on without waiting behind it.
        if (actionFullAds is not null || StandInServices.Current.FullScreenShowing)
        {
            Log.Info("An advert is showing; the navigation goes on without one");
            actionDone();
            return;
        }
        SendAttribution("af_inters_logicgame");
        if (Sdk.Interstitial.IsReady(AdConfig.MediationInterstitialUnit) && !interstitialRejected)
        {
            AppOpenAdManager.ResumeFromAds = true;
            Log.Info("ad ready, show ad");
            SendAttribution("af_inters_successfullyloaded");
            doneAdsInterval = false;
            actionFullAds = actionDone;
            isAdsShowing = true;
            hasAd?.Invoke();
            Sdk.Interstitial.Show(AdConfig.MediationInterstitialUnit);
            return;
        }
        if (AdNetworkManager.instance is { } banner) banner.ShowAdInter(actionDone);
        else actionDone();
    }

    private void ShowRewarded(Action actionDone, string position)
    {
        if (isDebug)
        {
            actionDone();
            return;
        }
        rewardAdsPosition = position;
        SendAttribution("af_rewarded_logicgame");
        if (Sdk.Rewarded.IsReady(AdConfig.MediationRewardedUnit) && !rewardedRejected && !StandInServices.Current.FullScreenShowing)
        {
            AppOpenAdManager.ResumeFromAds = true;
            SendAttribution("af_rewarded_successfullyloaded");
            actionRewarded = actionDone;
            rewardEarned = false;
            isAdsShowing = true;
            Sdk.Rewarded.Show(AdConfig.MediationRewardedUnit);
            return;
        }
        ShowMessage("Ads not ready yet!");
        if (StandInServices.Current.Network.IsOnline)
        {
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetReady", "");
        }
        else
        {
            ShowMessage("No internet connection!");
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetNotReady", "");
        }
    }

    // ---- interstitials ----

    public void LoadInterstitial()
    {
        Log.Info("Load Full Ads");
        if (Sdk.IsInitialized)
        {
            var ready = Sdk.Interstitial.IsReady(AdConfig.MediationInterstitialUnit) && !interstitialRejected;
            Log.Info($"Load Full Ads - ready: {ready}");
            if (ready)
            {
                Log.Info("Load Full Ads - AdsIsReady - Not Load");
                return;
            }
            Sdk.Interstitial.Load(AdConfig.MediationInterstitialUnit);
            tracking_timeLoadAds = (int)Time.RealTime;
            return;
        }
        interstitialRetryAttempt++;
        var delay = AdNetworkManager.Backoff(interstitialRetryAttempt);
        Log.Info($"Mediation SDK not initialised; loading the interstitial again in {delay} s");
        InvokeRealtime(nameof(LoadInterstitial), delay);
    }

    public void LoadFullAds() => LoadInterstitial();

    private void OnInterstitialLoaded(MediationAdInfo info)
    {
        if (!IsSound(info))
        {
            Log.Error("Malformed interstitial response; it counts as a failed load");
            interstitialRejected = true;
            OnInterstitialLoadFailed();
            return;
        }
        interstitialRejected = false;
        interstitialRetryAttempt = 0;
        LogAdEvent("inter_ad", "InterstitialAdLoadedEvent", "");
        LogAdEvent("inter_ad", $"InterstitialAdLoadedEvent_TimeLoad_{Math.Max(0, (int)Time.RealTime - tracking_timeLoadAds)}", "");
    }

    private void OnInterstitialLoadFailed()
    {
        interstitialRetryAttempt++;
        InvokeRealtime(nameof(LoadInterstitial), AdNetworkManager.Backoff(interstitialRetryAttempt));
        LogAdEvent("inter_ad", "InterstitialAdLoadFailedEvent", "");
    }

    // A pending rewarded continuation is not run here: only an earned reward runs it.
    private void CloseInterstitial()
    {
        if (actionFullAds is { } action)
        {
            actionFullAds = null;
            doneAdsInterval = false;
            StartIntervalWait();
            action();
        }
        isAdsShowing = false;
        AppOpenAdManager.ResumeFromAds = false;
        InvokeRealtime(nameof(LoadInterstitial), 0.5f);
    }

    private void StartIntervalWait() => StartRoutine(IntervalWait());

    // Overlapping waits are not cancelled: the first to end sets the flag.
    private IEnumerator IntervalWait()
    {
        float seconds = RemoteValues.AdsInterval;
        IntervalEndsAt = Math.Max(IntervalEndsAt, Time.RealTime + seconds);
        yield return Wait.RealSeconds(seconds);
        doneAdsInterval = true;
        IntervalEndsAt = 0;
    }

    // ---- rewarded ----

    public void LoadRewardedAd()
    {
        if (!Sdk.IsInitialized) return;
        if (Sdk.Rewarded.IsReady(AdConfig.MediationRewardedUnit) && !rewardedRejected) return;
        Sdk.Rewarded.Load(AdConfig.MediationRewardedUnit);
    }

    private void OnRewardedLoaded(MediationAdInfo info)
    {
        if (!IsSound(info))
        {
            Log.Error("Malformed rewarded response; it counts as a failed load");
            rewardedRejected = true;
            OnRewardedLoadFailed();
            return;
        }
        rewardedRejected = false;
        rewardedRetryAttempt = 0;
        LogAdEvent("reward_ad", "RewardedVideoAdLoadSuccessEvent", "");
    }

    private void OnRewardedLoadFailed()
    {
        rewardedRetryAttempt++;
        InvokeRealtime(nameof(LoadRewardedAd), AdNetworkManager.Backoff(rewardedRetryAttempt));
        LogAdEvent("reward_ad", "RewardedVideoAdLoadFailedEvent", "");
    }

    private void OnRewardReceived()
    {
        rewardEarned = true;
        if (actionRewarded is not null) StartRoutine(RunRewarded());
        doneAdsInterval = false;
        StartIntervalWait();
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent", "");
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent_" + rewardAdsPosition, "");
    }

    private IEnumerator RunRewarded()
    {
        yield return Wait.RealSeconds(WaitRewarded);
        var action = actionRewarded;
        actionRewarded = null;
        action?.Invoke();
    }

    // An advert closed without its reward leaves nothing behind that a later advert could run.
    private void DropUnearnedReward()
    {
        isAdsShowing = false;
        if (rewardEarned || actionRewarded is null) return;
        Log.Info("Rewarded advert closed before its reward; the unlock is dropped");
        actionRewarded = null;
    }

    // ---- reports ----

    private static bool IsSound(MediationAdInfo info) =>
        !string.IsNullOrEmpty(info.AdUnitId) && !string.IsNullOrEmpty(info.NetworkName) && info.Placement is not null;

    private static void ReportRevenue(MediationAdInfo info) =>
        AdRevenue.Report(MediationSdk.PlatformName, char.ToLowerInvariant(MediationSdk.PlatformName[0]) + MediationSdk.PlatformName[1..],
            info.NetworkName, info.AdUnitId, info.AdFormat, info.Revenue, info.Placement ?? "", AttributionClient.MediationPlatform);

    public void ShowMessage(string msg) => StandInServices.Current.Toasts.Show(msg);

    public void LogAdEvent(string evName, string placement, string error) => AnalyticsManager.instance?.LogAdsEvent(evName, placement, error);

    private static void SendAttribution(string name)
    {
        try { StandInServices.Current.Attribution.SendEvent(name); }
        catch (Exception e) { Log.Error($"Attribution: '{name}' was not sent: {e.Message}"); }
    }
}
