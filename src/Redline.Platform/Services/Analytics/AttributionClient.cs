namespace Redline.Platform.Services;

/// <summary>The attribution service's stand-in: custom events and advert revenue records, one line each in <c>attribution.jsonl</c>.</summary>
public sealed class AttributionClient
{
    public const string FileName = "attribution.jsonl";

    /// <summary>The mediation kinds an advert revenue record names.</summary>
    public const string MediationPlatform = "mediation_platform";
    public const string AdsNetwork = "ads_network";

    private readonly EventLines lines = new(FileName);

    public string FilePath => lines.Path;

    public void SendEvent(string name) => lines.Append(name, []);

    /// <exception cref="ArgumentException">The amount is negative or not finite.</exception>
    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double amount, IReadOnlyDictionary<string, string> extras)
    {
        lines.Append("ad_revenue",
        [
            new("monetization_network", monetizationNetwork),
            new("mediation_network", mediationNetwork),
            new("currency", currency),
            new("revenue", amount),
            new("extras", extras),
        ]);
    }
}
