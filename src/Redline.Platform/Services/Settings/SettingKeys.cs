/*
 * Decides which dotted keys a settings file may hold and which type each takes. BuildKnown fills
 * one table when the class is initialised, joining the single keys with the advert keys made from
 * AdKeys and AdFormatNames, and KindOf looks names up in it for ServiceSettings. A new key needs
 * an entry in that table, or the reader ignores it with a warning.
 */
namespace Redline.Platform.Services;

/// <summary>
/// The keys of the <c>--settings</c> file and their types. Advert keys are given for all formats
/// (<c>ads.fill</c>) or for one (<c>ads.formats.banner.fill</c>). The SDK key and ad unit ids are texts
/// whose built-in values the app keeps.
/// </summary>
public static class SettingKeys
{
    public const string Online = "online";
    public static readonly string[] AdFormatNames = ["banner", "interstitial", "rewarded", "appOpen", "native"];
    private static readonly (string Name, SettingKind Kind)[] AdKeys =
        [("fill", SettingKind.Number), ("latency", SettingKind.Number), ("failure", SettingKind.Text), ("callbacks", SettingKind.Text), ("countdown", SettingKind.Number)];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below AdFormatNames and AdKeys,
    /// which BuildKnown reads; above them it would meet null arrays. The constants further down are
    /// compile-time values and can stand anywhere.
    /// </summary>
    private static readonly Dictionary<string, SettingKind> Known = BuildKnown();

    private static Dictionary<string, SettingKind> BuildKnown()
    {
        var keys = new Dictionary<string, SettingKind>(StringComparer.Ordinal)
        {
            [Online] = SettingKind.Bool,
            [RemoteConfigUrl] = SettingKind.Text,
            [ConsentRequired] = SettingKind.Bool,
            [ConsentForm] = SettingKind.Bool,
            [CloudReady] = SettingKind.Bool,
            [ClockNow] = SettingKind.Text,
            [MediationSdkKey] = SettingKind.Text,
            [MediationInterstitialUnit] = SettingKind.Text,
            [MediationRewardedUnit] = SettingKind.Text,
            [BannerUnit] = SettingKind.Text,
            [InterstitialUnit] = SettingKind.Text,
            [AppOpenUnit] = SettingKind.Text,
            [NativeUnit] = SettingKind.Text,
            [RequestKeyword] = SettingKind.Text,
        };
        // A name gives one shared key and one per format: "fill" becomes ads.fill and
        // ads.formats.banner.fill through ads.formats.native.fill, six keys.
        foreach (var (name, kind) in AdKeys)
        {
            keys["ads." + name] = kind;
            foreach (var format in AdFormatNames) keys[$"ads.formats.{format}.{name}"] = kind;
        }
        return keys;
    }

    public const string RemoteConfigUrl = "remoteConfig.url";
    public const string ConsentRequired = "consent.required";
    public const string ConsentForm = "consent.form";
    public const string CloudReady = "cloud.ready";
    public const string ClockNow = "clock.now";
    public const string MediationSdkKey = "mediation.sdkKey";
    public const string MediationInterstitialUnit = "mediation.interstitialUnit";
    public const string MediationRewardedUnit = "mediation.rewardedUnit";
    public const string BannerUnit = "ads.bannerUnit";
    public const string InterstitialUnit = "ads.interstitialUnit";
    public const string AppOpenUnit = "ads.appOpenUnit";
    public const string NativeUnit = "ads.nativeUnit";
    public const string RequestKeyword = "ads.keyword";

    /// <summary>
    /// Null marks an unknown key; the enum's default is Bool, which would make it look known. Case
    /// must match exactly.
    /// </summary>
    public static SettingKind? KindOf(string key) => Known.TryGetValue(key, out var kind) ? kind : null;
}
