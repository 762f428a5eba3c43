/*
 * Exercises a preferences store through full round trips: set values, save, then load a second
 * instance from the same path. Constructing another Preferences is how the tests see what reached
 * the disk, and some also parse the file with JsonDocument so the store's reader is not the only
 * judge. They cover types, key order, deletions, when a save writes, and leftovers of a killed
 * save. Each test has its own folder and a quiet log, both released in Dispose.
 */
using System.Text.Json;
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Storage;

[Collection(LogCollection.Name)]
public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// These three are the fallbacks handed to the getters. None occurs among the tested values, so
    /// getting one back proves the key was not readable as that type.
    /// </summary>
    private const int OtherInt = 123_456_789;
    private const float OtherFloat = -7.5f;
    private const string OtherString = "(none)";

    private readonly QuietLog _quiet = new();
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferencesTests() => _path = _folder.File("preferences.json");

    public void Dispose()
    {
        _quiet.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The text is the raw JSON expected in the file. Floats keep a decimal point or an exponent,
    /// 5f as 5.0 and 1e10f as 1E+10, which is what lets a reload tell them from the int 5. The rows
    /// also hold both ends of the int range and the largest and smallest positive floats.
    /// </summary>
    public static TheoryData<object, string> Numbers => new()
    {
        { 5, "5" },
        { -42, "-42" },
        { 0, "0" },
        { int.MaxValue, "2147483647" },
        { int.MinValue, "-2147483648" },
        { 0.25f, "0.25" },
        { 0.1f, "0.1" },
        { 5f, "5.0" },
        { -3f, "-3.0" },
        { 0f, "0.0" },
        { 16_777_216f, "16777216.0" },
        { 1e10f, "1E+10" },
        { float.MaxValue, "3.4028235E+38" },
        { float.Epsilon, "1E-45" },
    };

    /// <summary>
    /// The last two look like numbers but must stay strings, while the others need escaping or hold
    /// characters outside ASCII.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "say \"hi\" \\ to the pit",
        "Café ✓ 🏎 日本",
        "line\nbreak\ttab\u0001",
        "5",
        "0.25",
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_keep_their_type_and_text_across_a_reload(object value, string expectedText)
    {
        var preferences = new Preferences(_path);
        Store(preferences, "value", value);
        // The same check runs before the save and after the reload, so type rules must agree in
        // memory and on disk.
        AssertReadsOnlyAs(preferences, value);
        preferences.Save();

        AssertReadsOnlyAs(new Preferences(_path), value);
        Assert.Equal(expectedText, RawValue("value"));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Strings_come_back_exactly_and_only_as_strings(string value)
    {
        var preferences = new Preferences(_path);
        preferences.SetString("value", value);
        AssertReadsOnlyAs(preferences, value);
        preferences.Save();

        AssertReadsOnlyAs(new Preferences(_path), value);
        // Parsing independently catches a writer and reader that share the same escaping mistake.
        using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
        Assert.Equal(value, document.RootElement.GetProperty("value").GetString());
    }

    [Fact]
    public void Key_order_is_insertion_order_in_memory_and_in_the_file()
    {
        var preferences = new Preferences(_path);
        preferences.SetInt("coins", 10);
        preferences.SetString("driver", "ace");
        preferences.SetFloat("volume", 0.5f);
        // Setting coins again, even as another type, keeps its first place. Deleting driver and
        // setting it anew moves it to the end, which gives coins, volume, driver.
        preferences.SetFloat("coins", 12.5f);
        preferences.DeleteKey("driver");
        preferences.SetString("driver", "rookie");
        preferences.Save();

        string[] expected = ["coins", "volume", "driver"];
        Assert.Equal(expected, preferences.Keys);
        var reloaded = new Preferences(_path);
        Assert.Equal(expected, reloaded.Keys);
        Assert.Equal(12.5f, reloaded.GetFloat("coins"));
        using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
        Assert.Equal(expected, document.RootElement.EnumerateObject().Select(property => property.Name));
    }

    [Fact]
    public void Deletions_persist()
    {
        var preferences = new Preferences(_path);
        preferences.SetInt("a", 1);
        preferences.SetInt("b", 2);
        preferences.Save();

        // Each step loads a new instance, so a deletion counts only if it reached the file.
        var second = new Preferences(_path);
        second.DeleteKey("a");
        second.Save();
        Assert.Equal(["b"], new Preferences(_path).Keys);

        var third = new Preferences(_path);
        third.DeleteAll();
        third.Save();
        var emptied = new Preferences(_path);
        Assert.Empty(emptied.Keys);
        Assert.False(emptied.HasKey("b"));
        // Deleting everything leaves an empty object on disk rather than removing the file.
        Assert.Equal("{}", File.ReadAllText(_path));
    }

    /// <summary>
    /// The flag tells whether Save must write. Setting an equal value or deleting a missing key is
    /// no change, but turning the int 10 into the float 10 is, because the type is stored too.
    /// </summary>
    public static TheoryData<string, Action<Preferences>, bool> Changes => new()
    {
        { "nothing", _ => { }, false },
        { "same int", p => p.SetInt("coins", 10), false },
        { "same string", p => p.SetString("driver", "ace"), false },
        { "missing key deleted", p => p.DeleteKey("nope"), false },
        { "new int", p => p.SetInt("coins", 11), true },
        { "same number as float", p => p.SetFloat("coins", 10f), true },
        { "new key", p => p.SetInt("laps", 1), true },
        { "key deleted", p => p.DeleteKey("driver"), true },
        { "all deleted", p => p.DeleteAll(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Save_writes_only_after_a_change(string change, Action<Preferences> apply, bool writes)
    {
        var setup = new Preferences(_path);
        setup.SetInt("coins", 10);
        setup.SetString("driver", "ace");
        setup.Save();
        // A freshly loaded instance has nothing unsaved, so only the applied change can cause a
        // write.
        var preferences = new Preferences(_path);
        // With the file gone, a write shows up as the file coming back.
        File.Delete(_path);

        apply(preferences);
        preferences.Save();

        Assert.True(writes == File.Exists(_path), $"{change}: expected {(writes ? "a write" : "no write")}");
        // The first save must have cleared the pending change, so with the file gone again a
        // second one writes nothing. File.Delete does not throw when the file is already missing.
        File.Delete(_path);
        preferences.Save();
        Assert.False(File.Exists(_path), $"{change}: second save wrote again");
    }

    [Fact]
    public void Save_creates_the_missing_folder()
    {
        // Neither deep nor data exists yet, so the save has to create both levels.
        var path = _folder.File("deep/data/preferences.json");
        var preferences = new Preferences(path);
        preferences.SetInt("coins", 3);

        preferences.Save();

        Assert.Equal(3, new Preferences(path).GetInt("coins"));
    }

    [Fact]
    public void Leftover_temp_file_from_a_killed_save_is_removed_and_the_file_kept()
    {
        var setup = new Preferences(_path);
        setup.SetInt("coins", 7);
        setup.Save();
        var temp = _path + ".tmp";
        // The leftover holds a different number, so reading 7 proves the temp file was not used.
        // Its removal happens in the constructor, before any save.
        File.WriteAllText(temp, "{\"coins\": 99, \"dri");

        var preferences = new Preferences(_path);

        Assert.Equal(7, preferences.GetInt("coins"));
        Assert.False(File.Exists(temp));
        Assert.Equal([_path], Directory.GetFiles(_folder.Path));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Non_finite_floats_are_refused_since_json_cannot_hold_them()
    {
        var preferences = new Preferences(_path);

        Assert.Throws<ArgumentOutOfRangeException>(() => preferences.SetFloat("ratio", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => preferences.SetFloat("ratio", float.PositiveInfinity));
        // The refusal must come before the store is touched, so the failed calls leave no key
        // behind.
        Assert.False(preferences.HasKey("ratio"));
    }

    private static void Store(Preferences preferences, string key, object value)
    {
        switch (value)
        {
            case int number: preferences.SetInt(key, number); break;
            case float number: preferences.SetFloat(key, number); break;
            // A new kind of value in Numbers fails here instead of being stored as something else.
            default: throw new ArgumentException($"No setter for {value.GetType()}", nameof(value));
        }
    }

    /// <summary>The getter of the stored type returns the value; the other two return their defaults.</summary>
    private static void AssertReadsOnlyAs(Preferences preferences, object value)
    {
        Assert.True(preferences.HasKey("value"));
        // The cast to int? gives null unless the boxed value is exactly an int. For a stored 5,
        // GetInt must return 5, while GetFloat returns -7.5 and GetString returns "(none)".
        Assert.Equal(value as int? ?? OtherInt, preferences.GetInt("value", OtherInt));
        Assert.Equal(value as float? ?? OtherFloat, preferences.GetFloat("value", OtherFloat));
        Assert.Equal(value as string ?? OtherString, preferences.GetString("value", OtherString));
    }

    private string RawValue(string key)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
        // The raw text keeps 5.0 apart from 5, which a parsed number would not.
        return document.RootElement.GetProperty(key).GetRawText();
    }
}
