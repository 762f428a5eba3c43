namespace Redline.Platform.Automation;

/// <summary>Where a parse error points: the file, the line and the command being read.</summary>
internal sealed record ScriptLine(string FileName, int Number, string? Command = null)
{
    public ScriptLine ForCommand(string command) => this with { Command = command };

    public ScriptParseException Error(string reason) =>
        new(FileName, Number, Command is null ? reason : $"{Command}: {reason}");
}
