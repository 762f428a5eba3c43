/*
 * The comparisons a condition can use, evaluated by Compare.Holds and spelled by CompareOpSymbols.
 */
namespace Redline.Platform.Automation;

public enum CompareOp
{
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
