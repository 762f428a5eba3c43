namespace Redline.Platform.Services;

/// <summary>
/// The mobile ads SDK's stand-in: banner views, interstitial and app-open adverts and native adverts, all
/// house adverts. Loads report through completions and events on a worker thread unless the settings say
/// <c>main</c>; paid values come in micro-units.
/// </summary>
public sealed class MobileAdsSdk
{
    private readonly StandInServices services;

    internal MobileAdsSdk(StandInServices services) => this.services = services;

    public void Initialize(Action<string> completed) =>
        services.Clock.After(0.1, () => services.Raise(AdFormat.Banner, () => completed("house adapters: ready")));

    public BannerView CreateBanner(string unitId) => new(services, unitId);

    public void LoadInterstitial(string unitId, AdRequest request, Action<FullScreenAd?, AdError?> completed) =>
        LoadFullScreen(AdFormat.Interstitial, FullScreenKind.Interstitial, unitId, completed);

    public void LoadAppOpen(string unitId, Action<FullScreenAd?, AdError?> completed) =>
        LoadFullScreen(AdFormat.AppOpen, FullScreenKind.AppOpen, unitId, completed);

    public NativeAdLoader CreateNativeLoader(string unitId) => new(services, unitId);

    // A malformed response completes with neither an advert nor an error.
    private void LoadFullScreen(AdFormat format, FullScreenKind kind, string unitId, Action<FullScreenAd?, AdError?> completed) =>
        services.Load(format, failure =>
        {
            var advert = failure is AdFailure.None or AdFailure.Display
                ? new FullScreenAd(services, format, kind, unitId, services.PickCreative(rewarded: false), failure == AdFailure.Display)
                : null;
            var error = failure is AdFailure.NoFill or AdFailure.Network ? AdError.From(failure) : null;
            services.Raise(format, () => completed(advert, error));
        });
}
