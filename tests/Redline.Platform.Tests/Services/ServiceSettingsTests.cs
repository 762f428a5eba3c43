/*
 * Checks what settings JSON turns into, by two routes. The table-driven test hands text straight
 * to ServiceSettings.Parse and reads the banner's values from the result, while the other tests go
 * through a SettingsFile on disk. The polling test joins that file to a Connectivity through a
 * delegate, so a re-read reaches the network state without rebuilding either object. Warnings are
 * read from the static Log, so the tests that look at it reset it first.
 */
using Redline.Platform.Services;
using Redline.Platform.Tests.Diagnostics;
using Redline.Platform.Tests.Storage;
using Xunit;

namespace Redline.Platform.Tests.Services;

/// <summary>The settings file: its keys, their types, what a bad file falls back to, and re-reading it when it changes.</summary>
[Collection(LogCollection.Name)]
public sealed class ServiceSettingsTests
{
    /// <summary>
    /// Each row holds the JSON, a fragment of the expected warning or null for none, and the
    /// banner's settings. Dotted keys and nested objects name the same setting, and a format's own
    /// entry beats the general one: "network" for ads with "none" for the banner gives None. Values
    /// of the wrong type fall back to the defaults of the "{}" row, while a fill of 3 is clamped to
    /// 1.
    /// </summary>
    public static TheoryData<string, string?, AdFormatSettings> Files => new()
    {
        { "{}", null, new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads.fill": 0.25, "ads.latency": 0, "ads.failure": "noFill", "ads.callbacks": "main", "ads.countdown": 2}""", null, new(0.25, 0, AdFailure.NoFill, AdCallbacks.Main, 2) },
        { """{"ads": {"fill": 0, "formats": {"banner": {"failure": "display"}}}}""", null, new(0, null, AdFailure.Display, AdCallbacks.Worker, 5) },
        { """{"ads.failure": "network", "ads.formats.banner.failure": "none"}""", null, new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { "not json", "not valid JSON", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { "[1, 2]", "one JSON object", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads.fill": "high"}""", "'ads.fill' should be a number", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads": {"countdown": true}}""", "'ads.countdown' should be a number", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads.fill": 3}""", "clamped", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads.failure": "sometimes"}""", "'sometimes' is not one of", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
        { """{"ads.speed": 2}""", "unknown key 'ads.speed'", new(1, null, AdFailure.None, AdCallbacks.Worker, 5) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_gives_the_banner_these_settings_and_reports_what_it_cannot_use(string json, string? warning, AdFormatSettings expected)
    {
        Log.Reset();
        var settings = ServiceSettings.Parse(json, "test.json");
        Assert.Equal(expected, AdFormatSettings.Read(settings, AdFormat.Banner));
        // A null fragment demands no warning whatever, not just no matching one.
        if (warning is null) Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning);
        else Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(warning));
    }

    [Fact]
    public void Changing_the_file_pulls_the_network_and_gives_it_back()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, """{"online": true}""");
        var file = new SettingsFile(path);
        // The delegate looks up file.Current when called, so settings loaded by a later Poll are
        // seen.
        using var network = new Connectivity(() => file.Current, askSystem: false);
        Assert.True(network.IsOnline);

        Rewrite(path, """{"online": false}""", 1);
        file.Poll(1);
        Assert.False(network.IsOnline);

        Rewrite(path, "{}", 2);
        // This poll comes 0.1 after the last one, too soon for the rewritten file to be read, so
        // the network stays off until the poll at 2.
        file.Poll(1.1);
        Assert.False(network.IsOnline);
        file.Poll(2);
        Assert.True(network.IsOnline);
    }

    [Fact]
    public void A_missing_file_is_reported_and_every_default_holds()
    {
        Log.Reset();
        using var folder = new TempFolder();
        var file = new SettingsFile(folder.File("none.json"));
        Assert.Null(file.Current.Bool(SettingKeys.Online));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read"));
    }

    private static void Rewrite(string path, string json, int secondsLater)
    {
        // The stamp is set after the write, which would otherwise overwrite it. Stamps 1 and 2
        // seconds ahead keep quick rewrites distinguishable by time.
        File.WriteAllText(path, json);
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(secondsLater));
    }
}
