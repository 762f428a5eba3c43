/*
 * Imitates a mediation SDK whose interstitial and rewarded units share one implementation. The
 * caller sets the key, calls Initialize and waits for Initialized; until then a load is answered
 * with an error. MediationUnits keeps loaded adverts by unit id: Load stores one, Show takes it
 * out and hands it to the shared overlay, and the overlay's callbacks become events. Simulated
 * failures travel with the stored advert, so one that loads well may still fail when shown.
 */
namespace Redline.Platform.Services;

/// <summary>What the mediation SDK tells about an advert: unit, format, serving network, placement and revenue in US dollars.</summary>
public sealed record MediationAdInfo(string AdUnitId, string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>
/// Given when a rewarded advert closes after its countdown has run out; the amount is fixed at one.
/// </summary>
public sealed record MediationReward(string Label, int Amount);

/// <summary>
/// The ad mediation SDK's stand-in: a key, initialisation, and interstitial and rewarded units that load,
/// show house adverts and report revenue. Its events come on a worker thread unless the settings say <c>main</c>.
/// </summary>
public sealed class MediationSdk
{
    public const string PlatformName = "HouseMediation";
    private readonly StandInServices services;
    private string sdkKey = "";

    internal MediationSdk(StandInServices services)
    {
        this.services = services;
        // Passed as a function because the units are created before initialisation and must see
        // the flag's current value at each load.
        Interstitial = new MediationUnits(services, AdFormat.Interstitial, () => IsInitialized);
        Rewarded = new MediationUnits(services, AdFormat.Rewarded, () => IsInitialized);
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public MediationUnits Interstitial { get; }
    public MediationUnits Rewarded { get; }

    public void SetSdkKey(string key) => sdkKey = key;

    private static bool IsWellFormed(string key) => key.Length == 86 && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Initialises after a short while; with a key that is not 86 letters, digits, hyphens or underscores it never does.</summary>
    public void Initialize()
    {
        // The key is read at this moment, so SetSdkKey has to come first. A refusal is logged but
        // raises no event.
        if (!IsWellFormed(sdkKey))
        {
            Log.Error("Mediation: the SDK key is missing or malformed; the SDK stays uninitialised");
            return;
        }
        services.Clock.After(0.2, () =>
        {
            // Set before the event is raised, so a handler of Initialized can load adverts
            // straight away.
            IsInitialized = true;
            services.Raise(AdFormat.Interstitial, () => Initialized?.Invoke());
        });
    }
}

/// <summary>One format's ad units of the mediation SDK: load, is-ready, show, and the events of each.</summary>
public sealed class MediationUnits
{
    private readonly StandInServices services;
    private readonly AdFormat format;
    private readonly Func<bool> initialized;
    /// <summary>
    /// Holds at most one advert per unit id. Failure is kept because Display and Malformed take
    /// effect after the load has succeeded.
    /// </summary>
    private readonly Dictionary<string, (HouseCreative Creative, AdFailure Failure)> ready = [];
    /// <summary>
    /// Unit ids with a request under way.
    /// </summary>
    private readonly HashSet<string> loading = [];

    internal MediationUnits(StandInServices services, AdFormat format, Func<bool> initialized)
    {
        this.services = services;
        this.format = format;
        this.initialized = initialized;
    }

    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, MediationAdInfo>? Displayed;
    public event Action<string, AdError, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    public event Action<string, MediationAdInfo>? RevenuePaid;
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    private string FormatName => format == AdFormat.Rewarded ? "REWARDED" : "INTER";

    public bool IsReady(string unitId) => ready.ContainsKey(unitId);

    public void Load(string unitId)
    {
        if (!initialized())
        {
            services.Clock.After(0, () => Raise(() => LoadFailed?.Invoke(unitId, new AdError(-5, "The SDK is not initialised"))));
            return;
        }
        // A second load of the same unit while one is pending is dropped without an event; the
        // pending one answers for both.
        if (!loading.Add(unitId)) return;
        services.Load(format, failure =>
        {
            // Cleared before any event is raised, so a LoadFailed or Loaded handler can request
            // the unit again.
            loading.Remove(unitId);
            if (failure is AdFailure.NoFill or AdFailure.Network)
            {
                Raise(() => LoadFailed?.Invoke(unitId, AdError.From(failure)));
                return;
            }
            var creative = services.PickCreative(format == AdFormat.Rewarded);
            // Loading a unit that is already ready replaces its advert with the new one.
            ready[unitId] = (creative, failure);
            Raise(() => Loaded?.Invoke(unitId, Info(unitId, creative, failure, revenue: 0)));
        });
    }

    public void Show(string unitId)
    {
        // Taking the advert out makes it single use: IsReady is false from here on, even if
        // showing fails below.
        if (!ready.Remove(unitId, out var ad))
        {
            services.Clock.After(0, () => Raise(() => DisplayFailed?.Invoke(unitId, AdError.NotReady, Info(unitId, null, AdFailure.None, 0))));
            return;
        }
        // Built once, so the display, revenue, click, reward and hidden events of one show carry
        // the same figures; the Loaded event reported zero revenue.
        var info = Info(unitId, ad.Creative, ad.Failure, Revenue(ad.Failure));
        if (ad.Failure == AdFailure.Display)
        {
            services.Clock.After(0.1, () => Raise(() => DisplayFailed?.Invoke(unitId, AdError.From(AdFailure.Display), info)));
            return;
        }
        var kind = format == AdFormat.Rewarded ? FullScreenKind.Rewarded : FullScreenKind.Interstitial;
        var shown = services.Overlay.Show(kind, ad.Creative, services.FormatSettings(format).Countdown, new FullScreenCallbacks(
            Opened: () => Raise(() =>
            {
                Displayed?.Invoke(unitId, info);
                RevenuePaid?.Invoke(unitId, info);
            }),
            Clicked: () =>
            {
                Log.Info($"Mediation: house advert '{ad.Creative.Product}' clicked");
                services.Toasts.Show($"{ad.Creative.Product} · house advert");
                // The event repeats for each click, with the same info, while the advert stays
                // open.
                Raise(() => Clicked?.Invoke(unitId, info));
            },
            Closed: earned => Raise(() =>
            {
                // The reward comes before Hidden, so a Hidden handler can already know whether it
                // was earned. Interstitials close with earned false and skip it.
                if (earned) ReceivedReward?.Invoke(unitId, new MediationReward("coins", 1), info);
                Hidden?.Invoke(unitId, info);
            })));
        // The refused advert has already left ready, so the unit must be loaded again before
        // another try.
        if (!shown) services.Clock.After(0, () => Raise(() => DisplayFailed?.Invoke(unitId, AdError.Busy, info)));
    }

    private void Raise(Action handler) => services.Raise(format, handler);

    // A malformed response carries an advert record with holes in it and an impossible revenue.
    private MediationAdInfo Info(string unitId, HouseCreative? creative, AdFailure failure, double revenue) => failure == AdFailure.Malformed
        ? new MediationAdInfo("", FormatName, null!, null!, double.NaN)
        : new MediationAdInfo(unitId, FormatName, creative is null ? "" : "HouseNetwork", creative?.Id ?? "", revenue);

    /// <summary>
    /// In dollars, rounded to six decimals: a draw of 0.5 doubles the base, giving 0.024 for a
    /// rewarded advert and 0.008 for an interstitial.
    /// </summary>
    private double Revenue(AdFailure failure) => failure == AdFailure.Malformed ? -1
        : Math.Round((format == AdFormat.Rewarded ? 0.012 : 0.004) * (1 + services.NextDouble() * 2), 6);
}
