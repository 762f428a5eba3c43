/*
 * Checks where and under which name a sound is saved as WAV, and what the listen screen tells the
 * user. Every test works in its own temporary folder that plays the part of the home folder, and
 * Env supplies matching environment variables, so the real music folder is not touched.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>"Save as WAV": which folder, which file name, never over a file, and a clear word when it cannot be written.</summary>
public sealed class SaveAsWavTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("redline-wav-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// With configHome left null the settings are looked for in .config under the home folder,
    /// which is where the folder test writes them.
    /// </summary>
    private Func<string, string?> Env(string? configHome = null) => name => name switch
    {
        "HOME" => home,
        "XDG_CONFIG_HOME" => configHome,
        _ => null,
    };

    /// <summary>
    /// An entry that names the home folder itself or a relative path is ignored, and Music is used
    /// as if nothing were set.
    /// </summary>
    [Theory]
    [InlineData(null, "Music")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Songs\"", "Songs")]
    [InlineData("# comment\nXDG_MUSIC_DIR=\"$HOME/My Music\"\n", "My Music")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/\"", "Music")]
    [InlineData("XDG_MUSIC_DIR=\"relative/path\"", "Music")]
    public void The_music_folder_is_the_xdg_one_else_music_in_the_home_folder(string? userDirs, string expected)
    {
        // Null stands for a missing settings file.
        if (userDirs is not null)
        {
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs);
        }
        Assert.Equal(Path.Combine(home, expected), SoundFiles.MusicFolder(Env()).TrimEnd('/'));
    }

    /// <summary>
    /// Separators and other special characters become underscores and leading dots are dropped, so
    /// "../../etc/passwd" first gives ".._.._etc_passwd" and then "_.._etc_passwd". A title with
    /// nothing left becomes "sound".
    /// </summary>
    [Theory]
    [InlineData("Wail siren", "Wail siren")]
    [InlineData("../../etc/passwd", "_.._etc_passwd")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "a_b_c_d_e_f_g_h_i_j")]
    [InlineData("...", "sound")]
    [InlineData("  ", "sound")]
    [InlineData("tab\there", "tab_here")]
    public void A_title_becomes_a_file_name_that_cannot_leave_the_folder(string title, string expected) =>
        Assert.Equal(expected, SoundFiles.SafeName(title));

    [Fact]
    public void Saving_twice_keeps_the_first_file_and_numbers_the_next_and_the_file_is_a_playable_wav()
    {
        var clip = new AudioClip("Test-1", [0, 1000, -1000, 0], channels: 1);
        var folder = Path.Combine(home, "Music");
        var first = SoundFiles.Save(clip, "Wail siren", folder);
        // Changes the first file's content, so an overwrite by a later save would show.
        File.WriteAllText(first, "mine");
        var second = SoundFiles.Save(clip, "Wail siren", folder);
        var third = SoundFiles.Save(clip, "Wail siren", folder);

        Assert.Equal(Path.Combine(folder, "Wail siren.wav"), first);
        Assert.Equal(Path.Combine(folder, "Wail siren (2).wav"), second);
        Assert.Equal(Path.Combine(folder, "Wail siren (3).wav"), third);
        Assert.Equal("mine", File.ReadAllText(first));
        var bytes = File.ReadAllBytes(second);
        // A WAV file begins with "RIFF", then four bytes of size, then "WAVE" at offset 8.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
    }

    [Fact]
    public void The_listen_screen_says_where_it_saved_and_says_so_clearly_when_the_folder_cannot_be_written()
    {
        // The setting is static and shared with other tests, so it is put back in the finally
        // block even when an assertion fails.
        var previous = SoundFiles.Environment;
        try
        {
            using var app = new SoundsApp();
            SoundFiles.Environment = Env();
            app.OpenListen();
            app.Listen.ClickSaveWav();
            var saved = Path.Combine(home, "Music", app.Listen.currentData!.CarSoundName + ".wav");
            Assert.True(File.Exists(saved));
            Assert.Contains(app.App.Services.Toasts.History, t => t.Contains(saved, StringComparison.Ordinal));

            // A file where the folder should be.
            Directory.Delete(Path.Combine(home, "Music"), recursive: true);
            // With a plain file in that place the folder cannot be created, so the save fails. The
            // newest toast has to say so, and the screen stays open.
            File.WriteAllText(Path.Combine(home, "Music"), "");
            app.Listen.ClickSaveWav();
            Assert.Contains("Could not save the sound", app.App.Services.Toasts.History[^1], StringComparison.Ordinal);
            Assert.True(app.Listen.isShowing);
        }
        finally
        {
            SoundFiles.Environment = previous;
        }
    }
}
