using Redline.Platform;

namespace Redline.Bench;

internal static class BenchStart
{
    /// <summary>
    /// Starts the app as a user does, but with no app-open advert over the home screen: its countdown is a
    /// moving picture and would be measured instead of the screen.
    /// </summary>
    public static void StartWithoutAppOpenAdvert(this HeadlessHost host)
    {
        host.Start(AppScenes.Definition.FirstScene);
        RemoteConfigControl.instance!.appOpenAds = 0;
    }
}
