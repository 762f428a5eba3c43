using System.Collections.Concurrent;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>What every asset cache of the process shares.</summary>
public static class AssetCache
{
    /// <summary>
    /// Whether what is made stays for the rest of the process instead of while something holds it. A test
    /// run starts the app hundreds of times in one process, each on an empty data folder, and the app lets
    /// go of every picture a hidden screen shows.
    /// </summary>
    public static bool KeepMadeForTheProcess { get; set; }
}

/// <summary>
/// The one writer and reader of generated assets on disk. Nothing here throws at the caller: a folder that
/// cannot be written (missing rights, a plain file in its place, a full disk) turns the cache off for the
/// run, a damaged file or a folder where a file should be is reported and the asset made again, and a
/// generator that fails gives the codec's stand-in. Each fault is logged once, on one line. Loads of
/// different names may run on any threads at once.
/// </summary>
public sealed class AssetCache<T> where T : class
{
    // Generation is pure, so an asset some other part of the process still holds (another host in the
    // same test run, a folder that cannot keep it) is shared instead of made twice; held weakly, it
    // never outlives its last user.
    private static readonly ConcurrentDictionary<AssetStamp, WeakReference<T>> Alive = new();
    private static readonly ConcurrentDictionary<AssetStamp, T> Kept = new();

    private readonly IAssetCodec<T> codec;
    private readonly Func<string, Stream> create;
    private readonly bool shared;
    private int writesOff;

    public AssetCache(string folder, IAssetCodec<T> codec) : this(folder, codec, CreateFile, shared: true) { }

    /// <param name="create">Opens a new file for writing; tests pass one that fails as a full disk does.</param>
    /// <param name="shared">Whether assets alive elsewhere in the process are reused; tests that count generator calls say no.</param>
    internal AssetCache(string folder, IAssetCodec<T> codec, Func<string, Stream>? create, bool shared)
    {
        Folder = folder;
        this.codec = codec;
        this.create = create ?? CreateFile;
        this.shared = shared;
    }

    public string Folder { get; }

    /// <summary>False once a write has failed: the rest of the run keeps what it makes in memory.</summary>
    public bool Writable => Volatile.Read(ref writesOff) == 0;

    public (T Asset, AssetSource Source) Load(string path, AssetStamp stamp, Func<T> make)
    {
        switch (AssetFile.Read(path, stamp, out var payload))
        {
            case AssetFile.Verdict.Current:
                if (codec.Decode(stamp.Name, payload) is { } cached) return (cached, AssetSource.Cache);
                Log.Warning($"Asset cache: {path} is damaged; {stamp.Name} is made again.");
                break;
            case AssetFile.Verdict.Damaged:
                Log.Warning($"Asset cache: {path} is damaged; {stamp.Name} is made again.");
                break;
            case AssetFile.Verdict.NotAFile:
                Log.Warning($"Asset cache: {path} is a folder, not a cache file; {stamp.Name} is made in memory.");
                return Make(stamp, make);
        }
        var (asset, made) = Make(stamp, make);
        if (made == AssetSource.Made) Store(path, stamp, asset);
        return (asset, made);
    }

    private (T, AssetSource) Make(AssetStamp stamp, Func<T> make)
    {
        if (shared && Alive.TryGetValue(stamp, out var alive) && alive.TryGetTarget(out var known)) return (known, AssetSource.Made);
        try
        {
            var made = make();
            if (shared) Alive[stamp] = new WeakReference<T>(made);
            if (shared && AssetCache.KeepMadeForTheProcess) Kept[stamp] = made;
            return (made, AssetSource.Made);
        }
        catch (Exception e)
        {
            Log.Error($"Asset {stamp.Name}: its generator failed ({e.GetType().Name}: {e.Message}); a plain stand-in is used.");
            return (codec.StandIn(stamp.Name), AssetSource.StandIn);
        }
    }

    private void Store(string path, AssetStamp stamp, T asset)
    {
        if (!Writable) return;
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            var payload = codec.Encode(asset);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = create(temporary)) AssetFile.Write(file, stamp, payload);
            // Readers see the old file or the whole new one, never a half-written one.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            // Only the first failure is news; later ones are the same fault.
            if (Interlocked.Exchange(ref writesOff, 1) == 0)
                Log.Warning($"Asset cache: cannot write to {Folder} ({e.Message}); generated assets are kept in memory only this run.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was written, or the folder is gone: either way there is nothing to clean.
        }
    }

    private static Stream CreateFile(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
}
