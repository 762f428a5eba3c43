namespace Redline.Platform;

/// <summary>The 32 named layers a node can be on; "Default" is 0 and "UI" is 5, the rest are free to name.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;

    private static readonly string?[] Names = NewTable();

    /// <summary>The layer with this name, or −1 when none has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>Names a layer (the app's own layers: levers, wheel, …).</summary>
    public static void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)Count, nameof(layer));
        var taken = NameToLayer(name);
        if (taken >= 0 && taken != layer) throw new ArgumentException($"Layer name '{name}' is already layer {taken}.", nameof(name));
        Names[layer] = name;
    }

    private static string?[] NewTable()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[Ui] = "UI";
        return names;
    }
}
