/*
 * Exercises how the DataUser record is saved, loaded and recovered, by driving a headless run and
 * then reading or replacing the preferences file behind it. xunit builds a new test object per
 * case, so every case starts from its own SaveStoreScene and temporary directory. Tests that need
 * stored data hand the file text to StopAndWrite, and tests of persistence use Restart or decode
 * the file with StoredUserJson. Both StopAndWrite and Restart replace the host, so scene.User has
 * to be read again afterwards instead of being kept in a local.
 */
using System.Text;
using System.Text.Json;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Data;

using Platform = Redline.Platform.Platform;

public class SaveStoreTests : IDisposable
{
    private readonly SaveStoreScene scene = new();

    public void Dispose() => scene.Dispose();

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Going through the serializer keeps the file valid JSON whatever characters the stored value
    /// holds.
    /// </summary>
    private static string PreferencesWithUser(string storedValue) => JsonSerializer.Serialize(new Dictionary<string, string> { [DataUser.Key] = storedValue });

    [Fact]
    public void A_first_run_has_every_switch_on_and_the_free_cars_in_catalogue_order_and_writes_nothing()
    {
        var user = scene.User;
        Assert.True(user.HasSound());
        Assert.True(user.HasVibration());
        Assert.True(user.HasFlash());
        Assert.False(user.HasNoAd());
        Assert.Equal([CarType.Mclaren, CarType.Laferarri], user.DataSave.ListCarUnlocks);
        Assert.False(string.IsNullOrEmpty(user.DataSave.startTimeString));

        // Ten idle frames and the unlocking of a car already in the list must not count as a
        // change. HasKey is checked as well as the file, so a value set but not yet flushed would
        // also fail the test.
        scene.Host.Step(10);
        user.UnlockCar(CarType.Mclaren);
        Assert.False(File.Exists(scene.PreferencesFile));
        Assert.False(Platform.Preferences.HasKey(DataUser.Key));
    }

