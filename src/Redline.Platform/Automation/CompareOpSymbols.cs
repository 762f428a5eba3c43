/*
 * Converts between script symbols and CompareOp through one table, so reading and printing agree.
 */
namespace Redline.Platform.Automation;

internal static class CompareOpSymbols
{
    private static readonly Dictionary<string, CompareOp> BySymbol = new(StringComparer.Ordinal)
    {
        ["=="] = CompareOp.Equal,
        ["!="] = CompareOp.NotEqual,
        ["<"] = CompareOp.Less,
        ["<="] = CompareOp.LessOrEqual,
        [">"] = CompareOp.Greater,
        [">="] = CompareOp.GreaterOrEqual,
    };

    public static bool TryParse(string symbol, out CompareOp op) => BySymbol.TryGetValue(symbol, out op);

    /// <summary>
    /// Searches by value, and First throws when nothing matches, so a new CompareOp needs a table
    /// entry.
    /// </summary>
    public static string Symbol(CompareOp op) => BySymbol.First(pair => pair.Value == op).Key;
}
