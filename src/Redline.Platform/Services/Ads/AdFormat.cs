/*
 * Names the advert formats, the ways a load or show can go wrong and where events are raised, and
 * turns the settings into one checked record per format. Read looks for each value under the
 * format's own key, then under the shared one, then takes a default. Out-of-range numbers and
 * unknown names are logged and replaced, so a bad setting still yields a usable record.
 */
namespace Redline.Platform.Services;

/// <summary>
/// Read uses the numeric value as an index into SettingKeys.AdFormatNames, so the order here must
/// match that list.
/// </summary>
public enum AdFormat { Banner, Interstitial, Rewarded, AppOpen, Native }

/// <summary>How a stand-in load or show goes wrong (<c>ads.failure</c>); <c>malformed</c> answers a load with a damaged advert.</summary>
public enum AdFailure { None, NoFill, Network, Display, Malformed }

/// <summary>Where a stand-in SDK raises its events (<c>ads.callbacks</c>).</summary>
public enum AdCallbacks { Worker, Main }

/// <summary>What the settings say about one advert format; a format's own keys win over the <c>ads.*</c> ones.</summary>
public sealed record AdFormatSettings(double Fill, double? Latency, AdFailure Failure, AdCallbacks Callbacks, double Countdown)
{
    public const double DefaultCountdown = 5;

    public static AdFormatSettings Read(ServiceSettings settings, AdFormat format)
    {
        var own = $"ads.formats.{SettingKeys.AdFormatNames[(int)format]}.";
        double? Number(string name) => settings.Number(own + name) ?? settings.Number("ads." + name);
        string? Text(string name) => settings.Text(own + name) ?? settings.Text("ads." + name);

        var fill = Number("fill") ?? 1;
        if (fill is < 0 or > 1)
        {
            Log.Warning($"Settings: ads fill {fill} is outside 0–1 and is clamped");
            fill = Math.Clamp(fill, 0, 1);
        }
        var latency = Number("latency");
        // A missing latency stays null, and null < 0 is false, so absence gives no warning.
        if (latency < 0)
        {
            Log.Warning($"Settings: ads latency {latency} is negative; the default is used");
            latency = null;
        }
        var countdown = Number("countdown") ?? DefaultCountdown;
        if (countdown < 0)
        {
            Log.Warning($"Settings: ads countdown {countdown} is negative; the default is used");
            countdown = DefaultCountdown;
        }
        return new(fill, latency, Parse(Text("failure"), AdFailure.None, "failure"), Parse(Text("callbacks"), AdCallbacks.Worker, "callbacks"), countdown);
    }

    private static T Parse<T>(string? text, T fallback, string field) where T : struct, Enum
    {
        if (text is null) return fallback;
        // TryParse also accepts digits, hence IsDefined: for AdFailure "3" gives Display, while
        // "9" parses but is refused.
        if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)) return value;
        Log.Warning($"Settings: ads {field} '{text}' is not one of {string.Join(", ", Enum.GetNames<T>().Select(n => char.ToLowerInvariant(n[0]) + n[1..]))}; the default is used");
        return fallback;
    }
}
