using System.Text;

namespace Redline.Platform;

/// <summary>
/// Reads text with colour tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour name, closed by
/// &lt;/color&gt;, nesting. Anything else in angle brackets is shown as written.
/// </summary>
internal static class RichText
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 0.5f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["silver"] = new(0.75f, 0.75f, 0.75f),
        ["clear"] = Color.Clear,
    };

    /// <summary>Appends the code points of <paramref name="text"/> to <paramref name="into"/> and its visible text to <paramref name="plain"/>.</summary>
    public static void Parse(string text, bool rich, bool allCaps, List<StyledChar> into, StringBuilder plain, List<Color> colorStack)
    {
        colorStack.Clear();
        Span<char> units = stackalloc char[2];
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, colorStack) is var consumed and > 0)
            {
                i += consumed;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (allCaps) rune = Rune.ToUpperInvariant(rune);
            into.Add(new StyledChar(rune.Value, colorStack.Count > 0 ? colorStack[^1] : null));
            plain.Append(units[..rune.EncodeToUtf16(units)]);
            i += length;
        }
    }

    // The length of a recognised tag at 'start', or 0 to show it as text.
    private static int TryTag(string text, int start, List<Color> colorStack)
    {
        var rest = text.AsSpan(start);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            if (colorStack.Count == 0) return 0;
            colorStack.RemoveAt(colorStack.Count - 1);
            return CloseTag.Length;
        }
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return 0;
        var end = rest.IndexOf('>');
        if (end < 0) return 0;
        var value = rest[OpenPrefix.Length..end].Trim().Trim('"').ToString();
        if (!TryColor(value, out var color)) return 0;
        colorStack.Add(color);
        return end + 1;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        return Named.TryGetValue(value, out color);
    }
}
