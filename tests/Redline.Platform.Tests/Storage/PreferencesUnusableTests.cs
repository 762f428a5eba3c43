/*
 * Puts obstacles at the preferences path or at its temp path and saves repeatedly. The first two
 * tests expect the store to switch to memory, keep the latest value and log a single warning. The
 * third is the contrast: a dangling link must not trigger that state, and saving works as usual.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Storage;

/// <summary>A preferences file the store cannot use: it runs on in memory, says so once, and leaves the disk as it was.</summary>
[Collection(LogCollection.Name)]
public sealed class PreferencesUnusableTests : IDisposable
{
    private readonly QuietLog _quiet = new();
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferencesUnusableTests() => _path = _folder.File("preferences.json");

    public void Dispose()
    {
        _quiet.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_folder_in_its_place_is_said_once_and_saves_leave_nothing_behind()
    {
        Directory.CreateDirectory(_path);

        var preferences = new Preferences(_path);
        // Each pass changes the value, so every Save has something to write. Five of them show
        // that the warning is not repeated, and the last leaves laps at 4.
        for (var i = 0; i < 5; i++)
        {
            preferences.SetInt("laps", i);
            preferences.Save();
        }

        Assert.True(preferences.IsInMemory);
        Assert.Equal(4, preferences.GetInt("laps"));
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(_path, warning.Message);
        Assert.Contains("is a folder", warning.Message);
        Assert.Contains("nothing will be saved", warning.Message);
        // The listing includes folders, because the path itself is one here. A temp file or a
        // set-aside copy would show up as an extra entry.
        Assert.Equal([_path], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_said_once_and_leaves_the_saved_file_alone()
    {
        File.WriteAllText(_path, "{\"laps\":1}");
        var preferences = new Preferences(_path);
        // The temp file's place is taken, as a full disk or a read-only folder would refuse it.
        Directory.CreateDirectory(PreferencesFile.TempPath(_path));

        // Counting from 2 makes each value differ from the saved 1, so no Save is skipped as
        // unchanged.
        for (var i = 2; i < 6; i++)
        {
            preferences.SetInt("laps", i);
            preferences.Save();
        }

        Assert.True(preferences.IsInMemory);
        Assert.Equal(5, preferences.GetInt("laps"));
        var warning = Assert.Single(Log.Entries);
        Assert.Contains("cannot be written", warning.Message);
        // The save fails at the temp file, before the real file is touched, so the old content
        // stays.
        Assert.Equal("{\"laps\":1}", File.ReadAllText(_path));
    }

    [Fact]
    public void A_link_to_nothing_counts_as_no_file_and_the_first_save_replaces_it()
    {
        // The link's target is never created. On Windows, making a symbolic link can need extra
        // rights.
        File.CreateSymbolicLink(_path, _folder.File("gone.json"));

        var preferences = new Preferences(_path);
        preferences.SetInt("laps", 3);
        preferences.Save();

        Assert.False(preferences.IsInMemory);
        Assert.Empty(Log.Entries);
        Assert.Equal(3, new Preferences(_path).GetInt("laps"));
    }
}
