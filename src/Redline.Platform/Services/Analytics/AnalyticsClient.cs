namespace Redline.Platform.Services;

/// <summary>The analytics service's stand-in: events by name with text or number parameters, one line each in <c>analytics.jsonl</c>.</summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    private readonly EventLines lines = new(FileName);

    public string FilePath => lines.Path;

    /// <exception cref="ArgumentException">A parameter is a negative or non-finite number.</exception>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        lines.Append(name, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
}
