using Redline.Platform;

/// <summary>
/// Stand-in of the phone's vibration: honours the user's vibration switch, logs what a phone would do and
/// shakes the window's picture for as long (<see cref="WindowShake"/>). A new buzz never cuts one short.
/// </summary>
public static class Vibration
{
    public const int DefaultMilliseconds = 40;
    public const int DashboardMilliseconds = 100;

    private static readonly RuntimeStatic<double> buzzingUntil = new();

    /// <summary>Seconds of buzz left at this moment of the game clock.</summary>
    public static float Remaining => (float)Math.Max(0, buzzingUntil.Value - Time.GameTimeAsDouble);

    public static void Vibrate(int milliseconds = DefaultMilliseconds)
    {
        if (!UserSwitches.Vibration)
        {
            Log.Info("Vibration skipped: switched off in the settings.");
            return;
        }
        Log.Info($"Vibrate {milliseconds} ms.");
        buzzingUntil.Value = Math.Max(buzzingUntil.Value, Time.GameTimeAsDouble + milliseconds / 1000.0);
    }
}
