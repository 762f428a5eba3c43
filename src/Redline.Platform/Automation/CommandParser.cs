/*
 * Turns one line of a script into a ScriptCommand. ParseLine cuts off the command name, and the
 * delegate registered under that name builds the command by taking arguments from an
 * ArgumentReader over the tokenized rest. The conditions of expect and waitfor are read by
 * ConditionParser, while expect-log takes free text and so bypasses the table. Bad input is thrown
 * as an error made by the ScriptLine.
 */
namespace Redline.Platform.Automation;

internal static class CommandParser
{
    /// <summary>
    /// C# evaluates constructor arguments left to right, so the order of the Take calls is the
    /// order in which a script writes the arguments; swapping two calls changes the syntax.
    /// </summary>
    private static readonly Dictionary<string, Func<ArgumentReader, ScriptCommand>> Commands = new(StringComparer.Ordinal)
    {
        ["wait"] = args => new WaitCommand(args.Line, args.TakeSeconds("seconds")),
        ["waitfor"] = ParseWaitFor,
        ["tap"] = args => new TapCommand(args.Line, args.TakeTarget()),
        ["press"] = args => new PressCommand(args.Line, args.TakeTarget()),
        ["release"] = args => new ReleaseCommand(args.Line, args.TakeTarget()),
        ["drag"] = args => new DragCommand(args.Line, args.TakeTarget(), args.TakeFloat("dx"), args.TakeFloat("dy"), args.TakeSeconds("seconds")),
        ["swipe"] = args => new SwipeCommand(args.Line, args.TakeFloat("x1"), args.TakeFloat("y1"), args.TakeFloat("x2"), args.TakeFloat("y2"), args.TakeSeconds("seconds")),
        ["key"] = args => new KeyCommand(args.Line, args.TakeKey()),
        ["shot"] = args => new ShotCommand(args.Line, args.TakeFileName(".png")),
        ["dump"] = args => new DumpCommand(args.Line, args.TakeFileName(".json")),
        ["expect"] = args => new ExpectCommand(args.Line, ConditionParser.Parse(args, timeoutMayFollow: false)),
        ["pause"] = args => new PauseCommand(args.Line),
        ["resume"] = args => new ResumeCommand(args.Line),
        ["quit"] = args => new QuitCommand(args.Line),
    };

    /// <returns>The command, or null for a blank or comment-only line.</returns>
    public static ScriptCommand? ParseLine(string text, ScriptLine line)
    {
        int start = 0;
        while (start < text.Length && char.IsWhiteSpace(text[start]))
            start++;
        if (start == text.Length || text[start] == '#')
            return null;
        // A # also ends the name, so "pause#note" gives the name "pause" and a rest that tokenizes
        // to nothing.
        int end = start;
        while (end < text.Length && !char.IsWhiteSpace(text[end]) && text[end] != '#')
            end++;

        string name = text[start..end];
        string rest = text[end..];
        line = line.ForCommand(name);
        // Checked before tokenizing: free text like "can't" would otherwise trip the quote rules.
        if (name == "expect-log")
            return new ExpectLogCommand(line.Number, ParseLogText(rest, line));
        // Command is cleared again because the name just set by ForCommand turned out not to be a
        // command.
        if (!Commands.TryGetValue(name, out var parse))
            throw (line with { Command = null }).Error($"unknown command '{name}'");

        var args = new ArgumentReader(LineTokenizer.Tokenize(rest, line), line);
        ScriptCommand command = parse(args);
        // The delegates take only what they need, so surplus arguments are caught here for all of
        // them.
        args.ExpectEnd();
        return command;
    }

    private static WaitForCommand ParseWaitFor(ArgumentReader args)
    {
        Condition condition = ConditionParser.Parse(args, timeoutMayFollow: true);
        // Parse has left at most the timeout unread; a further token would fail ExpectEnd in
        // ParseLine.
        double timeout = args.Remaining > 0 ? args.TakeSeconds("timeout") : WaitForCommand.DefaultTimeoutSeconds;
        return new WaitForCommand(args.Line, condition, timeout);
    }

    private static string ParseLogText(string rest, ScriptLine line)
    {
        string text = rest.TrimStart();
        // Quoted text goes through the tokenizer, so it can hold # and escapes. Bare text runs to
        // the first # and loses its trailing spaces: "can't load # note" gives "can't load".
        if (text.StartsWith('"'))
        {
            var args = new ArgumentReader(LineTokenizer.Tokenize(text, line), line);
            text = args.Take("text").Text;
            args.ExpectEnd();
        }
        else
        {
            int comment = text.IndexOf('#');
            text = (comment < 0 ? text : text[..comment]).TrimEnd();
        }
        // An empty text would match any log at all.
        return text.Length > 0 ? text : throw line.Error("missing text");
    }
}
