using System.Text.Json;
using Redline.Platform.Services;
using Xunit;

namespace Redline.Platform.Tests.Services;

/// <summary>The analytics and attribution files: one JSON object a line, never a damaged number.</summary>
public sealed class EventFilesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StandInServices services;

    public EventFilesTests() => services = StandInServices.Of(host.Runtime);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_event_is_a_line_with_its_time_name_and_parameters()
    {
        services.Analytics.LogEvent("inter_ad", ("placement", "InterstitialAdClosedEvent"), ("error", ""));
        services.Analytics.LogEvent("ad_impression", ("value", 0.0042), ("currency", "USD"));
        services.Attribution.SendEvent("af_inters_displayed");

        // Parses line by line, so an event spread over several lines or two events on one line
        // would fail here.
        var lines = File.ReadAllLines(services.Analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("inter_ad", lines[0].GetProperty("name").GetString());
        Assert.Equal("InterstitialAdClosedEvent", lines[0].GetProperty("parameters").GetProperty("placement").GetString());
        // The amount has to be stored as a JSON number that reads back exactly; a string would
        // make GetDouble throw.
        Assert.Equal(0.0042, lines[1].GetProperty("parameters").GetProperty("value").GetDouble());
        Assert.True(DateTimeOffset.TryParse(lines[0].GetProperty("time").GetString(), out _));
        Assert.Equal("af_inters_displayed", JsonDocument.Parse(File.ReadAllLines(services.Attribution.FilePath).Single()).RootElement.GetProperty("name").GetString());
    }

    /// <summary>
    /// JSON has no number for NaN or infinity. A negative amount could be written, but is refused
    /// by the same rule.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-0.01)]
    public void A_damaged_amount_is_refused_and_nothing_is_written(double amount)
    {
        Assert.Throws<ArgumentException>(() => services.Analytics.LogEvent("ad_impression", ("value", amount)));
        Assert.Throws<ArgumentException>(() => services.Attribution.LogAdRevenue("net", AttributionClient.AdsNetwork, "USD", amount, new Dictionary<string, string>()));
        // Neither file exists at all, so starting the services creates none and the refusal comes
        // before the file is opened for writing.
        Assert.False(File.Exists(services.Analytics.FilePath));
        Assert.False(File.Exists(services.Attribution.FilePath));
    }
}
