namespace Redline.Platform.Automation;

/// <summary>One option of the command line, reading its value into a record of type <typeparamref name="T"/>.</summary>
/// <param name="ValueName">Placeholder shown in the usage text; null for a flag.</param>
/// <param name="Apply">Returns the record with this option set from its value (empty for a flag).</param>
public sealed record CommandOption<T>(
    string Name,
    string? ValueName,
    string Description,
    Func<T, string, T> Apply,
    string? ShortName = null)
{
    public bool IsFlag => ValueName is null;

    public string Synopsis =>
        (ShortName is null ? "" : $"{ShortName}, ") + Name + (ValueName is null ? "" : $" {ValueName}");

    public bool Matches(string name) => name == Name || name == ShortName;
}
