/// <summary>
/// What the gallery pages through: the 3D showroom first, the cars, their engines, the generated 2D art, then every page added here. Anyone may
/// add pages (a 3D view, a mock-up) before the gallery opens, e.g. from Program.cs.
/// </summary>
public static class GalleryPages
{
    private static readonly List<GalleryPage> Added = [];

    public static void Add(GalleryPage page) => Added.Add(page);

    /// <summary>The pages in order; the art pages are laid out for the screen's pixel density from the pictures' measures.</summary>
    public static IReadOnlyList<GalleryPage> All(IReadOnlyDictionary<string, ArtPages.Measure> measured) =>
        [WorldPages.Showroom(), .. CarPages.Build(), .. EnginePages.Build(), .. ArtPages.Build(measured), AdvertsPage.Page, ScrollSamplePage.Page, PopupsPage.Page, .. Added];
}
