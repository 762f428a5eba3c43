namespace Redline.Platform;

/// <summary>The process-wide services a host opens before the first frame: data directory, log file, preferences, randomness.</summary>
public static class Platform
{
    public const string LogFileName = "redline.log";
    public const string PreferencesFileName = "preferences.json";
    private static Preferences? preferences;

    public static string DataDirectory { get; private set; } = "";

    /// <summary>The preferences store of the data directory.</summary>
    public static Preferences Preferences => preferences ?? throw new InvalidOperationException("The platform is not open.");

    public static void Open(Runtime runtime, string dataDirectory, int? seed, Func<double> logClock)
    {
        Directory.CreateDirectory(dataDirectory);
        DataDirectory = dataDirectory;
        Log.Reset();
        Log.Clock = logClock;
        Log.OpenFile(Path.Combine(dataDirectory, LogFileName));
        preferences = new Preferences(Path.Combine(dataDirectory, PreferencesFileName));
        if (seed is { } s) GameRandom.Seed(s);
        Runtime.MakeCurrent(runtime);
    }

    public static void Close()
    {
        preferences?.Save();
        Log.Reset();
    }
}
