using System.Collections.Concurrent;
using System.Diagnostics;
using Redline.Assets;
using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// Every generated asset of one data directory: pictures at one pixel density, clips and car models, each
/// held by <see cref="AssetSet"/>s and freed (in the window host too) when no set holds it.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>A main-thread wait longer than this for an asset nobody prepared is worth a log line.</summary>
    private const double SlowWaitMs = 50;

    private ArtCache art;
    private readonly string dataDirectory;
    private readonly SoundCache sounds;
    private readonly AssetStore<Sprite> sprites;
    private readonly ConcurrentDictionary<string, float> drawnAt = new();
    private readonly AssetStore<AudioClip> clips;
    private readonly AssetStore<Node> models;

    public AssetLibrary(string dataDirectory, ArtScale scale)
    {
        this.dataDirectory = dataDirectory;
        art = new ArtCache(ArtCache.FolderIn(dataDirectory), scale);
        sounds = new SoundCache(Path.Combine(dataDirectory, "cache", "sounds"));
        sprites = new AssetStore<Sprite>(Draw, sprite => sprite.Texture.Release());
        clips = new AssetStore<AudioClip>(id => sounds.Load(id), _ => { });
        models = new AssetStore<Node>(ContentLibraries.MakeModel, ReleaseMeshes);
        Shared = new AssetSet(this, "the whole run");
    }

    public ArtScale Scale => art.Scale;

    /// <summary>Whether a picture made while the last redraw ran is still at the old density.</summary>
    public bool Stale { get; private set; }

    /// <summary>What lives for the whole run: the loading and main scenes' assets, and what nobody else holds.</summary>
    public AssetSet Shared { get; }

    /// <summary>The pixel bytes of every picture made and held right now.</summary>
    public long TextureBytes => sprites.Resident().Sum(s => (long)s.Texture.Pixels.Length);

    /// <summary>Whether <paramref name="sprite"/> is the picture held under its name now (not an old or foreign one).</summary>
    internal bool IsCurrent(Sprite sprite) => ReferenceEquals(sprites.Made(sprite.Name), sprite);

    /// <summary>The density a held picture was drawn at; 0 when it is not made.</summary>
    internal float PixelsPerUnitOf(string name) => DrawnAt(name);

    internal void Hold(AssetKind kind, string name)
    {
        switch (kind)
        {
            case AssetKind.Picture:
                if (!ArtCatalogue.Contains(name)) throw new KeyNotFoundException($"No art is named '{name}'.");
                sprites.Hold(name);
                break;
            case AssetKind.Clip:
                if (!SoundLibrary.Contains(name)) throw new KeyNotFoundException($"No sound has the id '{name}'.");
                clips.Hold(name);
                break;
            case AssetKind.Model:
                models.Hold(name);
                break;
        }
    }

    internal void Release(AssetKind kind, string name)
    {
        switch (kind)
        {
            case AssetKind.Picture: sprites.Release(name); break;
            case AssetKind.Clip: clips.Release(name); break;
            case AssetKind.Model: models.Release(name); break;
        }
    }

    internal T Get<T>(AssetKind kind, string name) where T : class
    {
        var waited = kind == AssetKind.Model || IsMade(kind, name) ? null : Stopwatch.StartNew();
        T value = kind switch
        {
            AssetKind.Picture => (T)(object)sprites.Get(name),
            AssetKind.Clip => (T)(object)clips.Get(name),
            _ => (T)(object)models.Get(name),
        };
        if (waited is { Elapsed.TotalMilliseconds: > SlowWaitMs })
            Log.Info($"Assets: waited {waited.ElapsedMilliseconds} ms for {name}, which was not prepared ahead.");
        return value;
    }

    /// <summary>Makes the held asset (already made ones cost nothing); for worker threads.</summary>
    internal void Make(AssetKind kind, string name)
    {
        switch (kind)
        {
            case AssetKind.Picture: sprites.MakeIfHeld(name); break;
            case AssetKind.Clip: clips.MakeIfHeld(name); break;
            case AssetKind.Model: break;
        }
    }

    /// <summary>
    /// Makes a picture into the cache without keeping it (one held already is made where it is held); for
    /// worker threads preparing what will be read back later.
    /// </summary>
    internal void MakeInCache(string name)
    {
        if (sprites.IsHeld(name)) sprites.MakeIfHeld(name);
        else _ = art.Load(name);
    }

    /// <summary>Draws every picture held now at <paramref name="scale"/> on worker threads; <see cref="FinishRedraw"/> puts them in place.</summary>
    public Redraw BeginRedraw(ArtScale scale)
    {
        var cache = new ArtCache(ArtCache.FolderIn(dataDirectory), scale);
        var names = sprites.ResidentNames().Where(name => DrawnAt(name) != scale.PixelsPerUnit).ToList();
        Stale = false;
        var drawn = new Sprite[names.Count];
        var work = names.Select((name, i) => (name, (Action)(() => drawn[i] = cache.Load(name).Sprite))).ToList();
        return new Redraw(cache, names, drawn, new AssetLoad(work));
    }

    /// <summary>
    /// Puts a finished redraw in place on the main thread; returns each replaced picture with its successor,
    /// so whatever shows one can show the other (and then release the old one's texture), and the ratio of
    /// their densities.
    /// </summary>
    public List<Swap> FinishRedraw(Redraw redraw)
    {
        redraw.Load.Wait();
        art = redraw.Cache;
        var swapped = new List<Swap>();
        for (var i = 0; i < redraw.Names.Count; i++)
        {
            var was = DrawnAt(redraw.Names[i]);
            if (sprites.Replace(redraw.Names[i], redraw.Drawn[i]) is not { } old) continue;
            swapped.Add(new Swap(old, redraw.Drawn[i], was / redraw.Scale.PixelsPerUnit));
            drawnAt[redraw.Names[i]] = redraw.Scale.PixelsPerUnit;
        }
        Stale = sprites.ResidentNames().Any(name => DrawnAt(name) != redraw.Scale.PixelsPerUnit);
        return swapped;
    }

    public readonly record struct Swap(Sprite Old, Sprite New, float DensityRatio);

    public sealed record Redraw(ArtCache Cache, IReadOnlyList<string> Names, Sprite[] Drawn, AssetLoad Load)
    {
        public ArtScale Scale => Cache.Scale;
    }

    private Sprite Draw(string name)
    {
        var cache = art;
        var sprite = cache.Load(name).Sprite;
        drawnAt[name] = cache.Scale.PixelsPerUnit;
        return sprite;
    }

    private float DrawnAt(string name) => drawnAt.TryGetValue(name, out var pixelsPerUnit) ? pixelsPerUnit : 0;

    private bool IsMade(AssetKind kind, string name) => kind == AssetKind.Picture ? sprites.IsMade(name) : clips.IsMade(name);

    // The template itself is only a description; once nobody holds it the collector takes it.
    private static void ReleaseMeshes(Node template)
    {
        foreach (var renderer in template.GetBehavioursInChildren<MeshRenderer>(includeInactive: true)) renderer.Mesh?.Release();
    }
}
