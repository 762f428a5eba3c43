using Redline.Platform;
using Xunit;

namespace Redline.Tests;

internal static class AppStart
{
    /// <summary>
    /// Starts the app on its loading scene and steps it to the home screen. The loading time is cut to
    /// its shortest (one second) and the start offers no app-open advert, so tests begin on a bare home
    /// screen; returns from the background still show app-open adverts.
    /// </summary>
    public static void StartToHome(this HeadlessHost host)
    {
        host.Start(AppScenes.Definition.FirstScene);
        var remote = RemoteConfigControl.instance!;
        remote.time_load_startapp = 1;
        remote.appOpenAds = 0;
        Assert.True(host.StepUntil(() => host.Find<ScreenHome>() is { isShowing: true }), "the home screen did not show");
        remote.appOpenAds = 1;
    }
}
