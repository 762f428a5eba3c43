/*
 * Walks one script command's tokens with a cursor that only moves forward. The typed methods get
 * their token through Take, which fails when none is left, then check and convert it. Calls must
 * therefore follow the order of the command's arguments, with ExpectEnd last to reject leftovers.
 * Failures are thrown as exceptions made by the script line.
 */
using System.Globalization;

namespace Redline.Platform.Automation;

/// <summary>Reads a command's arguments in order, turning each into a typed value or a line error.</summary>
internal sealed class ArgumentReader(IReadOnlyList<Token> tokens, ScriptLine line)
{
    /// <summary>
    /// Index of the first unread token. It has already moved on when a token fails its check, so
    /// that token cannot be read again as another type.
    /// </summary>
    private int next;

    public int Line => line.Number;

    public int Remaining => tokens.Count - next;

    public ScriptParseException Error(string reason) => line.Error(reason);

    public Token Take(string what) =>
        next < tokens.Count ? tokens[next++] : throw Error($"missing {what}");

    public void ExpectEnd()
    {
        if (next < tokens.Count)
            throw Error($"unexpected extra argument {tokens[next].Display}");
    }

    public double TakeSeconds(string what)
    {
        Token token = Take(what);
        if (!TryParseNumber(token, out double seconds))
            throw Error($"{token.Display} is not a number of seconds");
        // NaN and infinity were refused by TryParseNumber, so only negatives are left to catch; 0
        // passes.
        if (seconds < 0)
            throw Error($"{what} must not be negative, got {token.Display}");
        return seconds;
    }

    public float TakeFloat(string what)
    {
        Token token = Take(what);
        return !token.IsQuoted && TryParseFloat(token.Raw, out float value)
            ? value
            : throw Error($"{token.Display} is not a number for {what}");
    }

    public Target TakeTarget() => TargetParser.Parse(Take("target"), line);

    public PathTarget TakePath() => TargetParser.ParsePath(Take("node path"), line);

    public string TakeFileName(string extension)
    {
        string name = Take($"{extension} file name").Text;
        // Quoted names are accepted here, unlike quoted numbers or keys. For the extension '.wav',
        // 'a.WAV' passes but '.wav' alone is too short.
        return name.Length > extension.Length && name.EndsWith(extension, StringComparison.OrdinalIgnoreCase)
            ? name
            : throw Error($"'{name}' must be a {extension} file");
    }

    public Key TakeKey()
    {
        Token token = Take("key name");
        return !token.IsQuoted && ScriptKeyNames.TryParse(token.Raw, out Key key)
            ? key
            : throw Error($"unknown key {token.Display} (Escape, Back, Enter, Space, Left, Right, Up, Down, Tab, Backspace, F1-F12, A-Z, 0-9)");
    }

    public CompareOp TakeCompareOp()
    {
        Token token = Take("comparison");
        return !token.IsQuoted && CompareOpSymbols.TryParse(token.Raw, out CompareOp op)
            ? op
            : throw Error($"{token.Display} is not a comparison (== != < <= > >=)");
    }

    public void TakeEqualsSign()
    {
        Token token = Take("'=='");
        if (token.IsQuoted || token.Raw != "==")
            throw Error($"expected '==', got {token.Display}");
    }

    /// <summary>
    /// The invariant culture reads '1.5' alike on every machine and refuses '1,5'.
    /// </summary>
    public static bool TryParseNumber(Token token, out double value)
    {
        // Assigned first because a quoted token ends the chain below before double.TryParse can
        // set it.
        value = 0;
        return !token.IsQuoted
            && double.TryParse(token.Raw, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value);
    }

    /// <summary>
    /// The float range applies, so '1e39' fails here though TryParseNumber accepts it. It sees only
    /// text, so TakeFloat checks for quotes itself.
    /// </summary>
    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
