namespace Redline.Platform.Automation;

/// <summary>Tells node paths, screen positions (<c>@x,y</c>) and visible texts (<c>"Play"</c>) apart.</summary>
internal static class TargetParser
{
    public static Target Parse(Token token, ScriptLine line)
    {
        if (token.IsQuoted)
            return token.Text.Length > 0 ? new TextTarget(token.Text) : throw line.Error("empty text target");
        return token.Raw.StartsWith('@') ? ParsePosition(token, line) : ParsePath(token, line);
    }

    public static PathTarget ParsePath(Token token, ScriptLine line)
    {
        // Callers that need a node get an error here for the other two target forms.
        if (token.IsQuoted || token.Raw.StartsWith('@'))
            throw line.Error($"expected a node path, got {token.Display}");
        return NodePathSyntax.TrySplit(token.Raw) is { } segments
            ? new PathTarget(segments)
            : throw line.Error($"{token.Display} is not a node path (empty segment)");
    }

    private static PositionTarget ParsePosition(Token token, ScriptLine line)
    {
        string[] parts = token.Raw[1..].Split(',');
        return parts.Length == 2
            && ArgumentReader.TryParseFloat(parts[0], out float x)
            && ArgumentReader.TryParseFloat(parts[1], out float y)
            ? new PositionTarget(x, y)
            : throw line.Error($"{token.Display} is not a position (expected @x,y)");
    }
}
