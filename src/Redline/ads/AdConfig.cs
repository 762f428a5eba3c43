using Redline.Platform.Services;

/// <summary>
/// The advert SDKs' build settings: the mediation key and every ad unit id. Each is a setting of the
/// <c>--settings</c> file, with the app's own account values as defaults; the key is never logged.
/// </summary>
public static class AdConfig
{
    private const string BuiltInSdkKey = "nFIGLj5M7YYpHCOTHUtuJvbipRdkJAWZ4moUxm-yI5B-KGnplJJpdu0ol29vX6N-631mG8YE5-is-I4cZ2cSV8";
    private const string Publisher = "house-pub-7301946258";

    public static string MediationSdkKey => Read(SettingKeys.MediationSdkKey, BuiltInSdkKey);
    public static string MediationInterstitialUnit => Read(SettingKeys.MediationInterstitialUnit, "8b961f83c3169009");
    public static string MediationRewardedUnit => Read(SettingKeys.MediationRewardedUnit, "b831460788576a9b");
    public static string BannerUnit => Read(SettingKeys.BannerUnit, Publisher + "/4100000001");
    public static string InterstitialUnit => Read(SettingKeys.InterstitialUnit, Publisher + "/4100000002");
    public static string AppOpenUnit => Read(SettingKeys.AppOpenUnit, Publisher + "/4100000003");
    public static string NativeUnit => Read(SettingKeys.NativeUnit, Publisher + "/4100000004");
    public static string RequestKeyword => Read(SettingKeys.RequestKeyword, "car simulator");

    /// <summary>Says which key is in use without giving it away: its length and last four characters.</summary>
    public static string Fingerprint(string key) => key.Length <= 8 ? $"{key.Length} characters" : $"{key.Length} characters, …{key[^4..]}";

    private static string Read(string key, string builtIn) => StandInServices.Current.Settings.Text(key) is { Length: > 0 } value ? value : builtIn;
}
