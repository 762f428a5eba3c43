using Redline.Assets;
using System.Collections;
using Redline.Platform;

/// <summary>
/// Pages through <see cref="GalleryPages"/>: Right and Left arrow keys or the on-screen arrows, wrapping
/// round at the ends. The art is prepared first, its progress shown.
/// </summary>
public class GalleryScreen : Behaviour
{
    private const int MeasureBatch = 16;

    private IReadOnlyList<GalleryPage> pages = [];
    private Node? shown;

    public int PageIndex { get; private set; } = -1;
    public int PageCount => pages.Count;

    internal Image? backdrop;
    internal Node? content;
    internal Text? title;
    internal Text? counter;

    protected override void OnStart() => StartRoutine(Open());

    protected override void OnUpdate()
    {
        if (pages.Count == 0) return;
        if (Input.GetKeyDown(Key.Right)) Next();
        if (Input.GetKeyDown(Key.Left)) Previous();
    }

    public void Next() => Show(PageIndex + 1);

    public void Previous() => Show(PageIndex - 1);

    private IEnumerator Open()
    {
        // Measured a batch at a time, so the whole catalogue is never held at once.
        var measured = new Dictionary<string, ArtPages.Measure>();
        var names = ArtCatalogue.Names.ToArray();
        var measuring = AssetManager.Instance!.NewSet("gallery measures");
        for (var start = 0; start < names.Length; start += MeasureBatch)
        {
            var batch = names[start..Math.Min(names.Length, start + MeasureBatch)];
            var load = measuring.Load(batch, []);
            if (Runtime.Current.Scenes.PrepareInOneSlice) load.Wait();
            while (!load.IsDone)
            {
                if (title is not null) title.Value = $"Preparing art… {(start + load.Progress * batch.Length) * 100 / names.Length:0}%";
                yield return null;
            }
            foreach (var name in batch)
            {
                var sprite = measuring.Sprite(name);
                measured[name] = new ArtPages.Measure(sprite.Size, sprite.HasBorder);
            }
            measuring.Release();
        }
        AssetManager.CompactAfterStartUp();
        pages = GalleryPages.All(measured);
        Log.Info($"Gallery: {pages.Count} pages");
        Show(0);
    }

    private void Show(int index)
    {
        if (pages.Count == 0 || content is null) return;
        PageIndex = (index % pages.Count + pages.Count) % pages.Count;
        if (shown is not null) Leave(shown);
        shown = UiBuild.Full("Page", content);
        var page = pages[PageIndex];
        if (backdrop is not null) backdrop.Enabled = !page.SeeThrough;
        page.Build(shown);
        if (title is not null) title.Value = page.Title;
        if (counter is not null) counter.Value = $"{PageIndex + 1} / {pages.Count}";
    }

    /// <summary>
    /// Takes a page down with the pictures it drew itself (the spectrograms); the generated art it showed is
    /// let go with its set, and a 3D page's meshes with its world.
    /// </summary>
    private static void Leave(Node page)
    {
        var library = AssetManager.Instance!.Library;
        foreach (var image in page.GetBehavioursInChildren<Image>(includeInactive: true))
            if (image.Sprite is { } sprite && !library.IsCurrent(sprite)) sprite.Texture.Release();
        Node.Destroy(page);
    }
}
