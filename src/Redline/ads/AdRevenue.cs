using System.Globalization;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// One paid impression: "ad_impression" and "ad_impression_kel" with the same six parameters on the
/// analytics client, then a revenue record to attribution. A value that is negative or not a number is
/// a damaged report: it is logged and nothing is sent.
/// </summary>
internal static class AdRevenue
{
    public static void Report(string adPlatform, string attributionPlatform, string source, string unitName, string format, double value,
        string placement, string mediationNetwork)
    {
        try
        {
            if (!double.IsFinite(value) || value < 0) throw new InvalidDataException($"the revenue {value} is not an amount");
            ArgumentException.ThrowIfNullOrEmpty(source);
            ArgumentException.ThrowIfNullOrEmpty(unitName);
            var services = StandInServices.Current;
            (string, object)[] parameters =
            [
                ("ad_platform", adPlatform), ("ad_source", source), ("ad_unit_name", unitName),
                ("ad_format", format), ("value", value), ("currency", "USD"),
            ];
            services.Analytics.LogEvent("ad_impression", parameters);
            services.Analytics.LogEvent("ad_impression_kel", parameters);
            services.Attribution.LogAdRevenue(source, mediationNetwork, "USD", value, new Dictionary<string, string>
            {
                ["ad_platform"] = attributionPlatform,
                ["ad_source"] = source,
                ["ad_unit_name"] = unitName,
                ["ad_format"] = format,
                ["placement"] = placement,
                ["value"] = string.Format(CultureInfo.InvariantCulture, "{0}", value),
                ["currency"] = "USD",
            });
        }
        catch (Exception e)
        {
            Log.Error($"Advert revenue not reported: {e.Message}");
        }
    }
}
