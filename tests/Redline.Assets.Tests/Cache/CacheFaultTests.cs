/*
 * Breaks the asset cache's folder or files on purpose, then checks the source a load reports, the
 * log lines it leaves and what stays on disk. The theory drives pictures and clips through one
 * Loader, so the same faults and assertions run against ArtCache and SoundCache. The facts after
 * it build a cache directly, for an outdated picture file and for generators that throw.
 * Log.Entries is reached statically, so a test picks out its own lines by path or asset name.
 */
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Cache;

/// <summary>
/// What the asset cache does when its disk lets it down: the asset always comes back, made again in
/// memory, and each fault is said once, on one line that names where it is.
/// </summary>
public sealed class CacheFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files;
    /// Dispose removes the whole root afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("redline-cache-faults-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Only the path is made here. PlainFileForFolder needs it unoccupied, so that it can put a
    /// file there.
    /// </summary>
    private string Folder => Path.Combine(root, "cache");

    public enum Kind { Art, Sound }

    public enum Fault { PlainFileForFolder, DiskFull, DamagedFile, FolderForFile }

    /// <summary>Loads two assets of the kind through a cache in <see cref="Folder"/>; the first is the one a fault may target.</summary>
    private sealed class Loader(Kind kind, string folder, Func<string, Stream>? create)
    {
        /// <summary>
        /// A null create selects the one-argument constructor here, while ArtCache below is handed
        /// the null as it is.
        /// </summary>
        private readonly SoundCache sounds = create is null ? new SoundCache(folder) : new SoundCache(folder, create);
        private readonly ArtCache art = new(folder, new ArtScale(0.5f), ArtCatalogue.Entry, ArtCatalogue.ToolkitVersion, create);

        public string First => kind == Kind.Art ? UiKit.CloseButton : "CLICK";
        public string Second => kind == Kind.Art ? UiKit.SwitchKnob : "Hit";

        public string PathOf(string name) => kind == Kind.Art ? art.PathOf(name) : sounds.PathOf(name);

        public AssetSource Load(string name) => kind == Kind.Art ? art.Load(name).Source : sounds.LoadWithSource(name).Source;
    }

    /// <summary>
    /// Throws before any stream exists, so no byte is written. The cast needs unchecked because the
    /// constant is above int.MaxValue.
    /// </summary>
    private static Stream FullDisk(string path) => throw new IOException("No space left on device", unchecked((int)0x8007_0070));

    /// <summary>
    /// A folder's path is also the start of the paths inside it, so asking about Folder counts
    /// lines that name a file in it as well.
    /// </summary>
    private List<string> LinesAbout(string where) => [.. Log.Entries.Select(e => e.Message).Where(m => m.Contains(where, StringComparison.Ordinal))];

    [Theory]
    [InlineData(Kind.Art, Fault.PlainFileForFolder)]
    [InlineData(Kind.Sound, Fault.PlainFileForFolder)]
    [InlineData(Kind.Art, Fault.DiskFull)]
    [InlineData(Kind.Sound, Fault.DiskFull)]
    [InlineData(Kind.Art, Fault.DamagedFile)]
    [InlineData(Kind.Sound, Fault.DamagedFile)]
    [InlineData(Kind.Art, Fault.FolderForFile)]
    [InlineData(Kind.Sound, Fault.FolderForFile)]
    public void A_fault_costs_the_cache_never_the_asset_and_is_logged_once(Kind kind, Fault fault)
    {
        // The loader is built before the fault is planted, so the fault is met while loading, not
        // while constructing.
        var loader = new Loader(kind, Folder, fault == Fault.DiskFull ? FullDisk : null);
        // The first two faults stop the whole folder, so the line must name the folder; the other
        // two touch one file, so it must name that file.
        var where = fault switch
        {
            Fault.PlainFileForFolder or Fault.DiskFull => Folder,
            _ => loader.PathOf(loader.First),
        };
        switch (fault)
        {
            case Fault.PlainFileForFolder:
                File.WriteAllText(Folder, "not a folder");
                break;
            case Fault.DamagedFile:
                // Another loader writes the good file, so the loader under test still meets it for
                // the first time after the damage.
                new Loader(kind, Folder, null).Load(loader.First);
                var bytes = File.ReadAllBytes(where);
                // XOR with a value other than zero changes the byte whatever it was (0x00 becomes
                // 0x5A), and the file keeps its length.
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(where, bytes);
                break;
            case Fault.FolderForFile:
                Directory.CreateDirectory(where);
                break;
        }

        Assert.Equal(AssetSource.Made, loader.Load(loader.First));
        // The second load comes before the log is read, so a folder fault repeated for another
        // asset would show up as a second line.
        var second = loader.Load(loader.Second);

        var line = Assert.Single(LinesAbout(where));
        Assert.Contains(fault is Fault.DamagedFile ? "damaged" : fault is Fault.FolderForFile ? "is a folder" : "cannot write", line);
        switch (fault)
        {
            case Fault.DamagedFile:
                // A new loader gets the asset from the cache, which proves that the remade asset
                // took the damaged file's place.
                Assert.Equal(AssetSource.Cache, new Loader(kind, Folder, null).Load(loader.First));
                break;
            case Fault.FolderForFile:
                // The folder in the way is left alone, and the other asset is still saved beside
                // it.
                Assert.True(Directory.Exists(where));
                Assert.Equal(AssetSource.Cache, new Loader(kind, Folder, null).Load(loader.Second));
                break;
            default:
                Assert.Equal(AssetSource.Made, second);
                // Exists comes first because EnumerateFiles throws on a missing folder. It is also
                // false for a plain file, so that fault passes without a listing.
                Assert.False(Directory.Exists(Folder) && Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Any(), "nothing is left behind");
                break;
        }
    }

    [Fact]
    public void A_picture_of_the_format_before_is_replaced_without_a_fault()
    {
        var cache = new ArtCache(Folder, new ArtScale(0.5f));
        var path = cache.PathOf(UiKit.CloseButton);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [.. "REDLART1"u8, 1, 0, 0, 0, 7, 7]);

        Assert.Equal(AssetSource.Made, cache.Load(UiKit.CloseButton).Source);
        // An older format is expected, not a fault, so it is replaced without a log line, unlike a
        // damaged file.
        Assert.Empty(LinesAbout(path));
        Assert.Equal(AssetSource.Cache, new ArtCache(Folder, new ArtScale(0.5f)).Load(UiKit.CloseButton).Source);
    }

    [Fact]
    public void A_picture_whose_generator_fails_is_a_flat_stand_in_that_is_not_kept()
    {
        // This lookup accepts whatever name it is given, and the exception comes only when the
        // entry's generator runs.
        var cache = new ArtCache(Folder, new ArtScale(0.5f), name => new ArtEntry(name, 1, _ => throw new InvalidOperationException("broken brush")), 1);

        var art = cache.Load("test/broken");

        Assert.Equal(AssetSource.StandIn, art.Source);
        Assert.Equal((ArtCodec.StandInSize, ArtCodec.StandInSize), (art.Sprite.Texture.Width, art.Sprite.Texture.Height));
        Assert.Single(LinesAbout("test/broken: its generator failed (InvalidOperationException: broken brush)"));
        Assert.False(File.Exists(cache.PathOf("test/broken")));
    }

    [Fact]
    public void A_clip_whose_generator_fails_is_silence_that_is_not_kept()
    {
        var cache = new AssetCache<AudioClip>(Folder, ClipCodec.Instance);
        var path = Path.Combine(Folder, "broken.clip");

        var (clip, source) = cache.Load(path, new AssetStamp("sound", "test-broken", "1"), () => throw new InvalidOperationException("no oscillator"));

        Assert.Equal(AssetSource.StandIn, source);
        // Assert.All passes on an empty list, so the clip must be shown to have frames before its
        // silence means anything.
        Assert.True(clip.Frames > 0);
        Assert.All(clip.Samples, s => Assert.Equal(0, s));
        Assert.Single(LinesAbout("test-broken: its generator failed (InvalidOperationException: no oscillator)"));
        Assert.False(File.Exists(path));
    }
}
