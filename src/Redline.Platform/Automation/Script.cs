namespace Redline.Platform.Automation;

/// <summary>An automation script, parsed in full before any of it runs.</summary>
public sealed class Script
{
    private Script(string fileName, IReadOnlyList<ScriptCommand> commands)
    {
        FileName = fileName;
        Commands = commands;
    }

    public string FileName { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <exception cref="ScriptParseException">On the first line that is not a valid command.</exception>
    public static Script Parse(string text, string fileName)
    {
        var commands = new List<ScriptCommand>();
        using var reader = new StringReader(text);
        int lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (CommandParser.ParseLine(line, new ScriptLine(fileName, lineNumber)) is { } command)
                commands.Add(command);
        }
        return new Script(fileName, commands);
    }
}
