using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Redline.Platform.Services.Cloud;

/// <summary>
/// The remote configuration client: fetches one JSON object of settings over HTTP from
/// <c>remoteConfig.url</c> and serves the values of the keys it was given defaults for. A 2xx JSON object
/// is a success; 429 with Retry-After is throttled; a time-out, any other status, a body that is not a
/// JSON object or one larger than <see cref="MaxBytes"/> is an error. A failed fetch faults its task with
/// the reason and leaves the values as they were.
/// </summary>
public sealed class RemoteConfigClient
{
    public const int MaxBytes = 64 * 1024;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private static readonly HttpClient Http = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly Func<ServiceSettings> settings;
    private readonly object gate = new();
    private Dictionary<string, double> defaults = [];
    private Dictionary<string, double> fetched = [];
    private Dictionary<string, double> active = [];

    public RemoteConfigClient(Func<ServiceSettings> settings) => this.settings = settings;

    public FetchInfo Info { get; private set; } = FetchInfo.None;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        lock (gate) defaults = values.ToDictionary(v => v.Key, v => Convert.ToDouble(v.Value, CultureInfo.InvariantCulture));
        return Task.CompletedTask;
    }

    /// <summary>Fetches from the server; nothing is cached on this side, so every fetch asks it (the expiry is accepted for the call's shape).</summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        try
        {
            var values = await Download().ConfigureAwait(false);
            lock (gate) fetched = values;
            Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = DateTime.Now };
        }
        catch (FetchFailedException e)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = e.Reason, ThrottledEndTime = e.ThrottledUntil ?? Info.ThrottledEndTime };
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate) active = new Dictionary<string, double>(fetched);
        return Task.FromResult(true);
    }

    /// <summary>The activated value of a key, else its default, else 0.</summary>
    public double GetValue(string key)
    {
        lock (gate) return active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);
    }

    private async Task<Dictionary<string, double>> Download()
    {
        var url = settings().Text(SettingKeys.RemoteConfigUrl);
        if (string.IsNullOrWhiteSpace(url)) throw Failed("no remoteConfig.url in the settings file");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw Failed($"remoteConfig.url is not an http or https address");

        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests && RetryAfter(response) is { } until)
                throw new FetchFailedException($"throttled by the server (HTTP 429) until {until:u}", FetchFailureReason.Throttled, until);
            if (!response.IsSuccessStatusCode) throw Failed($"the server answered HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > MaxBytes) throw Failed($"the answer is larger than {MaxBytes / 1024} KB");
            var body = await ReadLimited(response.Content, timeout.Token).ConfigureAwait(false);
            return Parse(body);
        }
        catch (OperationCanceledException)
        {
            throw Failed($"no answer within {Timeout.TotalSeconds:0} s");
        }
        catch (HttpRequestException e)
        {
            throw Failed($"the request failed: {e.Message}");
        }
    }

    private static DateTime? RetryAfter(HttpResponseMessage response)
    {
        var header = response.Headers.RetryAfter;
        if (header?.Delta is { } delta) return DateTime.Now + delta;
        if (header?.Date is { } date) return date.LocalDateTime;
        return null;
    }

    private static async Task<byte[]> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes) throw Failed($"the answer is larger than {MaxBytes / 1024} KB");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    // Only the keys given defaults are read, and only their numbers; anything else in the document is left alone.
    private Dictionary<string, double> Parse(byte[] body)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(body);
        }
        catch (JsonException e)
        {
            throw Failed($"the answer is not JSON: {e.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw Failed("the answer is not a JSON object");
            string[] keys;
            lock (gate) keys = [.. defaults.Keys];
            var values = new Dictionary<string, double>();
            foreach (var key in keys)
            {
                if (!document.RootElement.TryGetProperty(key, out var value)) continue;
                if (value.ValueKind == JsonValueKind.Number) values[key] = value.GetDouble();
                else if (value.ValueKind == JsonValueKind.String && double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) values[key] = number;
                else Log.Warning($"Remote settings: '{key}' is not a number and keeps its value.");
            }
            return values;
        }
    }

    private static FetchFailedException Failed(string why) => new(why, FetchFailureReason.Error, null);
}

/// <summary>Why a fetch failed, as the client's information record reports it.</summary>
public sealed class FetchFailedException(string message, FetchFailureReason reason, DateTime? throttledUntil) : Exception(message)
{
    public FetchFailureReason Reason { get; } = reason;
    public DateTime? ThrottledUntil { get; } = throttledUntil;
}