    /// <summary>
    /// Rows are compared as whole strings, so key order and the absence of spaces are part of the
    /// expectation. The numbers are the CarType values: the free cars give [5,2], and unlocking
    /// Bolide appends 0 at the end instead of sorting it in.
    /// </summary>
    public static TheoryData<Action<DataUser>, string> Changes => new()
    {
        // the change, then the stored record with TIME for the first-run time text
        { u => u.SetSound(false), """{"isNoAd":false,"startTimeString":TIME,"isVibrationOn":true,"isFlashOn":true,"isSoundOn":false,"ListCarUnlocks":[5,2]}""" },
        { u => u.SetVibration(false), """{"isNoAd":false,"startTimeString":TIME,"isVibrationOn":false,"isFlashOn":true,"isSoundOn":true,"ListCarUnlocks":[5,2]}""" },
        { u => u.SetFlash(false), """{"isNoAd":false,"startTimeString":TIME,"isVibrationOn":true,"isFlashOn":false,"isSoundOn":true,"ListCarUnlocks":[5,2]}""" },
        { u => u.SetNoAd(true), """{"isNoAd":true,"startTimeString":TIME,"isVibrationOn":true,"isFlashOn":true,"isSoundOn":true,"ListCarUnlocks":[5,2]}""" },
        { u => u.UnlockCar(CarType.Bolide), """{"isNoAd":false,"startTimeString":TIME,"isVibrationOn":true,"isFlashOn":true,"isSoundOn":true,"ListCarUnlocks":[5,2,0]}""" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_on_disk_at_once_as_base64_of_the_compact_record(Action<DataUser> change, string expected)
    {
        // No frame is stepped between the change and the reading of the file, so the setter itself
        // has to do the writing.
        change(scene.User);

        // The time text differs from run to run, so it is taken from the live record. Serialising
        // it supplies the quotes and escapes that the bare TIME in the rows leaves out.
        var time = JsonSerializer.Serialize(scene.User.DataSave.startTimeString);
        Assert.Equal(expected.Replace("TIME", time), scene.StoredUserJson());
    }

    [Fact]
    public void The_switches_and_unlocks_survive_a_restart()
    {
        scene.User.SetSound(false);
        scene.User.SetFlash(false);
        scene.User.UnlockCar(CarType.Lambor);

        scene.Restart();

        Assert.False(scene.User.HasSound());
        Assert.True(scene.User.HasVibration());
        Assert.False(scene.User.HasFlash());
        // Lambor is not in the scene's catalogue, yet it must come back: loading does not filter
        // the stored list against the known cars.
        Assert.Equal([CarType.Mclaren, CarType.Laferarri, CarType.Lambor], scene.User.DataSave.ListCarUnlocks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_or_quitting_writes_the_record_even_when_nothing_changed(bool pause)
    {
        // A pause keeps the same host running, so the file is read mid-run. The other case reads
        // it after the old host was disposed and a new one started.
        if (pause) scene.Host.Runtime.SetPaused(true);
        else scene.Restart();

        Assert.Contains("\"isSoundOn\":true", scene.StoredUserJson());
    }

    /// <summary>
    /// The free cars are defaults for a missing record, not for a missing list: a record without
    /// ListCarUnlocks, or with null there, loads with no cars. Keys the record does not know, here
    /// startTime and coins, are ignored. Stored order is kept, so [3,1] gives LamAven and then
    /// Camaro.
    /// </summary>
    public static TheoryData<string, bool, CarType[]> StoredRecords => new()
    {
        // stored JSON, sound switch, unlocked cars as loaded
        { """{"isSoundOn":true,"ListCarUnlocks":[0]}""", true, [CarType.Bolide] },
        { """{"isNoAd":false,"isSoundOn":true}""", true, [] },
        { """{"isSoundOn":false,"ListCarUnlocks":null}""", false, [] },
        { """{"isSoundOn":true,"startTime":"2024-01-01T00:00:00","coins":7,"ListCarUnlocks":[3,1]}""", true, [CarType.LamAven, CarType.Camaro] },
    };

    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void A_stored_record_loads_as_stored_whatever_keys_it_lacks_or_adds(string json, bool sound, CarType[] unlocked)
    {
        scene.StopAndWrite(PreferencesWithUser(Base64(json)));

        Assert.Equal(sound, scene.User.HasSound());
        Assert.Equal(unlocked, scene.User.DataSave.ListCarUnlocks);
        // An incomplete or extended record is normal input, so loading it must not even log a
        // warning.
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The second item is raw JSON that is pasted into the file, which is why strings carry their
    /// own quotes and 42 stands bare. The UTF-8 row encodes its bytes directly because the Base64
    /// helper starts from text and can produce only valid UTF-8.
    /// </summary>
    public static TheoryData<string, string> UnreadableValues => new()
    {
        { "not Base64", "\"not base64 at all!\"" },
        { "not UTF-8", JsonSerializer.Serialize(Convert.ToBase64String([0x7B, 0xFF, 0xFE, 0x7D])) },
        { "not JSON", JsonSerializer.Serialize(Base64("isSoundOn=false")) },
        { "not an object", JsonSerializer.Serialize(Base64("[false,true]")) },
        { "a field of the wrong type", JsonSerializer.Serialize(Base64("""{"isSoundOn":"off"}""")) },
        { "a number", "42" },
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void An_unreadable_stored_value_starts_afresh_and_is_kept_aside_in_the_file(string why, string storedJsonValue)
    {
        // With two dollar signs, single braces are literal JSON and double braces insert the
        // value. Tutorial is an unrelated key, there to show that recovery leaves its neighbours
        // alone.
        scene.StopAndWrite($$"""{"DataUser":{{storedJsonValue}},"Tutorial":1}""");

        Assert.True(scene.User.HasSound(), why);
        Assert.Equal([CarType.Mclaren, CarType.Laferarri], scene.User.DataSave.ListCarUnlocks);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The stored DataUser could not be read"));

        using var file = JsonDocument.Parse(File.ReadAllText(scene.PreferencesFile));
        // Single fails on a second copy as well as on none, so one bad value has to be set aside
        // exactly once.
        var kept = file.RootElement.EnumerateObject().Single(p => p.Name.StartsWith("DataUser.unreadable-"));
        var original = JsonDocument.Parse(storedJsonValue).RootElement;
        // The copy is stored as a string in either case: a string keeps its content unchanged,
        // while the number 42 is kept as its raw text "42".
        Assert.Equal(original.ValueKind == JsonValueKind.String ? original.GetString() : original.GetRawText(), kept.Value.GetString());
        Assert.Equal(1, file.RootElement.GetProperty("Tutorial").GetInt32());
        // The bad value has moved, not been duplicated: DataUser stays absent until something is
        // saved again.
        Assert.False(file.RootElement.TryGetProperty(DataUser.Key, out _));

        // Saving must work normally after the recovery, and the next start must read the new
        // record.
        scene.User.SetSound(false);
        scene.Restart();
        Assert.False(scene.User.HasSound());
    }

    [Fact]
    public void An_empty_stored_value_is_no_record_and_gets_the_defaults()
    {
        scene.StopAndWrite(PreferencesWithUser(""));

        Assert.True(scene.User.HasSound());
        // The free cars are listed here, unlike for a stored record that merely lacks its list.
        Assert.Equal([CarType.Mclaren, CarType.Laferarri], scene.User.DataSave.ListCarUnlocks);
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_run_starts_from_defaults()
    {
        // Sound goes off first, so finding it on later shows that the earlier choice did not
        // survive the damage.
        scene.User.SetSound(false);
        // The text breaks off inside a string, so the file as a whole cannot be parsed and no
        // single value can be rescued from it.
        scene.StopAndWrite("{\"DataUser\": \"eyJpc1NvdW5k");

        Assert.True(scene.User.HasSound());
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(scene.PreferencesFile)!, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void A_block_that_is_not_listed_comes_back_as_none_without_a_message()
    {
        Assert.Null(scene.Manager.GetData<DataCurrency>());
        Assert.Null(scene.Manager.GetAsset<ColorAsset>());
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
