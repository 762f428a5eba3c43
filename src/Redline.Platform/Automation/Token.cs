namespace Redline.Platform.Automation;

/// <param name="Text">The value with quoting removed.</param>
/// <param name="Raw">The token as written; node paths are split from this so quoted slashes stay in their segment.</param>
/// <param name="IsQuoted">Written as a double-quoted string.</param>
internal readonly record struct Token(string Text, string Raw, bool IsQuoted)
{
    public string Display => $"'{Raw}'";
}
