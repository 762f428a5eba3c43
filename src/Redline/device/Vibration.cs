using Redline.Platform;

/// <summary>Stand-in of the phone's vibration: honours the user's vibration switch and logs what a phone would do.</summary>
public static class Vibration
{
    public const int DefaultMilliseconds = 40;

    public static void Vibrate(int milliseconds = DefaultMilliseconds)
    {
        if (!UserSwitches.Vibration)
        {
            Log.Info("Vibration skipped: switched off in the settings.");
            return;
        }
        Log.Info($"Vibrate {milliseconds} ms.");
    }
}
