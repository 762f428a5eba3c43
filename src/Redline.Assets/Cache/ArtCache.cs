using System.Globalization;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// Generated pictures kept on disk between runs, one file per sprite and scale under
/// <c>&lt;folder&gt;/&lt;pixels per unit&gt;/&lt;name&gt;.art</c>, written and checked by <see cref="AssetCache{T}"/>:
/// a file drawn by other toolkit or generator versions or at another scale is drawn again.
/// </summary>
public sealed class ArtCache
{
    private readonly string scaleFolder;
    private readonly Func<string, ArtEntry> entries;
    private readonly int toolkitVersion;
    private readonly AssetCache<Sprite> files;

    public ArtCache(string folder, ArtScale scale) : this(folder, scale, ArtCatalogue.Entry, ArtCatalogue.ToolkitVersion, create: null, shared: true) { }

    /// <param name="entries">Finds the generator of a name; tests pass their own to change versions and count draws.</param>
    internal ArtCache(string folder, ArtScale scale, Func<string, ArtEntry> entries, int toolkitVersion, Func<string, Stream>? create = null, bool shared = false)
    {
        Folder = folder;
        Scale = scale;
        this.entries = entries;
        this.toolkitVersion = toolkitVersion;
        files = new AssetCache<Sprite>(folder, ArtCodec.Instance, create, shared);
        scaleFolder = Path.Combine(folder, scale.PixelsPerUnit.ToString("R", CultureInfo.InvariantCulture));
    }

    public string Folder { get; }
    public ArtScale Scale { get; }

    /// <summary>Where the app keeps its art cache inside its data directory.</summary>
    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, "cache", "art");

    public string PathOf(string name) => Path.Combine(scaleFolder, name.Replace('\\', '_') + ".art");

    /// <summary>The picture from the cache, or drawn (and stored); an unknown name throws <see cref="KeyNotFoundException"/>.</summary>
    public CachedArt Load(string name)
    {
        var entry = entries(name);
        var stamp = new AssetStamp("art", name, string.Create(CultureInfo.InvariantCulture,
            $"toolkit {toolkitVersion}, generator {entry.Version}, {Scale.PixelsPerUnit:R} px/unit"));
        var (sprite, source) = files.Load(PathOf(name), stamp, () => entry.Build(Scale));
        return new CachedArt(sprite, source);
    }
}
