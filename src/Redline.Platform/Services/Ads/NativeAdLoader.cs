namespace Redline.Platform.Services;

/// <summary>The native-ads add-on's loader for one unit: each load brings one native house advert or an error.</summary>
public sealed class NativeAdLoader
{
    private readonly StandInServices services;

    internal NativeAdLoader(StandInServices services, string unitId)
    {
        this.services = services;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action<NativeAd>? Loaded;
    public event Action<AdError>? Failed;
#pragma warning disable CS0067 // house native adverts never close on their own; the event is part of the add-on's surface
    public event Action? Closed;
#pragma warning restore CS0067

    public void Load(AdRequest request) => services.Load(AdFormat.Native, failure =>
    {
        if (failure is AdFailure.NoFill or AdFailure.Network)
        {
            services.Raise(AdFormat.Native, () => Failed?.Invoke(AdError.From(failure)));
            return;
        }
        var advert = new NativeAd(services, services.PickCreative(rewarded: false), failure == AdFailure.Malformed);
        services.Raise(AdFormat.Native, () => Loaded?.Invoke(advert));
    });
}

/// <summary>
/// A native house advert: its texts and pictures, and the registration of the nodes that show them, which
/// makes them clickable (a click is logged and shows a toast).
/// </summary>
public sealed class NativeAd
{
    private readonly StandInServices services;
    private readonly HouseCreative creative;

    internal NativeAd(StandInServices services, HouseCreative creative, bool malformed)
    {
        this.services = services;
        this.creative = creative;
        Headline = malformed ? null : creative.Product;
        Body = creative.Headline;
        Advertiser = creative.Advertiser;
        CallToAction = creative.CallToAction;
    }

    public string? Headline { get; }
    public string Body { get; }
    public string Advertiser { get; }
    public string CallToAction { get; }
    public Sprite? Icon => services.Art.Picture(creative.Id, HouseAdPicture.Icon);
    public Sprite? Picture => services.Art.Picture(creative.Id, HouseAdPicture.Banner);

    /// <summary>The ad-choices logo; house adverts have none, so the slot shows its "Ad" badge alone.</summary>
    public Sprite? AdChoicesLogo => null;

    public int Clicks { get; private set; }

    public void RegisterViews(params Node?[] views)
    {
        foreach (var view in views)
            if (view is not null && view.GetBehaviour<NativeAdClick>() is null)
                view.AddBehaviour<NativeAdClick>().Advert = this;
    }

    internal void Click()
    {
        Clicks++;
        Log.Info($"Ads: native house advert '{creative.Product}' clicked");
        services.Toasts.Show($"{creative.Product} · house advert");
    }
}

internal sealed class NativeAdClick : Behaviour, IPointerClickHandler
{
    public NativeAd? Advert { get; set; }

    public void OnPointerClick(PointerEvent e) => Advert?.Click();
}
