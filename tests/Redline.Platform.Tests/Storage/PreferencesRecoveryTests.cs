/*
 * Feeds damaged preferences files to a new store and checks what survives. A file that cannot be
 * read as one object is moved aside whole, and one with some bad entries keeps the good ones. The
 * tests share a pattern: write bytes to the path, construct Preferences, then examine its keys,
 * the set-aside copy and the log. The helpers at the end check the copy's name, the warning that
 * names it, and that the store can still save.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Storage;

[Collection(LogCollection.Name)]
public sealed class PreferencesRecoveryTests : IDisposable
{
    private readonly QuietLog _quiet = new();
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferencesRecoveryTests() => _path = _folder.File("preferences.json");

    public void Dispose()
    {
        _quiet.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each row is refused as a whole: no bytes, JSON cut off midway, a root that is not an object,
    /// a second object after the first, or bytes that are not JSON.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "truncated", "{\"coins\": 12, \"dri"u8.ToArray() },
        { "array", "[1, 2, 3]"u8.ToArray() },
        { "string at the root", "\"coins\""u8.ToArray() },
        { "two objects", "{\"a\":1}{\"b\":2}"u8.ToArray() },
        { "garbage", [0x00, 0xFF, 0xFE, 0x7B, 0x13, 0x88] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_file_is_set_aside_intact_and_the_store_starts_empty(string kind, byte[] contents)
    {
        File.WriteAllBytes(_path, contents);

        var preferences = new Preferences(_path);

        Assert.Empty(preferences.Keys);
        // The file is moved, not copied, and no replacement is written until something is saved.
        Assert.False(File.Exists(_path), kind);
        var aside = SetAsideFile();
        Assert.Equal(contents, File.ReadAllBytes(aside));
        AssertSingleWarningNaming(aside);
        AssertStoreWorks(preferences);
    }

    /// <summary>
    /// Each row lists the keys that survive, in file order. Booleans, nulls, arrays and objects are
    /// dropped, and so are numbers out of range: 99999999999 exceeds the int maximum of 2147483647,
    /// and 1e39 the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, string[]> PartlyReadable => new()
    {
        { "{\"coins\":12,\"sound\":true,\"driver\":\"ace\"}", ["coins", "driver"] },
        { "{\"gone\":null,\"coins\":12}", ["coins"] },
        { "{\"coins\":12,\"cars\":[1,2],\"garage\":{\"slots\":3}}", ["coins"] },
        { "{\"coins\":99999999999,\"volume\":0.5}", ["volume"] },
        { "{\"volume\":1e39,\"driver\":\"ace\"}", ["driver"] },
    };

    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void Other_value_kinds_are_dropped_keeping_the_rest_and_the_original_set_aside(string json, string[] kept)
    {
        File.WriteAllText(_path, json);

        var preferences = new Preferences(_path);

        Assert.Equal(kept, preferences.Keys);
        var aside = SetAsideFile();
        Assert.Equal(json, File.ReadAllText(aside));
        AssertSingleWarningNaming(aside);
        // The cleaned file is already on disk and loads without a second set-aside.
        Log.Reset();
        Assert.Equal(kept, new Preferences(_path).Keys);
        Assert.Empty(Log.Entries);
        AssertStoreWorks(preferences);
    }

    [Fact]
    public void A_byte_order_mark_is_read_past_and_nothing_is_set_aside()
    {
        // The three leading bytes are the UTF-8 byte order mark. They do not count as damage, so
        // there is no warning and no copy.
        File.WriteAllBytes(_path, [0xEF, 0xBB, 0xBF, .. "{\"coins\":12,\"driver\":\"ace\"}"u8]);

        var preferences = new Preferences(_path);

        Assert.Equal(["coins", "driver"], preferences.Keys);
        Assert.Empty(Log.Entries);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// 0xFF never occurs in UTF-8, and 0xC3 opens a two-byte sequence that 0x28 cannot finish. The
    /// laps entry after the bad text must survive, so reading has to go on past it.
    /// </summary>
    public static TheoryData<string, byte[], string[]> NotUtf8 => new()
    {
        { "in a value", [.. "{\"cars\":\"0,3\",\"driver\":\""u8, 0xFF, .. "\",\"laps\":2}"u8], ["cars", "laps"] },
        { "in a key", [.. "{\"cars\":\"0,3\",\"dri"u8, 0xC3, 0x28, .. "\":1,\"laps\":2}"u8], ["cars", "laps"] },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void Text_that_is_not_UTF_8_drops_only_its_entry_and_the_original_is_set_aside(string where, byte[] contents, string[] kept)
    {
        File.WriteAllBytes(_path, contents);

        var preferences = new Preferences(_path);

        Assert.Equal(kept, preferences.Keys);
        // The comma inside this string must not be taken for the end of an entry.
        Assert.Equal("0,3", preferences.GetString("cars"));
        var aside = SetAsideFile();
        Assert.True(contents.SequenceEqual(File.ReadAllBytes(aside)), where);
        AssertSingleWarningNaming(aside);
        AssertStoreWorks(preferences);
    }

    private string SetAsideFile()
    {
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}T\d{9}$", aside);
        return aside;
    }

    private static void AssertSingleWarningNaming(string aside)
    {
        // One warning covers the whole file, even when several entries go, as with the row that
        // loses both cars and garage.
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Message);
    }

    private void AssertStoreWorks(Preferences preferences)
    {
        // Call this last, since it writes to the path. The closing check expects the one copy made
        // earlier and shows that saving and reloading set nothing else aside.
        preferences.SetInt("laps", 3);
        preferences.Save();
        Assert.Equal(3, new Preferences(_path).GetInt("laps"));
        Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }
}
