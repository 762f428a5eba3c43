/*
 * Reads the condition of an expect or waitfor command from an ArgumentReader, consuming tokens
 * strictly in the order written. The first token picks the kind, and a helper per kind takes the
 * rest and checks it. Tokens left over stay in the reader for CommandParser, which reads a waitfor
 * timeout from them or rejects them.
 */
namespace Redline.Platform.Automation;

internal static class ConditionParser
{
    /// <param name="timeoutMayFollow">
    /// Set for waitfor, whose optional timeout comes after the condition: a lone number after a
    /// prop's value is then the timeout, and a tolerance needs a timeout after it.
    /// </param>
    public static Condition Parse(ArgumentReader args, bool timeoutMayFollow)
    {
        Token kind = args.Take("condition");
        // A quoted kind is swapped for "", which no case matches, so it ends as an unknown
        // condition.
        return (kind.IsQuoted ? "" : kind.Raw) switch
        {
            "visible" => new VisibleCondition(args.TakePath()),
            "hidden" => new HiddenCondition(args.TakePath()),
            "text" => ParseText(args),
            "prop" => ParseProp(args, timeoutMayFollow),
            "music" => ParseMusic(args),
            "playing" => new PlayingCondition(TakeClipPattern(args)),
            "pref" => ParsePref(args),
            _ => throw args.Error($"unknown condition {kind.Display} (visible, hidden, text, prop, music, playing, pref)"),
        };
    }

    private static TextCondition ParseText(ArgumentReader args)
    {
        PathTarget path = args.TakePath();
        args.TakeEqualsSign();
        Token text = args.Take("quoted text");
        // Quotes are required here, so a bare word is an error even without spaces.
        return text.IsQuoted
            ? new TextCondition(path, text.Text)
            : throw args.Error($"text: expected a double-quoted string, got {text.Display}");
    }

    private static PropCondition ParseProp(ArgumentReader args, bool timeoutMayFollow)
    {
        PathTarget path = args.TakePath();
        Token nameToken = args.Take("property name");
        if (nameToken.IsQuoted || !PropNames.TryParse(nameToken.Raw, out PropName name))
            throw args.Error($"unknown property {nameToken.Display} ({PropNames.AllNames})");
        CompareOp op = args.TakeCompareOp();
        PropKind kind = PropNames.KindOf(name);
        bool isEquality = op is CompareOp.Equal or CompareOp.NotEqual;
        // Checked before the value is read, so "active < true" complains about the operator and
        // not the value.
        if (kind != PropKind.Number && !isEquality)
            throw args.Error($"{PropNames.Name(name)} can only be compared with == or !=");
        PropValue value = TakePropValue(args, name, kind);

        // One token left after a waitfor value is its timeout, so a tolerance is read only when
        // two or more remain. "waitfor prop a x == 5 2" waits up to 2 seconds with the default
        // tolerance, while "== 5 0.1 2" has tolerance 0.1 and timeout 2. For expect, a single
        // extra token is already the tolerance.
        if (args.Remaining <= (timeoutMayFollow ? 1 : 0))
            return new PropCondition(path, name, op, value, Tolerance: null);
        Token toleranceToken = args.Take("tolerance");
        if (kind != PropKind.Number)
            throw args.Error("a tolerance needs a numeric value");
        // Compare.Holds ignores the tolerance for the ordering operators, so accepting one there
        // would mislead.
        if (!isEquality)
            throw args.Error("a tolerance only applies to == and !=");
        if (!ArgumentReader.TryParseNumber(toleranceToken, out double tolerance) || tolerance < 0)
            throw args.Error($"{toleranceToken.Display} is not a tolerance (a number >= 0)");
        return new PropCondition(path, name, op, value, tolerance);
    }

    private static PropValue TakePropValue(ArgumentReader args, PropName name, PropKind kind)
    {
        Token token = args.Take("value");
        // The order of the arms matters: the guarded ones take well-formed values, then the plain
        // Bool arm and the last arm report a bad bool or number. Text accepts a bare or a quoted
        // token.
        return kind switch
        {
            PropKind.Text => new StringValue(token.Text),
            PropKind.Bool when !token.IsQuoted && token.Raw is "true" or "false" => new BoolValue(token.Raw == "true"),
            PropKind.Number when ArgumentReader.TryParseNumber(token, out double number) => new NumberValue(number),
            PropKind.Bool => throw args.Error($"{PropNames.Name(name)} needs true or false, got {token.Display}"),
            _ => throw args.Error($"{PropNames.Name(name)} needs a number, got {token.Display}"),
        };
    }

    private static Condition ParseMusic(ArgumentReader args)
    {
        Token clip = args.Take("clip id or none");
        // Only a bare none means silence; a quoted "none" is a clip id, matching how
        // MusicCondition prints itself.
        return !clip.IsQuoted && clip.Raw == "none"
            ? new NoMusicCondition()
            : new MusicCondition(ClipPatternText(clip, args));
    }

    private static string TakeClipPattern(ArgumentReader args) => ClipPatternText(args.Take("clip id"), args);

    /// <summary>
    /// An empty pattern could match nothing but an empty clip id, so it is refused here for both
    /// music and playing.
    /// </summary>
    private static string ClipPatternText(Token token, ArgumentReader args) =>
        token.Text.Length > 0 ? token.Text : throw args.Error("empty clip id");

    private static PrefCondition ParsePref(ArgumentReader args)
    {
        Token key = args.Take("preference key");
        if (key.Text.Length == 0)
            throw args.Error("empty preference key");
        args.TakeEqualsSign();
        Token token = args.Take("value");
        // The value's form decides its type: what does not parse as a number is kept as a string.
        PropValue value = ArgumentReader.TryParseNumber(token, out double number)
            ? new NumberValue(number)
            : new StringValue(token.Text);
        return new PrefCondition(key.Text, value);
    }
}
