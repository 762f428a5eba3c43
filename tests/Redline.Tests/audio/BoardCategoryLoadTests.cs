/*
 * Opens sound board categories through the AssetManager and looks in the cache folder, where a
 * clip is stored under its id, to see which ones were made. The checks that a clip is absent need
 * a cache that holds no board clips when the test starts.
 */
using Redline.Assets.Sound;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Audio;

/// <summary>The sound board's clips are made when their category opens, not with the rest of the app's sounds.</summary>
public sealed class BoardCategoryLoadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static string CacheFolder => Path.Combine(Redline.Platform.Platform.DataDirectory, "cache", "sounds");

    private static bool Cached(string id) => File.Exists(Path.Combine(CacheFolder, id + ".clip"));

    [Fact]
    public void Opening_a_category_makes_its_clips_in_list_order_and_only_its_own()
    {
        var clips = AssetManager.Instance!.LoadCategory(CarCategory.Police).All();

        Assert.Equal(SoundLibrary.BoardIds("Police"), clips.Select(c => c.Id));
        Assert.True(Cached("Police-1"));
        Assert.False(Cached("Ambulance-1"));
    }

    [Fact]
    public void A_closed_category_opens_again_from_the_cache_with_the_same_sound()
    {
        var category = AssetManager.Instance!.LoadCategory(CarCategory.CarHorn);
        var first = category.All();
        category.Release();
        var again = AssetManager.Instance!.LoadCategory(CarCategory.CarHorn).All();

        // Different clip objects show that the second opening did not simply hand back the first
        // one's clips, so the equal samples below mean something.
        Assert.NotSame(first[0], again[0]);
        Assert.Equal(first.Select(c => c.Samples), again.Select(c => c.Samples));
    }

    [Fact]
    public void Preparing_the_start_leaves_the_board_for_later()
    {
        AssetManager.Instance!.Load(StartupAssets.Pictures, StartupAssets.Clips).Wait();

        // Looks only for the first clip of each category, the one that opening it would make
        // first.
        Assert.DoesNotContain(Enum.GetValues<CarCategory>(), c => Cached(SoundLibrary.BoardIds(c.ToString())[0]));
    }
}
