namespace Redline.Platform.Automation;

/// <summary>A script line that cannot be run; the message reads "file:line: reason".</summary>
public sealed class ScriptParseException(string fileName, int line, string reason)
    : Exception($"{fileName}:{line}: {reason}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
