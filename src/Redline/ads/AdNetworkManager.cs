using System.Collections;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The banner manager: one house banner at the bottom that every screen reloads and shows, and the
/// interstitial the gateway falls back to, with its own minimum interval. Failed loads back off
/// 2, 4, 8, 16, 32, then 64 s. While remote settings switch adverts off the banner is never shown.
/// </summary>
public class AdNetworkManager : Behaviour
{
    private const string BannerFormat = "BANNER";
    private static readonly RuntimeStatic<AdNetworkManager> registered = new();
    private static readonly RuntimeStatic<Action> pending = new();

    public static AdNetworkManager? instance => registered.Value.Exists() ? registered.Value : null;

    /// <summary>The continuation of the interstitial being shown.</summary>
    public static Action? actionFullAds
    {
        get => pending.Value;
        set => pending.Value = value;
    }

    public bool doneAdsInterval = true;
    public bool isBannerShowing;
    public FullScreenAd? interstitialAd;
    public BannerView? bannerViewAd;
    public int interstitialRetryAttempt;
    public int bannerRetryAttempt;

    private static MobileAdsSdk Sdk => StandInServices.Current.Ads;

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy(Node);
            return;
        }
        registered.Value = this;
        Node.KeepAcrossScenes();
        Sdk.Initialize(_ => AdThreads.Post(() => Log.Error("=============================================== getAdapterStatusMap")));
        LoadBannerAds();
        LoadInterstitialAd();
    }

    /// <summary>Loads a fresh banner and shows it; every screen calls this when it is shown.</summary>
    public static void ReloadBanner() => instance?.ReloadBannerAds();

    private void ReloadBannerAds()
    {
        LoadBanner(logLine: false);
        ShowBanner();
    }

    public void LoadBannerAds() => LoadBanner(logLine: true);

    private void LoadBanner(bool logLine)
    {
        if (bannerViewAd is null) CreateBannerView();
        else Unsubscribe(bannerViewAd);
        var request = new AdRequest(new Dictionary<string, string> { ["collapsible"] = "bottom" }, []);
        if (logLine) Log.Info("Loading banner ad.");
        bannerViewAd!.Load(request);
        bannerViewAd.Loaded += OnBannerLoaded;
        bannerViewAd.LoadFailed += OnBannerLoadFailed;
        bannerViewAd.Paid += OnBannerPaid;
    }

    private void CreateBannerView()
    {
        bannerViewAd?.Destroy();
        bannerViewAd = Sdk.CreateBanner(AdConfig.BannerUnit);
        isBannerShowing = true;
        HideBanner();
    }

    private void Unsubscribe(BannerView view)
    {
        view.Loaded -= OnBannerLoaded;
        view.LoadFailed -= OnBannerLoadFailed;
        view.Paid -= OnBannerPaid;
    }

    private void OnBannerLoaded() => AdThreads.Post(() => bannerRetryAttempt = 0);

    private void OnBannerLoadFailed(AdError error) => AdThreads.Post(() =>
    {
        Log.Error("================================Banner view failed to load an ad with error : " + error);
        bannerRetryAttempt++;
        InvokeRealtime(nameof(ReloadBannerAds), Backoff(bannerRetryAttempt));
    });

    private void OnBannerPaid(AdValue value) => AdThreads.Post(() =>
    {
        var info = bannerViewAd?.ResponseInfo;
        if (info is null)
        {
            Log.Error("Advert revenue not reported: the banner's response information is missing");
            return;
        }
        var amount = value.ValueMicros / 1_000_000.0;
        AdRevenue.Report(info.AdapterClassName, info.AdapterClassName, info.AdSourceName, AdConfig.BannerUnit, BannerFormat, amount, "", AttributionClient.AdsNetwork);
    });

    public void ShowBanner()
    {
        // Adverts switched off remotely stay off: neither the loading scene's hand-over nor a screen's reload brings the banner back.
        if (RemoteValues.AdsTurnOn == 0)
        {
            HideBanner();
            return;
        }
        if (bannerViewAd is null || isBannerShowing) return;
        bannerViewAd.Show();
        isBannerShowing = true;
    }

    public void HideBanner()
    {
        if (bannerViewAd is null || !isBannerShowing) return;
        bannerViewAd.Hide();
        isBannerShowing = false;
    }

    public void LoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
        var request = new AdRequest(new Dictionary<string, string>(), [AdConfig.RequestKeyword]);
        Sdk.LoadInterstitial(AdConfig.InterstitialUnit, request, (advert, error) => AdThreads.Post(() => OnInterstitialLoaded(advert, error)));
    }

    private void OnInterstitialLoaded(FullScreenAd? advert, AdError? error)
    {
        if (advert is null || error is not null)
        {
            Log.Error("interstitial ad failed to load an ad with error : " + (error?.ToString() ?? "malformed response"));
            interstitialRetryAttempt++;
            InvokeRealtime(nameof(LoadInterstitialAd), Backoff(interstitialRetryAttempt));
            return;
        }
        interstitialRetryAttempt = 0;
        interstitialAd = advert;
        advert.Closed += () => AdThreads.Post(CloseInterstitial);
        advert.FailedToShow += _ => AdThreads.Post(CloseInterstitial);
    }

    /// <summary>The gateway's fallback: shows this manager's interstitial under its own interval, else runs the continuation at once.</summary>
    public void ShowAdInter(Action action)
    {
        // A continuation is pending only while an interstitial is up; a second request does not wait behind it.
        if (RemoteValues.AdsTurnOn != 0 && doneAdsInterval && actionFullAds is null)
        {
            if (interstitialAd is { } advert && advert.CanShow())
            {
                AppOpenAdManager.ResumeFromAds = true;
                doneAdsInterval = false;
                actionFullAds = action;
                advert.Show();
                return;
            }
            Log.Error("Interstitial ad is not ready yet.");
        }
        action();
    }

    private void CloseInterstitial()
    {
        if (actionFullAds is { } action)
        {
            actionFullAds = null;
            doneAdsInterval = false;
            StartRoutine(IntervalWait());
            action();
        }
        AppOpenAdManager.ResumeFromAds = false;
        InvokeRealtime(nameof(LoadInterstitialAd), 0.5f);
    }

    private IEnumerator IntervalWait()
    {
        yield return Wait.RealSeconds(RemoteValues.AdsInterval);
        doneAdsInterval = true;
    }

    internal static float Backoff(int attempt) => MathF.Pow(2, Math.Min(6, attempt));
}
