using Redline.Platform;
using Redline.Platform.Services;

/// <summary>The advert managers and analytics, which live for the whole run from the first scene on.</summary>
public static class MonetisationLayout
{
    public static void Build()
    {
        StandInServices.Current.Art = new HouseAdCreatives();
        new Node("AnalyticsManager").AddBehaviour<AnalyticsManager>();
        new Node("AppOpenAdManager").AddBehaviour<AppOpenAdManager>();
        new Node("AdNetworkManager").AddBehaviour<AdNetworkManager>();
        new Node("AdsManager").AddBehaviour<AdsManager>();
    }
}
