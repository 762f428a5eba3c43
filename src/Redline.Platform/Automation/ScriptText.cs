using System.Globalization;
using System.Text;

namespace Redline.Platform.Automation;

/// <summary>Writes values back in script syntax, so a command's text parses to the same command.</summary>
internal static class ScriptText
{
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in text)
        {
            if (c is '"' or '\\')
                quoted.Append('\\');
            quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>The text as a bare word when it reads back unchanged, else quoted.</summary>
    public static string Word(string text) =>
        text.Length > 0 && !text.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'' or '#') ? text : Quote(text);
}
