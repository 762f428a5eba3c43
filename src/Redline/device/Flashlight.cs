using Redline.Platform;

/// <summary>Stand-in of the phone's torch: on or off, logged; the windscreen's road light shows it.</summary>
public static class Flashlight
{
    private static readonly RuntimeStatic<bool> lit = new();

    public static bool IsLit => lit.Value;

    public static void On() => Set(true);

    public static void Off() => Set(false);

    private static void Set(bool on)
    {
        if (lit.Value == on) return;
        lit.Value = on;
        Log.Info(on ? "Flashlight on." : "Flashlight off.");
    }
}
