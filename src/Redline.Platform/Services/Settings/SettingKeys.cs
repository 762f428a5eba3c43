namespace Redline.Platform.Services;

/// <summary>
/// The keys of the <c>--settings</c> file and their types. Advert keys are given for all formats
/// (<c>ads.fill</c>) or for one (<c>ads.formats.banner.fill</c>); the app may register keys of its own
/// (its advert keys and unit ids) so they are checked too.
/// </summary>
public static class SettingKeys
{
    public const string Online = "online";
    public static readonly string[] AdFormatNames = ["banner", "interstitial", "rewarded", "appOpen", "native"];
    private static readonly (string Name, SettingKind Kind)[] AdKeys =
        [("fill", SettingKind.Number), ("latency", SettingKind.Number), ("failure", SettingKind.Text), ("callbacks", SettingKind.Text), ("countdown", SettingKind.Number)];

    private static readonly Dictionary<string, SettingKind> Known = BuildKnown();

    private static Dictionary<string, SettingKind> BuildKnown()
    {
        var keys = new Dictionary<string, SettingKind>(StringComparer.Ordinal)
        {
            [Online] = SettingKind.Bool,
            ["remoteConfig.url"] = SettingKind.Text,
            ["consent.required"] = SettingKind.Bool,
            ["consent.form"] = SettingKind.Bool,
            ["cloud.ready"] = SettingKind.Bool,
            ["clock.now"] = SettingKind.Text,
        };
        foreach (var (name, kind) in AdKeys)
        {
            keys["ads." + name] = kind;
            foreach (var format in AdFormatNames) keys[$"ads.formats.{format}.{name}"] = kind;
        }
        return keys;
    }

    /// <summary>Adds a key the app reads (for example an ad unit id), so the loader checks its type.</summary>
    public static void Register(string key, SettingKind kind)
    {
        lock (Known) Known[key] = kind;
    }

    public static SettingKind? KindOf(string key)
    {
        lock (Known) return Known.TryGetValue(key, out var kind) ? kind : null;
    }
}
