using System.Globalization;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// Generated pictures kept on disk between runs, one file per sprite and scale under
/// <c>&lt;folder&gt;/&lt;pixels per unit&gt;/&lt;name&gt;.art</c>. A file is used only when it was written for the
/// same toolkit and generator versions and scale and its checksum holds; otherwise the picture is drawn
/// and the file replaced. Loads of different names may run on any threads at once.
/// </summary>
public sealed class ArtCache
{
    private readonly string scaleFolder;
    private readonly Func<string, ArtEntry> entries;
    private readonly int toolkitVersion;

    public ArtCache(string folder, ArtScale scale) : this(folder, scale, ArtCatalogue.Entry, ArtCatalogue.ToolkitVersion) { }

    /// <param name="entries">Finds the generator of a name; tests pass their own to change versions.</param>
    internal ArtCache(string folder, ArtScale scale, Func<string, ArtEntry> entries, int toolkitVersion)
    {
        Folder = folder;
        Scale = scale;
        this.entries = entries;
        this.toolkitVersion = toolkitVersion;
        scaleFolder = Path.Combine(folder, scale.PixelsPerUnit.ToString("R", CultureInfo.InvariantCulture));
    }

    public string Folder { get; }
    public ArtScale Scale { get; }

    /// <summary>Where the app keeps its art cache inside its data directory.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "cache", "art");

    public string PathOf(string name) => Path.Combine(scaleFolder, name.Replace('\\', '_') + ".art");

    public CachedArt Load(string name)
    {
        var entry = entries(name);
        var path = PathOf(name);
        var version = new ArtFile.Versions(toolkitVersion, entry.Version);
        if (ArtFile.Read(path, name, version, Scale) is { } cached) return new CachedArt(cached, Drawn: false);

        var sprite = entry.Build(Scale);
        try
        {
            ArtFile.Write(path, sprite, version, Scale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next start its time.
            Log.Warning($"Art cache: could not write {path}: {e.Message}");
        }
        return new CachedArt(sprite, Drawn: true);
    }
}
