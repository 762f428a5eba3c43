/*
 * Follows a rewarded advert from request to close and checks when the unlock action runs, if at
 * all. The action waits until the advert has been watched long enough and closed, and then runs in
 * a later step. An early close must clear it, because it is kept in the static
 * AdsManager.actionRewarded, where a later advert could find it. The other tests cover requests
 * that show no advert.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>A rewarded continuation runs once, only after the reward; an advert closed early leaves nothing pending.</summary>
public class RewardedTests
{
    [Fact]
    public void Watching_to_the_end_runs_the_continuation_once_after_the_reward()
    {
        using var app = new AdvertApp();
        var unlocked = 0;
        AdsManager.ShowRewardVideo(() => unlocked++, "");
        Assert.True(app.AdvertShowing);
        // Long enough to earn the reward, but the advert is still open, so nothing is unlocked
        // yet.
        app.Step(5.2);
        Assert.Equal(0, unlocked);
        app.Host.RunScript("tap AdFullScreen/btnClose");
        // Closing does not run the action within the tap itself; it comes during the second
        // stepped next.
        Assert.Equal(0, unlocked);
        app.Step(1);
        Assert.Equal(1, unlocked);
        // Thirty more seconds give a repeated run the chance to show itself.
        app.Step(30);
        Assert.Equal(1, unlocked);
    }

    [Fact]
    public void Closing_early_pays_nothing_and_a_later_interstitial_does_not_run_the_unlock()
    {
        using var app = new AdvertApp();
        var unlocked = 0;
        AdsManager.ShowRewardVideo(() => unlocked++, "");
        // One second is too short for the reward, so this close must drop the pending action.
        app.Step(1);
        app.Host.RunScript("tap AdFullScreen/btnClose");
        app.Step(2);
        Assert.Null(AdsManager.actionRewarded);

        var navigated = 0;
        AdsManager.ShowAdUnit(() => navigated++, "select_sound");
        Assert.True(app.AdvertShowing);
        app.CloseAdvert();
        app.Step(1);

        // The interstitial's close runs its own action only; an unlock left over from the rewarded
        // advert would show in the second count.
        Assert.Equal(1, navigated);
        Assert.Equal(0, unlocked);
    }

    /// <summary>
    /// Each row holds the settings, the toasts in the order they appear and the logged placement.
    /// Being offline adds a second toast and changes the placement's ending.
    /// </summary>
    public static TheoryData<string, string[], string> NotReady => new()
    {
        { """{"ads.formats.rewarded.fill": 0}""", ["Ads not ready yet!"], "RewardedVideoAdNotReady_InternetReady" },
        { """{"online": false}""", ["Ads not ready yet!", "No internet connection!"], "RewardedVideoAdNotReady_InternetNotReady" },
    };

    [Theory]
    [MemberData(nameof(NotReady))]
    public void No_rewarded_advert_ready_shows_toasts_logs_and_unlocks_nothing(string settings, string[] toasts, string placement)
    {
        using var app = new AdvertApp(settings);
        var unlocked = 0;
        AdsManager.ShowRewardVideo(() => unlocked++, "");
        app.Host.RunScript("waitfor visible Overlay/Toast 1");
        app.Step(10);

        Assert.Equal(0, unlocked);
        Assert.Equal(toasts, app.Services.Toasts.History);
        Assert.Contains(app.AnalyticsLines(), line => line.Contains("\"reward_ad\"") && line.Contains($"\"placement\":\"{placement}\""));
    }

    [Fact]
    public void In_debug_every_continuation_runs_at_once_without_an_advert()
    {
        using var app = new AdvertApp();
        AdsManager.instance!.isDebug = true;
        AdsManager.ShowRewardVideo(app.Continuation(), "");
        AdsManager.ShowAdUnit(app.Continuation(), "back_home");
        // Nothing is stepped between the requests and this check, so both actions ran inside their
        // calls.
        Assert.Equal(2, app.Runs);
        Assert.False(app.AdvertShowing);
    }
}
