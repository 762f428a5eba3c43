/// <summary>The remote settings the advert managers read each time they decide; the built-in values when no holder exists.</summary>
internal static class RemoteValues
{
    public static int AdsTurnOn => RemoteConfigControl.instance?.ads_turn_on_android ?? 1;
    public static int AdsInterval => RemoteConfigControl.instance?.ads_interval_android ?? 25;
    public static int AppOpenAds => RemoteConfigControl.instance?.appOpenAds ?? 1;
}
