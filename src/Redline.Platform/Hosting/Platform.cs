namespace Redline.Platform;

/// <summary>The process-wide services a host opens before the first frame: data directory, log file, preferences, randomness.</summary>
public static class Platform
{
    public const string LogFileName = "redline.log";
    public const string PreferencesFileName = "preferences.json";
    public const string LockFileName = DataFolderLock.FileName;
    private static Preferences? preferences;
    private static FileStream? folderLock;

    public static string DataDirectory { get; private set; } = "";

    /// <summary>The preferences store of the data directory.</summary>
    public static Preferences Preferences => preferences ?? throw new InvalidOperationException("The platform is not open.");

    /// <summary>
    /// Opens the data directory for this run. A folder that cannot be written still runs: the log goes to
    /// the console only and the preferences stay in memory, each said once.
    /// </summary>
    /// <exception cref="DataFolderException">The path is a file, or another run of the app holds the folder.</exception>
    public static void Open(Runtime runtime, string dataDirectory, int? seed, Func<double> logClock)
    {
        if (File.Exists(dataDirectory))
            throw new DataFolderException($"Redline cannot use {dataDirectory} as its data folder: it is a file, not a folder.");
        var unwritable = CreateFolder(dataDirectory);
        // Taken before the last run's lock goes, so a run in this process counts as another run too.
        var newLock = unwritable is null ? DataFolderLock.Take(dataDirectory, out unwritable) : null;
        Release();
        folderLock = newLock;
        Log.Reset();
        Log.Clock = logClock;
        DataDirectory = dataDirectory;
        var preferencesPath = Path.Combine(dataDirectory, PreferencesFileName);
        if (unwritable is not null)
        {
            Log.Warning($"Redline cannot write to its data folder {dataDirectory} ({unwritable}): "
                + "the log goes to the console only, and settings are kept in memory: nothing will be saved.");
            preferences = Preferences.InMemory(preferencesPath);
        }
        else
        {
            OpenLogFile(Path.Combine(dataDirectory, LogFileName));
            preferences = new Preferences(preferencesPath);
        }
        if (seed is { } s) GameRandom.Seed(s);
        Runtime.MakeCurrent(runtime);
    }

    public static void Close()
    {
        preferences?.Save();
        Log.Reset();
        Release();
    }

    private static string? CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void OpenLogFile(string path)
    {
        try
        {
            Log.OpenFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Redline cannot write its log file {path} ({e.Message}): the log goes to the console only.");
        }
    }

    private static void Release()
    {
        folderLock?.Dispose();
        folderLock = null;
    }
}
