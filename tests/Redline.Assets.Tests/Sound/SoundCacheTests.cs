/*
 * Exercises the cache against real files in a temporary folder. The tests load a clip, alter or
 * replace its file, then load again through a new SoundCache, so that the answer has to come from
 * disk and not from an instance's memory. Samples, file bytes, write times or the reported source
 * then show whether the file was read or made again.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The clip cache: a kept file is played, a damaged or stale one is made again, never played.</summary>
public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so cases never share a folder. Nothing
    /// creates it here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redline-sound-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A refused id may leave no folder behind, and deleting a missing one throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_clip_is_generated_once_then_read_back_unchanged()
    {
        var cache = new SoundCache(folder);
        var first = cache.Load("CLICK");
        var path = cache.PathOf("CLICK");
        Assert.True(File.Exists(path));
        var written = File.GetLastWriteTimeUtc(path);
        var again = new SoundCache(folder).Load("CLICK");
        Assert.Equal(first.Samples, again.Samples);
        // Equal samples alone would also fit a regenerated clip; the unchanged write time shows
        // that the file was left alone.
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("NoSuchSound")]
    public void An_id_the_library_does_not_know_is_refused_before_any_file_is_touched(string id)
    {
        Assert.Throws<KeyNotFoundException>(() => new SoundCache(folder).Load(id));
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
    }

    public enum Damage { FlippedSample, Truncated, Empty, WrongId }

    [Theory]
    [InlineData(Damage.FlippedSample)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.WrongId)]
    public void A_damaged_file_is_regenerated_and_rewritten(Damage damage)
    {
        var cache = new SoundCache(folder);
        var good = cache.Load("Hit");
        var path = cache.PathOf("Hit");
        var bytes = File.ReadAllBytes(path);
        // Copied first, because the bit flip below changes bytes in place.
        var whole = bytes.ToArray();
        switch (damage)
        {
            case Damage.FlippedSample:
                // One flipped bit keeps the length, so a size check could not notice it.
                bytes[bytes.Length / 2] ^= 0x40;
                break;
            case Damage.Truncated:
                bytes = bytes[..(bytes.Length / 3)];
                break;
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.WrongId:
                // The replacement is an intact file for another sound, so only what it says or
                // holds can betray it.
                cache.Load("CLICK");
                bytes = File.ReadAllBytes(cache.PathOf("CLICK"));
                break;
        }
        File.WriteAllBytes(path, bytes);
        var loaded = new SoundCache(folder).Load("Hit");
        Assert.Equal(good.Samples, loaded.Samples);
        // Byte equality also requires generating and encoding to give the same result on each run.
        Assert.Equal(whole, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_file_from_another_generator_version_is_replaced()
    {
        var cache = new SoundCache(folder);
        // The file is planted before any load, and WriteAllBytes does not create folders.
        Directory.CreateDirectory(folder);
        var older = new AssetStamp("sound", "CLICK", $"generator {SoundLibrary.GeneratorVersion - 1}");
        // The file is well formed and names the right clip; its stamp is one generator version
        // behind.
        File.WriteAllBytes(cache.PathOf("CLICK"), AssetFile.Compose(older, ClipCodec.Instance.Encode(new Redline.Platform.AudioClip("CLICK", new short[64]))));

        Assert.Equal(AssetSource.Made, cache.LoadWithSource("CLICK").Source);
        Assert.Equal(AssetSource.Cache, new SoundCache(folder).LoadWithSource("CLICK").Source);
    }

    [Fact]
    public void Loading_all_in_parallel_gives_every_clip_as_generated()
    {
        var clips = new SoundCache(folder).LoadAll(SoundLibrary.All);
        // Both sides are sorted because the order of the keys is not part of the check.
        Assert.Equal(SoundLibrary.All.Order(), clips.Keys.Order());
        foreach (var id in new[] { "CLICK", "car05-idle-loop", "BG_MUSIC" }) Assert.Equal(GeneratedSounds.Get(id).Samples, clips[id].Samples);
        Assert.Equal(SoundLibrary.All.Count, Directory.GetFiles(folder, "*.clip").Length);
    }
}
