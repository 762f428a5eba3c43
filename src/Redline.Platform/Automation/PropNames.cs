/*
 * Gives each PropName its script spelling, the enum name in lower case, and the kind of value it
 * is compared with.
 */
namespace Redline.Platform.Automation;

internal enum PropKind
{
    Number,
    Bool,
    Text,
}

internal static class PropNames
{
    /// <summary>
    /// Must stay above AllNames, since static initializers run in textual order.
    /// </summary>
    private static readonly Dictionary<string, PropName> ByName =
        Enum.GetValues<PropName>().ToDictionary(Name, name => name, StringComparer.Ordinal);

    public static string AllNames { get; } = string.Join(' ', ByName.Keys);

    public static bool TryParse(string text, out PropName name) => ByName.TryGetValue(text, out name);

    public static string Name(PropName name) => name.ToString().ToLowerInvariant();

    /// <summary>
    /// A new PropName counts as a number unless listed here.
    /// </summary>
    public static PropKind KindOf(PropName name) => name switch
    {
        PropName.Sprite => PropKind.Text,
        PropName.Interactable or PropName.Active => PropKind.Bool,
        _ => PropKind.Number,
    };
}
