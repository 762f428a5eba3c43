namespace Redline.Platform.Automation;

/// <summary>What <c>expect</c> checks and <c>waitfor</c> waits for.</summary>
public abstract record Condition
{
    public abstract override string ToString();
}

public sealed record VisibleCondition(PathTarget Path) : Condition
{
    public override string ToString() => $"visible {Path}";
}

public sealed record HiddenCondition(PathTarget Path) : Condition
{
    public override string ToString() => $"hidden {Path}";
}

public sealed record TextCondition(PathTarget Path, string Text) : Condition
{
    public override string ToString() => $"text {Path} == {ScriptText.Quote(Text)}";
}

/// <param name="Value">A <see cref="NumberValue"/>, or a <see cref="BoolValue"/> for interactable and active, or a <see cref="StringValue"/> for sprite.</param>
/// <param name="Tolerance">Only given with == or != on a number; null means <see cref="Compare.DefaultTolerance"/>.</param>
public sealed record PropCondition(PathTarget Path, PropName Name, CompareOp Op, PropValue Value, double? Tolerance) : Condition
{
    public override string ToString() =>
        $"prop {Path} {PropNames.Name(Name)} {CompareOpSymbols.Symbol(Op)} {Value}"
        + (Tolerance is { } tolerance ? $" {ScriptText.Number(tolerance)}" : "");
}

/// <summary>The music now playing matches <paramref name="Pattern"/> (see <see cref="ClipPattern"/>).</summary>
public sealed record MusicCondition(string Pattern) : Condition
{
    // A clip really called "none" has to be quoted, or it reads back as NoMusicCondition.
    public override string ToString() => $"music {(Pattern == "none" ? ScriptText.Quote(Pattern) : ScriptText.Word(Pattern))}";
}

/// <summary>No music is playing.</summary>
public sealed record NoMusicCondition : Condition
{
    public override string ToString() => "music none";
}

/// <summary>Some playing sound matches <paramref name="Pattern"/> (see <see cref="ClipPattern"/>).</summary>
public sealed record PlayingCondition(string Pattern) : Condition
{
    public override string ToString() => $"playing {ScriptText.Word(Pattern)}";
}

/// <param name="Value">A <see cref="NumberValue"/> or a <see cref="StringValue"/>.</param>
public sealed record PrefCondition(string Key, PropValue Value) : Condition
{
    public override string ToString() => $"pref {ScriptText.Word(Key)} == {Value}";
}
