using System.Globalization;
using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Generated clips kept on disk (the app passes <c>&lt;data dir&gt;/cache/sounds</c>), one file per id, written and
/// checked by <see cref="AssetCache{T}"/>: a file of another <see cref="SoundLibrary.GeneratorVersion"/> is
/// generated again, and a fault of the folder or a file costs time, never the clip.
/// </summary>
public sealed class SoundCache
{
    private readonly AssetCache<AudioClip> files;

    public SoundCache(string folder) => files = new AssetCache<AudioClip>(folder, ClipCodec.Instance);

    /// <param name="create">Opens a new file for writing; tests pass one that fails as a full disk does.</param>
    internal SoundCache(string folder, Func<string, Stream> create) => files = new AssetCache<AudioClip>(folder, ClipCodec.Instance, create, shared: false);

    public string Folder => files.Folder;

    private static readonly string Version = string.Create(CultureInfo.InvariantCulture, $"generator {SoundLibrary.GeneratorVersion}");

    public string PathOf(string id) => Path.Combine(Folder, $"{id}.clip");

    /// <summary>The clip from its cache file if that is whole and current, else generated and stored.</summary>
    public AudioClip Load(string id) => LoadWithSource(id).Clip;

    public (AudioClip Clip, AssetSource Source) LoadWithSource(string id)
    {
        // Only library ids make file names, so a stray id never reaches outside the cache folder.
        if (!SoundLibrary.Contains(id)) throw new KeyNotFoundException($"No sound has the id '{id}'.");
        return files.Load(PathOf(id), new AssetStamp("sound", id, Version), () => SoundLibrary.Generate(id));
    }

    /// <summary>Every clip of the library, on all cores when <paramref name="parallel"/>.</summary>
    public IReadOnlyDictionary<string, AudioClip> LoadAll(IReadOnlyList<string> ids, bool parallel = true)
    {
        var clips = new AudioClip[ids.Count];
        if (parallel) Parallel.For(0, ids.Count, i => clips[i] = Load(ids[i]));
        else for (var i = 0; i < ids.Count; i++) clips[i] = Load(ids[i]);
        var byId = new Dictionary<string, AudioClip>(ids.Count);
        for (var i = 0; i < ids.Count; i++) byId[ids[i]] = clips[i];
        return byId;
    }
}
