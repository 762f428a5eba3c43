using System.Runtime.CompilerServices;

namespace Redline.Platform.Services;

/// <summary>
/// The device and vendor services of a run, written by us: advert SDKs with house adverts, analytics and
/// attribution clients, toasts and the network's state, all steered by the <c>--settings</c> file. One set
/// per runtime; a host opens it with its settings file, and anything that asks first gets the defaults.
/// </summary>
public sealed class StandInServices
{
    private static readonly ConditionalWeakTable<Runtime, StandInServices> ByRuntime = new();
    private readonly Random random;
    private IHouseAdArt art = new PlainHouseAdArt();

    private StandInServices(Runtime runtime, string? settingsFile, bool askSystemForNetwork)
    {
        Runtime = runtime;
        SettingsFile = new SettingsFile(settingsFile);
        Network = new Connectivity(() => Settings, askSystemForNetwork);
        Clock = new ServiceClock(runtime.RealTime);
        random = new Random(GameRandom.Next());
        Overlay = new HouseAdOverlay(this);
        Overlay.HookInput();
        Toasts = new Toasts(this);
        Review = new ReviewService(this);
        Mediation = new MediationSdk(this);
        Ads = new MobileAdsSdk(this);
        Cloud = new Cloud.CloudServices(() => Settings);
        Consent = new Consent.ConsentInformation(this);
        RemoteConfig = new Cloud.RemoteConfigClient(() => Settings);
        runtime.AddLateSystem(Step);
    }

    /// <summary>Opens the services of a host's runtime with its settings file; the window host also asks the system about the network.</summary>
    public static StandInServices Open(Runtime runtime, string? settingsFile, bool askSystemForNetwork)
    {
        var services = new StandInServices(runtime, settingsFile, askSystemForNetwork);
        ByRuntime.AddOrUpdate(runtime, services);
        return services;
    }

    public static StandInServices Of(Runtime runtime) => ByRuntime.GetValue(runtime, static r => new StandInServices(r, null, askSystemForNetwork: false));

    public static StandInServices Current => Of(Runtime.Current);

    internal Runtime Runtime { get; }
    internal ServiceClock Clock { get; }
    internal HouseAdOverlay Overlay { get; }
    public SettingsFile SettingsFile { get; }
    public ServiceSettings Settings => SettingsFile.Current;
    public Connectivity Network { get; }
    public MediationSdk Mediation { get; }
    public MobileAdsSdk Ads { get; }
    public Cloud.CloudServices Cloud { get; }
    public Consent.ConsentInformation Consent { get; }
    public Cloud.RemoteConfigClient RemoteConfig { get; }
    public AnalyticsClient Analytics { get; } = new();
    public AttributionClient Attribution { get; } = new();
    public Toasts Toasts { get; }
    public ReviewService Review { get; }

    /// <summary>The creatives and chrome of the house adverts; the app hands in its art library.</summary>
    public IHouseAdArt Art
    {
        get => art;
        set => art = value;
    }

    /// <summary>Whether a full-screen house advert covers the app.</summary>
    public bool FullScreenShowing => Overlay.IsShowing;

    public AdFormatSettings FormatSettings(AdFormat format) => AdFormatSettings.Read(Settings, format);

    internal double NextDouble() => random.NextDouble();

    internal HouseCreative PickCreative(bool rewarded)
    {
        var all = Art.Creatives.Where(c => !rewarded || c.Rewarded).ToArray();
        if (all.Length == 0) all = [.. Art.Creatives];
        return all[random.Next(all.Length)];
    }

    /// <summary>
    /// A stand-in load: it takes the format's latency, then succeeds or fails as the settings say at that
    /// moment (offline fails every load as a network error).
    /// </summary>
    internal void Load(AdFormat format, Action<AdFailure> complete)
    {
        var latency = FormatSettings(format).Latency ?? 0.5 + random.NextDouble();
        Clock.After(latency, () =>
        {
            var settings = FormatSettings(format);
            var outcome = !Network.IsOnline ? AdFailure.Network
                : settings.Failure is AdFailure.NoFill or AdFailure.Network ? settings.Failure
                : random.NextDouble() >= settings.Fill ? AdFailure.NoFill
                : settings.Failure;
            complete(outcome);
        });
    }

    /// <summary>Raises an SDK event of the format where the settings say (worker thread or main).</summary>
    internal void Raise(AdFormat format, Action handler) => SdkCallbacks.Raise(FormatSettings(format).Callbacks, handler);

    private void Step()
    {
        SettingsFile.Poll(Clock.Now);
        Clock.Step();
    }
}
