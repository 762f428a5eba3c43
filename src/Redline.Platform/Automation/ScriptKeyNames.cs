namespace Redline.Platform.Automation;

internal static class ScriptKeyNames
{
    // A fixed table rather than Enum.TryParse, which would also take "D5", "3" as an ordinal, or "A, B".
    private static readonly Dictionary<string, Key> ByName = BuildTable();

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key);

    public static string Name(Key key) =>
        key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();

    private static Dictionary<string, Key> BuildTable()
    {
        var table = Enum.GetValues<Key>().ToDictionary(Name, key => key, StringComparer.OrdinalIgnoreCase);
        table["Back"] = Key.Escape;
        table["["] = Key.LeftBracket;
        table["]"] = Key.RightBracket;
        return table;
    }
}
