/*
 * Scans the text left to right with one index that the readers advance by reference. Tokenize
 * skips white space and lets the first character choose between ReadQuoted and ReadWord, until the
 * text or a # comment ends it. Each token carries both its decoded text and its raw spelling, and
 * malformed quoting throws through the ScriptLine.
 */
using System.Text;

namespace Redline.Platform.Automation;

/// <summary>
/// Splits a line's arguments into bare words and double-quoted strings. Inside a bare word a
/// single-quoted stretch keeps its spaces, which is how path segments with spaces are written.
/// </summary>
internal static class LineTokenizer
{
    public static IReadOnlyList<Token> Tokenize(string text, ScriptLine line)
    {
        var tokens = new List<Token>();
        int i = 0;
        while (true)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i]))
                i++;
            if (i == text.Length || text[i] == '#')
                return tokens;
            tokens.Add(text[i] == '"' ? ReadQuoted(text, ref i, line) : ReadWord(text, ref i, line));
        }
    }

    private static bool EndsToken(char c) => char.IsWhiteSpace(c) || c == '#';

    private static Token ReadQuoted(string text, ref int i, ScriptLine line)
    {
        // Start stays on the opening quote, so the raw spelling includes both quotes.
        int start = i++;
        var value = new StringBuilder();
        while (true)
        {
            if (i == text.Length)
                throw line.Error("unterminated double quote");
            char c = text[i++];
            if (c == '"')
                break;
            // The character after a backslash is consumed here, so an escaped quote does not end
            // the string.
            if (c == '\\')
            {
                if (i == text.Length)
                    throw line.Error("unterminated double quote");
                c = text[i++];
                if (c is not ('"' or '\\'))
                    throw line.Error($"unknown escape '\\{c}' (only \\\" and \\\\ are allowed)");
            }
            value.Append(c);
        }
        // Rejects "a"b, which would otherwise split silently into two tokens; "a"#note is fine.
        if (i < text.Length && !EndsToken(text[i]))
            throw line.Error($"expected a space after {text[start..i]}");
        return new Token(value.ToString(), text[start..i], IsQuoted: true);
    }

    private static Token ReadWord(string text, ref int i, ScriptLine line)
    {
        int start = i;
        var value = new StringBuilder();
        while (i < text.Length && !EndsToken(text[i]))
        {
            char c = text[i++];
            if (c == '"')
                throw line.Error($"unexpected '\"' in '{text[start..i]}'");
            // Quoted stretches may sit anywhere in a word: 'my node'/icon is one token with the
            // text my node/icon. The raw form keeps the quotes, which NodePathSyntax needs to tell
            // a quoted slash from a separator.
            if (c != '\'')
            {
                value.Append(c);
                continue;
            }
            // Jumps straight to the closing quote, so spaces, # and double quotes in between are
            // taken literally.
            int close = text.IndexOf('\'', i);
            if (close < 0)
                throw line.Error("unterminated single quote");
            value.Append(text, i, close - i);
            i = close + 1;
        }
        return new Token(value.ToString(), text[start..i], IsQuoted: false);
    }
}
