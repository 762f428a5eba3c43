namespace Redline.Platform.Automation;

/// <summary>A command line the host cannot start with; the message is meant for the user.</summary>
/// <param name="showsUsage">Whether the usage text helps: not for a path naming the wrong kind of thing.</param>
public sealed class OptionsException(string message, bool showsUsage = true) : Exception(message)
{
    public bool ShowsUsage { get; } = showsUsage;
}
