/*
 * Holds one loaded house advert and plays it through the shared overlay, turning the overlay's
 * callbacks into the SDK's events. Show spends the advert at once, then either reports a failure
 * through the clock or lets the overlay drive opening, clicks and closing. Every event goes
 * through Raise, which passes the format on to the services.
 */
namespace Redline.Platform.Services;

/// <summary>A loaded interstitial or app-open advert of the mobile ads SDK; it shows once.</summary>
public sealed class FullScreenAd
{
    private readonly StandInServices services;
    private readonly AdFormat format;
    private readonly FullScreenKind kind;
    private readonly HouseCreative creative;
    private readonly bool failsToShow;
    private bool used;

    internal FullScreenAd(StandInServices services, AdFormat format, FullScreenKind kind, string unitId, HouseCreative creative, bool failsToShow)
    {
        this.services = services;
        this.format = format;
        this.kind = kind;
        this.creative = creative;
        this.failsToShow = failsToShow;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action? Opened;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;

    public bool CanShow() => !used;

    public void Show()
    {
        if (used)
        {
            services.Clock.After(0, () => Raise(() => FailedToShow?.Invoke(AdError.NotReady)));
            return;
        }
        // Set before the outcome is known, so an advert that fails to display or finds the overlay
        // busy is spent too and must be loaded anew.
        used = true;
        if (failsToShow)
        {
            services.Clock.After(0.1, () => Raise(() => FailedToShow?.Invoke(AdError.From(AdFailure.Display))));
            return;
        }
        // A draw of 0.5 doubles the base: 5000 micro-units for an interstitial, 6000 for an
        // app-open advert. It is drawn here once and reported when the advert opens.
        var micros = (long)((kind == FullScreenKind.AppOpen ? 3000 : 2500) * (1 + services.NextDouble() * 2));
        var shown = services.Overlay.Show(kind, creative, services.FormatSettings(format).Countdown, new FullScreenCallbacks(
            Opened: () => Raise(() =>
            {
                Opened?.Invoke();
                ImpressionRecorded?.Invoke();
                Paid?.Invoke(new AdValue(micros, "USD", 1));
            }),
            Clicked: () =>
            {
                Log.Info($"Ads: house advert '{creative.Product}' clicked");
                services.Toasts.Show($"{creative.Product} · house advert");
                Raise(() => Clicked?.Invoke());
            },
            Closed: _ => Raise(() => Closed?.Invoke())));
        // The overlay refused because another advert is up, so none of the callbacks above will
        // run.
        if (!shown) services.Clock.After(0, () => Raise(() => FailedToShow?.Invoke(AdError.Busy)));
    }

    /// <summary>
    /// Prevents a later Show, which then reports NotReady; an advert already on screen stays there.
    /// </summary>
    public void Destroy() => used = true;

    private void Raise(Action handler) => services.Raise(format, handler);
}
