namespace Redline.Platform.Services;

/// <summary>
/// The <c>--settings</c> file, read at start and again whenever it changes (checked a few times a second
/// on the main thread), so a test can pull the network and give it back while the app runs.
/// </summary>
public sealed class SettingsFile
{
    private const double CheckEvery = 0.25;
    private readonly string? path;
    // One kept and refreshed: a new one each check would be garbage several times a second.
    private readonly FileInfo? file;
    private (DateTime Written, long Length)? seen;
    private double nextCheck;

    public SettingsFile(string? path)
    {
        this.path = path is null ? null : Path.GetFullPath(path);
        file = this.path is null ? null : new FileInfo(this.path);
        Current = Read();
    }

    public ServiceSettings Current { get; private set; }

    /// <summary>Raised on the main thread after a changed file was read again.</summary>
    public event Action? Changed;

    public void Poll(double now)
    {
        if (path is null || now < nextCheck) return;
        nextCheck = now + CheckEvery;
        if (Stamp() == seen) return;
        Current = Read();
        Log.Info($"Settings: {path} changed and was read again");
        Changed?.Invoke();
    }

    private (DateTime, long)? Stamp()
    {
        file!.Refresh();
        return file.Exists ? (file.LastWriteTimeUtc, file.Length) : null;
    }

    private ServiceSettings Read()
    {
        if (path is null) return ServiceSettings.Empty;
        seen = Stamp();
        try
        {
            return ServiceSettings.Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings {path}: cannot be read ({e.Message}); every setting keeps its default");
            return ServiceSettings.Empty;
        }
    }
}
