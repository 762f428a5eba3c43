namespace Redline.Platform.Automation;

/// <summary>A command line the host cannot start with; the message is meant for the user.</summary>
public sealed class OptionsException(string message) : Exception(message);
