using Redline.Platform;

/// <summary>Stand-in of the phone's flashlight: lights only while the user's flashlight switch is on, and logs each change.</summary>
public static class Flashlight
{
    private static readonly RuntimeStatic<bool> lit = new();

    public static bool IsLit => lit.Value;

    public static void Switch(bool on)
    {
        if (on && !UserSwitches.Flash)
        {
            Log.Info("Flashlight stays off: switched off in the settings.");
            return;
        }
        if (lit.Value == on) return;
        lit.Value = on;
        Log.Info(on ? "Flashlight on." : "Flashlight off.");
    }
}
