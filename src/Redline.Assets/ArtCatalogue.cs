using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// Every generated sprite by name. Building is pure CPU work with no shared state, so it may run on any
/// thread, several at once; the same name and scale always give the same pixels.
/// </summary>
public static class ArtCatalogue
{
    private static readonly Dictionary<string, ArtEntry> entries = Collect(
        UiKit.Entries(), HomeArt.Entries(), ScreenArt.Entries(), LoadingArt.Entries(), SceneArt.Entries(),
        DashboardArt.Entries(), SteeringWheels.Entries(), SoundArt.Entries(), HouseAdverts.Entries(), AppIconArt.Entries(), Cars.CarPictures.Entries());

    /// <summary>
    /// The version of the drawing toolkit every generator shares (Drawing/ and the common parts): raise it
    /// when a change there alters pixels, and every cached picture is drawn again.
    /// </summary>
    public const int ToolkitVersion = 1;

    public static IReadOnlyCollection<string> Names => entries.Keys;

    public static IReadOnlyCollection<ArtEntry> Entries => entries.Values;

    /// <summary>What the loading scene shows: made before anything else so it can draw at once.</summary>
    public static IReadOnlyList<string> LoadingSet { get; } =
        [HomeArt.Background, HomeArt.Logo, LoadingArt.Door, LoadingArt.GlowLeft, LoadingArt.GlowRight, LoadingArt.ProgressBack, LoadingArt.ProgressFill];

    public static bool Contains(string name) => entries.ContainsKey(name);

    public static ArtEntry Entry(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No art is named '{name}'.");

    public static Sprite Build(string name, ArtScale scale) => Entry(name).Build(scale);

    private static Dictionary<string, ArtEntry> Collect(params IEnumerable<ArtEntry>[] kits)
    {
        var all = new Dictionary<string, ArtEntry>();
        foreach (var entry in kits.SelectMany(kit => kit))
            if (!all.TryAdd(entry.Name, entry)) throw new InvalidOperationException($"Two generators are named '{entry.Name}'.");
        return all;
    }
}
