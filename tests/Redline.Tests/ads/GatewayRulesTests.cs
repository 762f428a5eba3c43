using System.Text.Json;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>When the gateway shows an interstitial, and what it logs and reloads.</summary>
public class GatewayRulesTests
{
    [Theory]
    [InlineData(0, "check_noads_False")]
    [InlineData(1, "check_noads_True")]
    public void Before_the_first_main_thing_no_interstitial_shows(int noAds, string line)
    {
        // With adsAllowed false the permission preference is not set, which alone stops the
        // interstitial; the no-adverts value changes only the logged line.
        using var app = new AdvertApp(adsAllowed: false);
        Redline.Platform.Platform.Preferences.SetInt(AdsManager.NoAdsKey, noAds);
        AdsManager.ShowAdUnit(app.Continuation(), "back_home");
        Assert.Equal(1, app.Runs);
        Assert.False(app.AdvertShowing);
        Assert.True(Log.Contains(line));

        // SetAdDone stores the permission as show_ads = 1, so the same request now brings up an
        // advert.
        AdsManager.SetAdDone();
        app.Host.RunScript("expect pref show_ads == 1");
        AdsManager.ShowAdUnit(app.Continuation(), "back_home");
        Assert.True(app.AdvertShowing);
    }

    [Fact]
    public void Adverts_switched_off_remotely_show_no_interstitial_but_still_offer_rewarded_ones()
    {
        using var app = new AdvertApp();
        // The remote switch stops interstitials only: the navigation goes on at once, and the
        // rewarded request further down still gets its advert.
        RemoteConfigControl.instance!.ads_turn_on_android = 0;
        AdsManager.ShowAdUnit(app.Continuation(), "see_more");
        Assert.Equal(1, app.Runs);
        Assert.False(app.AdvertShowing);
        AdsManager.ShowRewardVideo(() => { }, "");
        Assert.True(app.AdvertShowing);
    }

    [Fact]
    public void A_navigation_within_the_interval_goes_on_without_an_advert_and_one_after_it_gets_one()
    {
        using var app = new AdvertApp();
        AdsManager.ShowAdUnit(app.Continuation(), "select_mode");
        app.CloseAdvert();
        // Ten seconds after the close is still within the interval; the further 16 make about 26,
        // which is past it.
        app.Step(10);
        AdsManager.ShowAdUnit(app.Continuation(), "select_mode");
        Assert.False(app.AdvertShowing);
        Assert.True(Log.Contains("miss time"));
        app.Step(16);
        AdsManager.ShowAdUnit(app.Continuation(), "select_mode");
        Assert.True(app.AdvertShowing);
    }

    [Fact]
    public void Failed_interstitial_loads_back_off_2_4_8_16_32_then_64_seconds()
    {
        // Only interstitials fail to fill, and with zero latency the gaps between attempts are the
        // back-off delays alone. No settling time is needed, as the test steps the whole span
        // itself.
        using var app = new AdvertApp("""{"ads.formats.interstitial.fill": 0, "ads.latency": 0}""", settle: 0);
        // The seven expected waits add up to 2+4+8+16+32+64+64 = 190 seconds, so 260 leaves room
        // for the loading scene before the first attempt.
        app.Step(260);
        // From the log, as the first load is asked for while the loading scene shows.
        var attempts = Log.Entries.Where(e => e.Message == "Load Full Ads").Select(e => e.Time).ToList();
        // Pairs each attempt with the one after it; rounding takes out the fractions that come
        // from stepping in frames. Attempts at 0, 2 and 6 seconds would give waits of 2 and 4.
        var waits = attempts.Zip(attempts.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits.Take(7));
    }

    [Fact]
    public void A_closed_interstitial_is_reported_with_its_placement_and_revenue_is_never_damaged()
    {
        using var app = new AdvertApp();
        AdsManager.ShowAdUnit(() => { }, "select_sound");
        app.CloseAdvert();
        app.Step(1);

        var events = app.AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement).ToList();
        string Placement(JsonElement e) => e.GetProperty("parameters").GetProperty("placement").GetString()!;
        var closed = events.Where(e => e.GetProperty("name").GetString() == "inter_ad" && Placement(e).StartsWith("InterstitialAdClosedEvent")).ToList();
        // One close writes two events, first the bare name and then the one with the placement
        // added, and the order counts.
        Assert.Equal(["InterstitialAdClosedEvent", "InterstitialAdClosedEvent_select_sound"], closed.Select(Placement));
        Assert.All(closed, e => Assert.Equal("", e.GetProperty("parameters").GetProperty("error").GetString()));

        // Each paid impression: the two events with the same parameters, then one attribution record.
        var impressions = events.Where(e => e.GetProperty("name").GetString()!.StartsWith("ad_impression")).ToList();
        Assert.NotEmpty(impressions);
        // Walks the events two at a time, so each pair must stand together in the file with
        // ad_impression first.
        for (var i = 0; i < impressions.Count; i += 2)
        {
            Assert.Equal("ad_impression", impressions[i].GetProperty("name").GetString());
            Assert.Equal("ad_impression_kel", impressions[i + 1].GetProperty("name").GetString());
            // Compares the raw JSON text, so a number written differently in the two events fails
            // even if its value is equal.
            Assert.Equal(impressions[i].GetProperty("parameters").GetRawText(), impressions[i + 1].GetProperty("parameters").GetRawText());
        }
        var revenues = app.AttributionLines().Where(l => l.Contains("\"ad_revenue\"")).ToList();
        // Two events stand for one paid impression: four events need two revenue records.
        Assert.Equal(impressions.Count / 2, revenues.Count);
        Assert.Contains(app.AttributionLines(), l => l.Contains("\"af_inters_displayed\""));
    }

    [Fact]
    public void Malformed_responses_are_logged_and_leave_no_damaged_number_in_the_event_files()
    {
        using var app = new AdvertApp("""{"ads.failure": "malformed"}""");
        AdsManager.ShowAdUnit(app.Continuation(), "refill");
        AdsManager.ShowRewardVideo(() => { }, "");
        app.Step(10);
        // The rewarded request has an empty action, so the single run is the interstitial's
        // continuation, which goes on despite the malformed response.
        Assert.Equal(1, app.Runs);
        Assert.True(Log.Contains("Malformed interstitial response"));
        foreach (var line in app.AnalyticsLines().Concat(app.AttributionLines()))
        {
            Assert.DoesNotContain("NaN", line);
            // In compact JSON a colon followed by a minus sign is a negative number, such as
            // "value":-1.
            Assert.DoesNotContain(":-", line);
        }
    }
}
