namespace Redline.Platform.Services;

/// <summary>An advert request of the mobile ads SDK: extra parameters and keywords (house adverts ignore them).</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras, IReadOnlyList<string> Keywords)
{
    public static AdRequest Empty { get; } = new(new Dictionary<string, string>(), []);
}

/// <summary>Who served a banner: the mediation adapter's class name and the ad source's name.</summary>
public sealed record BannerResponseInfo(string AdapterClassName, string AdSourceName);
