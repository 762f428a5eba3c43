namespace Redline.Platform.Automation;

public static class Compare
{
    /// <summary>Slack for == and != when a script gives none, so float round-off does not fail a check.</summary>
    public const double DefaultTolerance = 1e-4;

    /// <summary>Whether <c>actual OP expected</c> holds. Only == and != use the tolerance, inclusively.</summary>
    public static bool Holds(double actual, CompareOp op, double expected, double tolerance = DefaultTolerance)
    {
        if (!(tolerance >= 0))
            throw new ArgumentOutOfRangeException(nameof(tolerance), tolerance, "tolerance must be a number >= 0");
        bool equal = Math.Abs(actual - expected) <= tolerance;
        return op switch
        {
            CompareOp.Equal => equal,
            CompareOp.NotEqual => !equal,
            CompareOp.Less => actual < expected,
            CompareOp.LessOrEqual => actual <= expected,
            CompareOp.Greater => actual > expected,
            CompareOp.GreaterOrEqual => actual >= expected,
            _ => throw new ArgumentOutOfRangeException(nameof(op), op, null),
        };
    }
}
