namespace Redline.Platform.Automation;

/// <summary>What a pointer command acts on.</summary>
public abstract record Target
{
    public abstract override string ToString();
}

/// <summary>
/// Selects a node like a descendant selector: the last segment is the node's own name, each earlier
/// one the name of an ancestor, in order but not necessarily adjacent.
/// </summary>
public sealed record PathTarget(IReadOnlyList<string> Segments) : Target
{
    public PathTarget(params string[] segments)
        : this((IReadOnlyList<string>)segments)
    {
    }

    // Records compare lists by reference; two paths are the same when their names are.
    public bool Equals(PathTarget? other) => other is not null && Segments.SequenceEqual(other.Segments);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (string segment in Segments)
            hash.Add(segment);
        return hash.ToHashCode();
    }

    public override string ToString() => NodePathSyntax.Format(Segments);
}

/// <summary>A screen position in reference units.</summary>
public sealed record PositionTarget(float X, float Y) : Target
{
    public override string ToString() => $"@{ScriptText.Number(X)},{ScriptText.Number(Y)}";
}

/// <summary>Whatever node shows this text.</summary>
public sealed record TextTarget(string Text) : Target
{
    public override string ToString() => ScriptText.Quote(Text);
}
