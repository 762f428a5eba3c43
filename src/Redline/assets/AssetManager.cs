using Orvel;
using Redline.Assets;
using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// The app's generated pictures, sounds and car models. What lives for the whole run is asked of the
/// manager itself; a screen, category or page that comes and goes takes a set of its own
/// (<see cref="NewSet"/>, or <see cref="SetOf"/> for one tied to a node) and lets it go when done.
/// Pictures are drawn at the screen's pixel density of the first use.
/// </summary>
public sealed class AssetManager : SingletonFreeAlive<AssetManager>
{
    private AssetLibrary? library;

    /// <summary>Layout units are those of a 1080-wide screen; pictures are drawn at the screen's own density.</summary>
    public AssetLibrary Library => library ??= new AssetLibrary(Platform.DataDirectory, new ArtScale(Math.Max(0.5f, Screen.Width / 1080f)));

    /// <summary>Sprite pixels per layout unit of the pictures made in this run.</summary>
    public float PixelsPerUnit => Library.Scale.PixelsPerUnit;

    public Sprite Sprite(string name) => Library.Shared.Sprite(name);

    public AudioClip Clip(string id) => Library.Shared.Clip(id);

    public Node Model(string id) => Library.Shared.Model(id);

    /// <summary>Makes assets for the whole run on worker threads.</summary>
    public AssetLoad Load(IEnumerable<string> pictures, IEnumerable<string> clipIds) => Library.Shared.Load(pictures, clipIds);

    public AssetSet NewSet(string owner) => new(Library, owner);

    /// <summary>The set of <paramref name="node"/>'s screen: released when that node is destroyed.</summary>
    public AssetSet SetOf(Node node)
    {
        var holder = node.GetBehaviourInParent<HeldAssets>(includeInactive: true) ?? node.AddBehaviour<HeldAssets>();
        return holder.Set ??= NewSet(holder.Node.Name);
    }

    /// <summary>One sound board category's clips, made on worker threads in list order; the list can show while they finish.</summary>
    public BoardClips LoadCategory(CarCategory category)
    {
        var ids = SoundLibrary.BoardIds(category.ToString());
        var set = NewSet($"sound board {category}");
        return new BoardClips(ids, set, set.Load([], ids));
    }

    // Startup work leaves large buffers behind; one compacting collection gives them back.
    internal static void CompactAfterStartUp()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    protected override void OnDestroyed()
    {
        library?.Shared.Release();
        base.OnDestroyed();
    }
}
