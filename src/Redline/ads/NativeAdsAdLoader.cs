using System.Collections;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// Fills a screen's empty native slots one after another while the screen is fully shown: one advert per
/// slot, the next request 0.1 s after each placement, and no request once every slot is filled.
/// </summary>
public class NativeAdsAdLoader : Behaviour
{
    public ScreenBase? screenBase;
    public NativeAd? adNative;
    public bool nativeLoaded;
    public string idNative = "";
    public float temp = 1;
    public float timeOffset;
    public bool isOpenNativeAds;
    private bool requesting;

    protected override void OnStart()
    {
        idNative = AdConfig.NativeUnit;
        RequestNativeAd();
    }

    public void RequestNativeAd()
    {
        requesting = true;
        var loader = StandInServices.Current.Ads.CreateNativeLoader(idNative);
        loader.Loaded += advert => AdThreads.Post(() =>
        {
            adNative = advert;
            nativeLoaded = true;
            requesting = false;
            temp = 0;
        });
        loader.Failed += error => AdThreads.Post(() =>
        {
            Log.Info($"Native advert failed to load: {error}");
            RetryLater();
        });
        loader.Closed += () => AdThreads.Post(() =>
        {
            isOpenNativeAds = true;
            timeOffset = 1;
        });
        loader.Load(AdRequestBuild());
    }

    /// <summary>Asks for an advert unless one is held or on its way: for screens whose slots are made anew on every show.</summary>
    public void RequestIfIdle()
    {
        if (!requesting && !nativeLoaded) RequestNativeAd();
    }

    public AdRequest AdRequestBuild() => AdRequest.Empty;

    protected override void OnUpdate()
    {
        if (!nativeLoaded || screenBase?.cvGroup is not { Alpha: 1f }) return;
        nativeLoaded = false;
        try
        {
            var slot = screenBase.nativeAds.FirstOrDefault(s => s.IsAlive && s.IsEmpty);
            if (slot is null || adNative is null) return;
            slot.Fill(adNative);
            slot.SetActive(true);
            StartRoutine(RequestNext());
        }
        catch (Exception e)
        {
            // A damaged advert counts as a failed load, so the slot still gets one later.
            Log.Error($"Native advert not placed: {e.Message}");
            RetryLater();
        }
    }

    private void RetryLater()
    {
        requesting = true;
        temp++;
        InvokeRealtime(nameof(RequestNativeAd), MathF.Pow(2, MathF.Min(3, temp)));
    }

    private IEnumerator RequestNext()
    {
        yield return Wait.Seconds(0.1f);
        RequestNativeAd();
    }
}
