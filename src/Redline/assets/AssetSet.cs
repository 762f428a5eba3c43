using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The assets one owner uses (a screen, a sound board category, a gallery page), held until
/// <see cref="Release"/>: then those no other set holds are freed, their textures and meshes in the
/// window host too. Ask and release on the main thread; the loads run on workers.
/// </summary>
public sealed class AssetSet
{
    private readonly AssetLibrary library;
    private readonly HashSet<(AssetKind, string)> held = [];

    internal AssetSet(AssetLibrary library, string owner)
    {
        this.library = library;
        Owner = owner;
    }

    public string Owner { get; }

    public Sprite Sprite(string name) => Get<Sprite>(AssetKind.Picture, name);

    public AudioClip Clip(string id) => Get<AudioClip>(AssetKind.Clip, id);

    /// <summary>A car body (<c>model/NN</c>) or steering wheel (<c>wheel/NN</c>) template.</summary>
    public Node Model(string id) => Get<Node>(AssetKind.Model, id);

    /// <summary>
    /// The picture resident now under a generated picture's name, held by this set: a sprite kept in a field
    /// may have been let go (and read back as another) since it was taken. Others are given back as they are.
    /// </summary>
    public Sprite? Current(Sprite? sprite) => sprite is not null && ArtCatalogue.Contains(sprite.Name) ? Sprite(sprite.Name) : sprite;

    /// <summary>A picture, clip or model by the type asked for.</summary>
    public T Get<T>(string id) where T : class => Get<T>(KindOf(typeof(T)), id);

    private static AssetKind KindOf(Type type) =>
        type == typeof(Sprite) ? AssetKind.Picture
        : type == typeof(AudioClip) ? AssetKind.Clip
        : type == typeof(Node) ? AssetKind.Model
        : throw new ArgumentException($"{type.Name} is not an asset kind.", nameof(type));

    /// <summary>Makes the pictures and clips on worker threads, in the order given; they stay held by this set.</summary>
    public AssetLoad Load(IEnumerable<string> pictures, IEnumerable<string> clipIds)
    {
        var work = new List<(string, Action)>();
        foreach (var (kind, names) in new[] { (AssetKind.Picture, pictures), (AssetKind.Clip, clipIds) })
            foreach (var name in names)
            {
                HoldOnce(kind, name);
                work.Add((name, () => library.Make(kind, name)));
            }
        return new AssetLoad(work);
    }

    /// <summary>
    /// Makes the pictures into the cache without holding them, and the clips held by this set, on worker
    /// threads: a start makes much it does not show, and what it shows is read back (<see cref="Take"/>)
    /// once the making's buffers are gone.
    /// </summary>
    public AssetLoad Prepare(IEnumerable<string> pictures, IEnumerable<string> clipIds)
    {
        var work = new List<(string, Action)>();
        foreach (var name in pictures)
        {
            if (!ArtCatalogue.Contains(name)) throw new KeyNotFoundException($"No art is named '{name}'.");
            work.Add((name, () => library.MakeInCache(name)));
        }
        foreach (var id in clipIds)
        {
            HoldOnce(AssetKind.Clip, id);
            work.Add((id, () => library.Make(AssetKind.Clip, id)));
        }
        return new AssetLoad(work);
    }

    /// <summary>
    /// Holds the pictures and reads them in now, side by side on this thread and a few others, for a screen
    /// about to be drawn: they are in the cache already, so this is decoding, which needs no more memory
    /// than the pictures themselves (unlike <see cref="Load"/>'s drawing and synthesis).
    /// </summary>
    public void Take(IReadOnlyList<string> pictures)
    {
        foreach (var name in pictures) HoldOnce(AssetKind.Picture, name);
        Parallel.ForEach(pictures, new ParallelOptions { MaxDegreeOfParallelism = TakeThreads }, name => library.Make(AssetKind.Picture, name));
    }

    private static readonly int TakeThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    /// <summary>Lets every asset of the set go; the set may be used again afterwards.</summary>
    public void Release()
    {
        foreach (var (kind, name) in held) library.Release(kind, name);
        held.Clear();
    }

    /// <summary>Lets the set's pictures go, except <paramref name="keep"/>; its clips and models stay held.</summary>
    public void ReleasePictures(IReadOnlySet<string>? keep = null)
    {
        held.RemoveWhere(asset =>
        {
            var (kind, name) = asset;
            if (kind != AssetKind.Picture || keep?.Contains(name) == true) return false;
            library.Release(kind, name);
            return true;
        });
    }

    private T Get<T>(AssetKind kind, string name) where T : class
    {
        HoldOnce(kind, name);
        try
        {
            return library.Get<T>(kind, name);
        }
        catch (KeyNotFoundException)
        {
            library.Release(kind, name);
            held.Remove((kind, name));
            throw;
        }
    }

    private void HoldOnce(AssetKind kind, string name)
    {
        if (held.Contains((kind, name))) return;
        library.Hold(kind, name);
        held.Add((kind, name));
    }

    public override string ToString() => $"AssetSet({Owner}, {held.Count} held)";
}
