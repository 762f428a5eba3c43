using Orvel;
using Redline.Assets;
using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// The app's generated pictures, sounds and car models. What lives for the whole run is asked of the
/// manager itself; a screen, category or page that comes and goes takes a set of its own
/// (<see cref="NewSet"/>, or <see cref="SetOf"/> for one tied to a node) and lets it go when done.
/// Pictures are drawn at the screen's pixel density, and again in the background when a resize changes it.
/// </summary>
public sealed class AssetManager : SingletonFreeAlive<AssetManager>
{
    /// <summary>Frames a new screen density must hold before the pictures are redrawn for it, so a drag through many sizes draws once.</summary>
    private const int SettleFrames = 12;

    /// <summary>New textures shown per frame after a redraw: each is uploaded on first draw, so a whole screen at once would stall a frame.</summary>
    private const long SwapBytesPerFrame = 4 << 20;

    private AssetLibrary? library;
    private AssetLibrary.Redraw? redraw;
    private readonly Queue<AssetLibrary.Swap> swapping = new();
    private ArtScale settling;
    private int settledFrames;
    private int compactIn;

    /// <summary>Frames after the hand-over to the screens before the heap is compacted, so every hidden screen has looked.</summary>
    private const int CompactAfterFrames = 10;

    public AssetLibrary Library => library ??= new AssetLibrary(Platform.DataDirectory, ScaleFor(Screen.Width));

    /// <summary>
    /// Layout units are those of a 1080-wide screen; pictures are drawn at the screen's own density, rounded
    /// up to sixteenths so a resized window reuses the few densities already in the cache.
    /// </summary>
    public static ArtScale ScaleFor(int screenWidth) => new(Math.Max(0.5f, MathF.Ceiling(screenWidth / 1080f * 16f - 0.001f) / 16f));

    /// <summary>Whether pictures are being redrawn for a new density or swapped in.</summary>
    public bool Redrawing => redraw is not null || swapping.Count > 0;

    /// <summary>Sprite pixels per layout unit of the pictures made in this run.</summary>
    public float PixelsPerUnit => Library.Scale.PixelsPerUnit;

    public Sprite Sprite(string name) => Library.Shared.Sprite(name);

    public AudioClip Clip(string id) => Library.Shared.Clip(id);

    public Node Model(string id) => Library.Shared.Model(id);

    /// <summary>Makes assets for the whole run on worker threads.</summary>
    public AssetLoad Load(IEnumerable<string> pictures, IEnumerable<string> clipIds) => Library.Shared.Load(pictures, clipIds);

    /// <summary>Makes pictures into the cache and clips for the whole run; <see cref="Take"/> reads the pictures back.</summary>
    public AssetLoad Prepare(IEnumerable<string> pictures, IEnumerable<string> clipIds) => Library.Shared.Prepare(pictures, clipIds);

    /// <summary>Reads pictures in for the whole run, decoded side by side.</summary>
    public void Take(IReadOnlyList<string> pictures) => Library.Shared.Take(pictures);

    public AssetSet NewSet(string owner) => new(Library, owner);

    /// <summary>The set of <paramref name="node"/>'s screen: released when that node is destroyed.</summary>
    public AssetSet SetOf(Node node)
    {
        var holder = HeldAssets.OwnerOf(node) ?? node.AddBehaviour<HeldAssets>();
        return holder.Set ??= NewSet(holder.Node.Name);
    }

    /// <summary>One sound board category's clips, made on worker threads in list order; the list can show while they finish.</summary>
    public BoardClips LoadCategory(CarCategory category)
    {
        var ids = SoundLibrary.BoardIds(category.ToString());
        var set = NewSet($"sound board {category}");
        return new BoardClips(ids, set, set.Load([], ids));
    }

    /// <summary>
    /// Once the main scene's screens and popups hold what they show, the run's set keeps only the pictures
    /// shown outside every holder. The hidden screens let theirs go at their first look, and then the heap
    /// is compacted: what the start made for them is in the cache, read back when they show.
    /// </summary>
    public void HandOverToScreens()
    {
        var library = Library;
        var shown = new HashSet<string>();
        foreach (var image in Runtime.Current.Scenes.FindBehaviours<Image>(includeInactive: true))
            if (image.Sprite is { } sprite && library.IsCurrent(sprite) && HeldAssets.OwnerOf(image.Node) is null) shown.Add(sprite.Name);
        library.Shared.ReleasePictures(shown);
        compactIn = CompactAfterFrames;
    }

    // Startup work leaves large buffers behind; one compacting collection gives them back.
    internal static void CompactAfterStartUp()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // A window resized to another density gets its pictures redrawn in the background; the old ones
    // show until the new are all ready, then every image swaps in one frame.
    protected override void OnUpdate()
    {
        if (library is null) return;
        if (compactIn > 0 && --compactIn == 0)
        {
            CompactAfterStartUp();
            Log.Info($"Assets: the screens hold their own pictures; {library.TextureBytes / (1024 * 1024)} MB of pictures stay resident.");
        }
        if (swapping.Count > 0)
        {
            SwapSome();
            return;
        }
        if (redraw is not null)
        {
            if (redraw.Load.IsDone) SwapIn(redraw);
            return;
        }
        var wanted = ScaleFor(Screen.Width);
        if (wanted == library.Scale && !library.Stale)
        {
            settledFrames = 0;
            return;
        }
        if (wanted != settling) (settling, settledFrames) = (wanted, 0);
        if (++settledFrames < SettleFrames) return;
        redraw = library.BeginRedraw(wanted);
        if (Runtime.Current.Scenes.PrepareInOneSlice) SwapIn(redraw);
    }

    private void SwapIn(AssetLibrary.Redraw finished)
    {
        redraw = null;
        var swapped = library!.FinishRedraw(finished);
        foreach (var pair in swapped) swapping.Enqueue(pair);
        Log.Info($"Assets: {swapped.Count} pictures redrawn at {finished.Scale} in {finished.Load.Elapsed.TotalMilliseconds:0} ms.");
        if (Runtime.Current.Scenes.PrepareInOneSlice) while (swapping.Count > 0) SwapSome();
    }

    /// <summary>Shows the next few redrawn pictures in place of the old ones, and lets the old go.</summary>
    private void SwapSome()
    {
        var batch = new Dictionary<Sprite, AssetLibrary.Swap>(ReferenceEqualityComparer.Instance);
        long bytes = 0;
        while (swapping.Count > 0 && (batch.Count == 0 || bytes + swapping.Peek().New.Texture.Pixels.Length <= SwapBytesPerFrame))
        {
            var swap = swapping.Dequeue();
            batch[swap.Old] = swap;
            bytes += swap.New.Texture.Pixels.Length;
        }
        foreach (var image in Runtime.Current.Scenes.FindBehaviours<Image>(includeInactive: true))
        {
            if (image.Sprite is not { } shown || !batch.TryGetValue(shown, out var swap)) continue;
            // Slice borders are in the picture's pixels, so their scale follows the density.
            if (shown.HasBorder) image.PixelsPerUnitMultiplier *= swap.DensityRatio;
            image.Sprite = swap.New;
        }
        foreach (var old in batch.Keys) old.Texture.Release();
    }

    protected override void OnDestroyed()
    {
        library?.Shared.Release();
        base.OnDestroyed();
    }
}
