namespace Orvel;

/// <summary>The core library's logger: quiet unless switched on or forced.</summary>
public static class Logs
{
    public static class Settings
    {
        public static bool LogEnable;
        public static bool CoreLogEnable;
    }

    public enum Color { Yellow, Red, Green, Blue, Magenta }

    public static bool IsEnable => Settings.LogEnable;

    public static void Log(string msg)
    {
        if (Settings.LogEnable) Redline.Platform.Log.Info(msg);
    }

    // Colour tags are only for the development editor; this build writes the text as it is.
    public static void Log(string msg, bool forceLog, Color color)
    {
        if (forceLog || Settings.LogEnable) Redline.Platform.Log.Info(msg);
    }

    public static void LogError(string msg)
    {
        if (Settings.LogEnable) Redline.Platform.Log.Error(msg);
    }

    public static void LogError(string msg, bool forceLog)
    {
        if (forceLog || Settings.LogEnable) Redline.Platform.Log.Error(msg);
    }
}
