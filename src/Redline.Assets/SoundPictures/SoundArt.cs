/*
 * Turns the category definitions into picture names and into the entries that draw them. Entries
 * builds its names with the same methods that callers use, so a name handed out matches the entry
 * yielded for it. Each entry holds a delegate that calls PictureFrame.Draw when invoked, so
 * listing the entries draws nothing.
 */
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>
/// The sound board's pictures, named as the catalogue names them (categories by their <c>CarCategory</c>).
/// Every sound <c>&lt;Category&gt;-&lt;n&gt;</c> (n from 1) has its own
/// illustration with its number: <see cref="Picture"/> (760 square, the listen screen) and
/// <see cref="SmallPicture"/> (320 square, the same drawing for the 240×270 and 320×360 tiles). Each
/// category has a 460×300 tile.
/// </summary>
public static class SoundArt
{
    public const float PictureSize = 760;
    public const float SmallPictureSize = 320;
    public const float TileWidth = 460;
    public const float TileHeight = 300;
    public const int Version = 3;

    /// <summary>
    /// The position in this list feeds the grain seed in Entries, so inserting a category changes
    /// the seeds of those after it. It must stay above Categories, because static initialisers run
    /// in textual order.
    /// </summary>
    private static readonly IReadOnlyList<SoundCategory> all =
    [
        AmbulancePictures.Category, CarCrashPictures.Category, CarHornPictures.Category, ElectricCarPictures.Category,
        EngineCarPictures.Category, EngineTruckPictures.Category, MotorbikePictures.Category, PolicePictures.Category,
    ];

    public static IReadOnlyList<string> Categories { get; } = [.. all.Select(c => c.Id)];

    /// <summary>
    /// An unknown or differently cased category ends in the KeyNotFoundException thrown by Find.
    /// </summary>
    public static IReadOnlyList<string> SoundIds(string category) =>
        [.. Enumerable.Range(1, Find(category).Sounds.Count).Select(n => $"{category}-{n}")];

    public static IEnumerable<string> AllSoundIds => Categories.SelectMany(SoundIds);

    public static string Picture(string soundId) => $"sound/{soundId}";
    public static string SmallPicture(string soundId) => $"sound/{soundId}-small";
    public static string CategoryTile(string category) => $"category/{category}";

    internal static IEnumerable<ArtEntry> Entries()
    {
        foreach (var (category, index) in all.Select((c, i) => (c, i)))
        {
            // Seeds lie 20 apart: index 2 gives 540 for the tile and 542 for sound 1, so 18 sounds
            // fit before the next tile's 560.
            var seed = 500 + index * 20;
            yield return Entry(CategoryTile(category.Id), new SKSize(TileWidth, TileHeight), new SKSize(TileWidth, TileHeight), category.Cover, null, seed);
            for (var n = 1; n <= category.Sounds.Count; n++)
            {
                var id = $"{category.Id}-{n}";
                var picture = category.Sounds[n - 1];
                var big = new SKSize(PictureSize, PictureSize);
                yield return Entry(Picture(id), big, big, picture, n, seed + 1 + n);
                // Keeps the big layout and seed and shrinks only the shown size, a scale of
                // 320/760 or about 0.42.
                yield return Entry(SmallPicture(id), new SKSize(SmallPictureSize, SmallPictureSize), big, picture, n, seed + 1 + n);
            }
        }
    }

    private static ArtEntry Entry(string name, SKSize shown, SKSize layout, SoundPicture picture, int? number, int seed) =>
        new(name, Version, s => PictureFrame.Draw(name, s, shown, layout, picture.Theme, picture.Subject, number, seed));

    private static SoundCategory Find(string category) =>
        all.FirstOrDefault(c => c.Id == category) ?? throw new KeyNotFoundException($"No sound category is named '{category}'.");
}
