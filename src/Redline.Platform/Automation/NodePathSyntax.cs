using System.Text;

namespace Redline.Platform.Automation;

/// <summary>Node paths are <c>/</c>-separated names; a name holding spaces or symbols is single-quoted.</summary>
internal static class NodePathSyntax
{
    /// <returns>The segments, or null when one is empty.</returns>
    /// <remarks>The tokenizer has already checked that every single quote is closed.</remarks>
    public static string[]? TrySplit(string raw)
    {
        var segments = new List<string>();
        var segment = new StringBuilder();
        for (int i = 0; i < raw.Length; i++)
        {
            char c = raw[i];
            if (c == '/')
            {
                if (!TryEnd(segment, segments))
                    return null;
            }
            else if (c == '\'')
            {
                int close = raw.IndexOf('\'', i + 1);
                segment.Append(raw, i + 1, close - i - 1);
                i = close;
            }
            else
            {
                segment.Append(c);
            }
        }
        return TryEnd(segment, segments) ? [.. segments] : null;
    }

    public static string Format(IEnumerable<string> segments) =>
        string.Join('/', segments.Select(FormatSegment));

    private static bool TryEnd(StringBuilder segment, List<string> segments)
    {
        if (segment.Length == 0)
            return false;
        segments.Add(segment.ToString());
        segment.Clear();
        return true;
    }

    private static string FormatSegment(string segment) =>
        segment.StartsWith('@') || segment.Any(c => char.IsWhiteSpace(c) || c is '/' or '"' or '#')
            ? $"'{segment}'"
            : segment;
}
