/*
 * Checks ArtCache against a temporary folder that each test owns and Dispose deletes. Cache()
 * makes a new ArtCache over that same folder on every call, so a second call acts as a later run
 * of the app. The Drawn flag and the draws counter tell a redraw from a load, while versions and
 * toolkit are raised between calls to make stored copies stale. xUnit creates a new instance for
 * each test case, so the folder, versions and counts start fresh.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Tests;

/// <summary>The disk cache of the art: what it reuses, and what it redraws rather than show broken.</summary>
public sealed class ArtCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redline-art-cache-").FullName;
    private readonly Dictionary<string, int> versions = new() { ["test/dot"] = 1, ["test/frame"] = 1 };
    private readonly Dictionary<string, int> draws = [];
    /// <summary>
    /// Read when Cache() is called, so a new value reaches only caches made afterwards.
    /// </summary>
    private int toolkit = 1;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A small catalogue whose versions the tests can raise, counting how often each picture is drawn.</summary>
    private ArtCache Cache(float pixelsPerUnit = 0.5f) => new(folder, new ArtScale(pixelsPerUnit), name => new ArtEntry(name, versions[name], scale =>
    {
        draws[name] = draws.GetValueOrDefault(name) + 1;
        return Draw(name, scale);
    }), toolkit);

    /// <summary>
    /// Makes a picture that depends only on name and scale, so a redraw can be compared byte for
    /// byte. At 0.5 it is 20 by 12 pixels, or 960 bytes.
    /// </summary>
    private static Sprite Draw(string name, ArtScale scale)
    {
        var (width, height) = (scale.Pixels(40), scale.Pixels(24));
        var pixels = new byte[width * height * 4];
        // The cast keeps the low eight bits: for "test/dot", of length 8, byte 36 is 252 + 8 =
        // 260, stored as 4. The name's length makes the two test pictures differ.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + name.Length);
        // Four different values reveal borders that come back swapped, not just lost.
        var border = name == "test/frame" ? new Vector4(3, 4, 5, 6) : Vector4.Zero;
        return new Sprite(name, new Texture(name, width, height, pixels), new RectF(0, 0, width, height), border);
    }

    private static void AssertSame(Sprite expected, Sprite actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal((expected.Texture.Width, expected.Texture.Height), (actual.Texture.Width, actual.Texture.Height));
        Assert.Equal(expected.Border, actual.Border);
        Assert.Equal(expected.Source, actual.Source);
        Assert.True(expected.Texture.Pixels.AsSpan().SequenceEqual(actual.Texture.Pixels), "pixels differ");
    }

    [Fact]
    public void A_picture_is_drawn_once_then_loaded_by_later_runs_as_it_was()
    {
        var first = Cache().Load("test/frame");
        var second = Cache().Load("test/frame");

        Assert.True(first.Drawn);
        Assert.False(second.Drawn);
        // The counter shows, independently of the Drawn flag, that the second load never called
        // the generator.
        Assert.Equal(1, draws["test/frame"]);
        AssertSame(first.Sprite, second.Sprite);
    }

    [Fact]
    public void A_new_generator_version_redraws_only_its_own_picture()
    {
        Cache().Load("test/dot");
        Cache().Load("test/frame");
        versions["test/dot"] = 2;

        Assert.True(Cache().Load("test/dot").Drawn);
        // The redraw must have been stored under version 2, or this load would draw a third time
        // and break the count below.
        Assert.False(Cache().Load("test/dot").Drawn);
        Assert.False(Cache().Load("test/frame").Drawn);
        Assert.Equal(2, draws["test/dot"]);
    }

    [Fact]
    public void A_new_toolkit_version_redraws_everything()
    {
        Cache().Load("test/dot");
        Cache().Load("test/frame");
        toolkit = 2;

        Assert.True(Cache().Load("test/dot").Drawn);
        Assert.True(Cache().Load("test/frame").Drawn);
        Assert.False(Cache().Load("test/frame").Drawn);
    }

    [Fact]
    public void Each_scale_has_its_own_copy()
    {
        Cache(0.5f).Load("test/dot");
        var full = Cache(1f).Load("test/dot");

        Assert.True(full.Drawn);
        // Full scale gives 40 pixels where the half-scale copy has 20, so a wrongly shared file
        // would show here.
        Assert.Equal(Draw("test/dot", new ArtScale(1f)).Texture.Width, full.Sprite.Texture.Width);
        // Storing the full-scale copy must leave the half-scale one usable.
        Assert.False(Cache(0.5f).Load("test/dot").Drawn);
    }

    /// <summary>
    /// Each row pairs a label for the failure messages with a function that turns a good file's
    /// bytes into damaged ones. The offsets are fixed or counted from the length, so recheck them
    /// when the file layout changes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "a flipped pixel byte", bytes => Flip(bytes, bytes.Length - 5) },
        { "a flipped size byte", bytes => Flip(bytes, 34) },
        { "a flipped checksum byte", bytes => Flip(bytes, bytes.Length / 2) },
        { "cut short", bytes => bytes[..(bytes.Length - 9)] },
        { "bytes added", bytes => [.. bytes, 1, 2, 3] },
        { "empty", _ => [] },
        { "not a cache file", _ => "<html>not art</html>"u8.ToArray() },
    };

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a non-zero value changes the byte whatever it held, so the damage is never a
        // no-op.
        copy[at] ^= 0x5A;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_redrawn_and_replaced_never_shown(string damage, Func<byte[], byte[]> harm)
    {
        var cache = Cache();
        var good = cache.Load("test/frame").Sprite;
        var path = cache.PathOf("test/frame");
        File.WriteAllBytes(path, harm(File.ReadAllBytes(path)));

        var reloaded = Cache().Load("test/frame");

        Assert.True(reloaded.Drawn, $"{damage}: the damaged copy was used");
        AssertSame(good, reloaded.Sprite);
        // A third cache loads without drawing only if the second one wrote a good file over the
        // damaged one.
        Assert.False(Cache().Load("test/frame").Drawn, $"{damage}: the file was not replaced");
    }

    [Fact]
    public void Another_picture_s_file_under_this_name_is_not_taken_for_it()
    {
        var cache = Cache();
        cache.Load("test/dot");
        cache.Load("test/frame");
        // The copied file is undamaged, and both pictures share version, scale and size, so it has
        // to be told apart by whose picture it holds.
        File.Copy(cache.PathOf("test/dot"), cache.PathOf("test/frame"), overwrite: true);

        var reloaded = Cache().Load("test/frame");

        Assert.True(reloaded.Drawn);
        Assert.Equal("test/frame", reloaded.Sprite.Name);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_picture()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file occupies the folder's path, so nothing can be stored below it; Load has to
        // return the drawn picture instead of throwing.
        File.WriteAllText(blocked, "a file where the cache folder should be");
        var cache = new ArtCache(blocked, new ArtScale(0.5f), name => new ArtEntry(name, 1, scale => Draw(name, scale)), toolkit);

        var art = cache.Load("test/dot");

        Assert.True(art.Drawn);
        AssertSame(Draw("test/dot", new ArtScale(0.5f)), art.Sprite);
    }

    /// <summary>The real catalogue round-trips through the cache, nine-slice borders included.</summary>
    [Theory]
    [InlineData(UiKit.Popup)]
    [InlineData(DashboardArt.Needle)]
    [InlineData(AppIconArt.Window)]
    public void Catalogue_sprites_load_back_exactly(string name)
    {
        var drawn = new ArtCache(folder, BuiltArt.Scale).Load(name);
        var loaded = new ArtCache(folder, BuiltArt.Scale).Load(name);

        Assert.True(drawn.Drawn);
        Assert.False(loaded.Drawn);
        // Compares with a separate build from BuiltArt, not with the sprite just stored, so this
        // also relies on repeated builds giving the same pixels.
        AssertSame(BuiltArt.Get(name), loaded.Sprite);
    }
}
