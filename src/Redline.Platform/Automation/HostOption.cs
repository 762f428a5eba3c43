namespace Redline.Platform.Automation;

/// <param name="ValueName">Placeholder shown in the usage text; null for a flag.</param>
/// <param name="Apply">Returns the options with this one set from its value (empty for a flag).</param>
internal sealed record HostOption(
    string Name,
    string? ValueName,
    string Description,
    Func<HostOptions, string, HostOptions> Apply,
    string? ShortName = null)
{
    public bool IsFlag => ValueName is null;

    public string Synopsis =>
        (ShortName is null ? "" : $"{ShortName}, ") + Name + (ValueName is null ? "" : $" {ValueName}");
}
