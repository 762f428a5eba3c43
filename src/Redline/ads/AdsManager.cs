/// <summary>The advert gateway's entry points. No advert service exists yet, so every continuation runs at once.</summary>
public static class AdsManager
{
    public static void ShowAdUnit(Action actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false) => actionDone();

    public static void SetAdDone() { }

    public static void ShowRewardVideo(Action actionDone, string position) => actionDone();
}
