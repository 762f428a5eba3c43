/*
 * Models a script line as an immutable record, one type per command, holding its parsed arguments
 * and the line it came from. ScriptRunner switches on the record type to run it and puts the
 * ToString text into failure messages. Numbers, names and strings are written through ScriptText,
 * while targets and conditions write themselves, so the text follows script syntax.
 */
namespace Redline.Platform.Automation;

/// <summary>One script line. <see cref="ToString"/> writes it back as script text, without the line number.</summary>
public abstract record ScriptCommand(int Line)
{
    public abstract override string ToString();
}

public sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line)
{
    public override string ToString() => $"wait {ScriptText.Number(Seconds)}";
}

public sealed record WaitForCommand(int Line, Condition Condition, double TimeoutSeconds) : ScriptCommand(Line)
{
    /// <summary>
    /// In seconds. A command holding this value still writes it out, so its text ends in 10.
    /// </summary>
    public const double DefaultTimeoutSeconds = 10;

    // The timeout is always written: left out, a prop's tolerance would read back as the timeout.
    public override string ToString() => $"waitfor {Condition} {ScriptText.Number(TimeoutSeconds)}";
}

public sealed record TapCommand(int Line, Target Target) : ScriptCommand(Line)
{
    public override string ToString() => $"tap {Target}";
}

public sealed record PressCommand(int Line, Target Target) : ScriptCommand(Line)
{
    public override string ToString() => $"press {Target}";
}

public sealed record ReleaseCommand(int Line, Target Target) : ScriptCommand(Line)
{
    public override string ToString() => $"release {Target}";
}

/// <summary>Press on the target, move by (<paramref name="Dx"/>, <paramref name="Dy"/>) reference units over the time, release.</summary>
public sealed record DragCommand(int Line, Target Target, float Dx, float Dy, double Seconds) : ScriptCommand(Line)
{
    public override string ToString() =>
        $"drag {Target} {ScriptText.Number(Dx)} {ScriptText.Number(Dy)} {ScriptText.Number(Seconds)}";
}

public sealed record SwipeCommand(int Line, float X1, float Y1, float X2, float Y2, double Seconds) : ScriptCommand(Line)
{
    public override string ToString() =>
        $"swipe {ScriptText.Number(X1)} {ScriptText.Number(Y1)} {ScriptText.Number(X2)} {ScriptText.Number(Y2)} {ScriptText.Number(Seconds)}";
}

public sealed record KeyCommand(int Line, Key Key) : ScriptCommand(Line)
{
    /// <summary>
    /// Digit keys are written as the digit, not the enum name: Key.D5 gives key 5.
    /// </summary>
    public override string ToString() => $"key {ScriptKeyNames.Name(Key)}";
}

public sealed record ShotCommand(int Line, string FileName) : ScriptCommand(Line)
{
    /// <summary>
    /// A name with a space, quote or # is quoted to stay one word: main menu.png gives shot "main
    /// menu.png".
    /// </summary>
    public override string ToString() => $"shot {ScriptText.Word(FileName)}";
}

public sealed record DumpCommand(int Line, string FileName) : ScriptCommand(Line)
{
    public override string ToString() => $"dump {ScriptText.Word(FileName)}";
}

public sealed record ExpectCommand(int Line, Condition Condition) : ScriptCommand(Line)
{
    public override string ToString() => $"expect {Condition}";
}

/// <summary>Some log line written so far contains <paramref name="Text"/>.</summary>
public sealed record ExpectLogCommand(int Line, string Text) : ScriptCommand(Line)
{
    public override string ToString() => $"expect-log {(ReadsBackBare ? Text : ScriptText.Quote(Text))}";

    /// <summary>
    /// Quotes are needed only when the text holds #, opens with a double quote or has outer
    /// whitespace, which Trim would remove. So door "A" open stays bare, while level #2 is quoted.
    /// </summary>
    private bool ReadsBackBare => !Text.Contains('#') && !Text.StartsWith('"') && Text == Text.Trim();
}

public sealed record PauseCommand(int Line) : ScriptCommand(Line)
{
    public override string ToString() => "pause";
}

public sealed record ResumeCommand(int Line) : ScriptCommand(Line)
{
    public override string ToString() => "resume";
}

public sealed record QuitCommand(int Line) : ScriptCommand(Line)
{
    public override string ToString() => "quit";
}
