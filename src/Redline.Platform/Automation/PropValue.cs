namespace Redline.Platform.Automation;

/// <summary>A literal a condition compares against.</summary>
public abstract record PropValue
{
    public abstract override string ToString();
}

public sealed record NumberValue(double Value) : PropValue
{
    public override string ToString() => ScriptText.Number(Value);
}

public sealed record BoolValue(bool Value) : PropValue
{
    public override string ToString() => Value ? "true" : "false";
}

public sealed record StringValue(string Value) : PropValue
{
    // Always quoted so "42" does not read back as a number.
    public override string ToString() => ScriptText.Quote(Value);
}
