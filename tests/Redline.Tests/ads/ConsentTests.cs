/*
 * Starts the app on its loading scene with chosen consent settings and looks for the form's node
 * in the overlay layer. Start writes the settings file before it opens the services on it, and
 * only then starts the first scene. Hosts of one test share its data folder, so a second start
 * sees the preferences the first one stored. Each host is disposed at the end of its test or
 * block, before Dispose deletes the folder.
 */
using Redline.Platform;
using Redline.Platform.Services;
using Redline.Platform.Services.Consent;
using Xunit;

namespace Redline.Tests.Ads;

using Platform = Redline.Platform.Platform;

/// <summary>The consent form: asked once where consent is required, its answer kept, and nothing shown elsewhere.</summary>
public class ConsentTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("redline-consent-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The form needs consent required, a form available and a network. Leaving the setting out
    /// counts as not required, and the offline row expects a logged error as well as no form.
    /// </summary>
    public static TheoryData<string, bool, string?> Regions => new()
    {
        // settings, the form shows, an error line
        { """{"consent.required": true}""", true, null },
        { """{"consent.required": false}""", false, null },
        { "{}", false, null },
        { """{"consent.required": true, "consent.form": false}""", false, null },
        { """{"consent.required": true, "online": false}""", false, "Consent information could not be updated: no network" },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void The_form_shows_only_where_consent_is_required_and_a_form_exists(string settings, bool shows, string? error)
    {
        using var host = Start(settings);
        host.StepSeconds(0.5);
        Assert.Equal(shows, FormShowing(host));
        if (error is not null) Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == error);
    }

    [Theory]
    [InlineData("btnAccept", "accepted")]
    [InlineData("btnDecline", "declined")]
    public void The_answer_is_stored_and_not_asked_for_again(string button, string answer)
    {
        // The first host is closed at the end of this block, so the next start has only the data
        // folder to learn the answer from.
        using (var host = Start("""{"consent.required": true}"""))
        {
            host.StepSeconds(0.5);
            host.RunScript($"tap ConsentForm/Panel/{button}\nwait 0.5");
            Assert.False(FormShowing(host));
            Assert.Equal(answer, ConsentInformation.Answer);
            Assert.Equal(ConsentStatus.Obtained, StandInServices.Current.Consent.ConsentStatus);
        }

        // The settings still require consent, so it is the stored answer that keeps the form away.
        using var again = Start("""{"consent.required": true}""");
        again.StepSeconds(1);
        Assert.False(FormShowing(again));
        Assert.Equal(answer, Platform.Preferences.GetString(ConsentInformation.AnswerKey));
    }

    [Fact]
    public void While_the_form_shows_the_app_behind_it_takes_no_touches()
    {
        using var host = Start("""{"consent.required": true}""");
        // Start stops at the loading scene, so the short loading time and the switched-off
        // app-open advert are set here before stepping to the home screen.
        RemoteConfigControl.instance!.time_load_startapp = 1;
        RemoteConfigControl.instance.appOpenAds = 0;
        Assert.True(host.StepUntil(() => host.Find<ScreenHome>() is { isShowing: true }));
        Assert.True(FormShowing(host));
        // Without the form this tap would leave the home screen for the car choice; finding the
        // home still visible 0.3 seconds later shows that the touch was held back.
        host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.3
            expect visible ScreenHome
            """);
    }

    private HeadlessHost Start(string settings)
    {
        var host = new HeadlessHost(data);
        var file = Path.Combine(data, "settings.json");
        File.WriteAllText(file, settings);
        StandInServices.Open(host.Runtime, file, askSystemForNetwork: false);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        return host;
    }

    private static bool FormShowing(HeadlessHost host) => OverlayLayer.Root(host.Runtime).FindChild(ConsentForm.NodeName) is not null;
}
