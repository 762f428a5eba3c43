using Redline.Assets.Sound;
using Redline.Platform;

/// <summary>
/// "Save as WAV": the listen screen's sound written to the user's music folder under its title, never
/// over an existing file.
/// </summary>
public static class SoundFiles
{
    /// <summary>Where the folders are read from; tests give their own.</summary>
    public static Func<string, string?> Environment { get; set; } = System.Environment.GetEnvironmentVariable;

    /// <summary>The XDG music folder (from <c>user-dirs.dirs</c>), else <c>~/Music</c>.</summary>
    public static string MusicFolder(Func<string, string?> environment)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (File.Exists(dirs))
                foreach (var line in File.ReadLines(dirs))
                    if (MusicEntry(line, home) is { } folder) return folder;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Path.Combine(home, "Music");
    }

    // XDG_MUSIC_DIR="$HOME/Music": only a path under $HOME or an absolute one counts.
    private static string? MusicEntry(string line, string home)
    {
        const string key = "XDG_MUSIC_DIR=";
        var entry = line.Trim();
        if (!entry.StartsWith(key, StringComparison.Ordinal)) return null;
        var value = entry[key.Length..].Trim().Trim('"');
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
        // A music folder set to the home folder itself means "none" in that file.
        return Path.IsPathRooted(value) && Path.GetFullPath(value).TrimEnd('/') != Path.GetFullPath(home).TrimEnd('/') ? value : null;
    }

    /// <summary>A file name from a title: no path separators, control or reserved characters, never empty or hidden.</summary>
    public static string SafeName(string title)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = title.Select(ch => char.IsControl(ch) || invalid.Contains(ch) || "\\/:*?\"<>|".Contains(ch) ? '_' : ch).ToArray();
        var name = new string(chars).Trim().TrimStart('.').Trim();
        if (name.Length > 100) name = name[..100].TrimEnd();
        return name.Length == 0 ? "sound" : name;
    }

    /// <summary>Writes the clip as <c>&lt;title&gt;.wav</c>, or <c>&lt;title&gt; (2).wav</c>… when that exists; returns the path written.</summary>
    /// <exception cref="IOException">The folder or the file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not ours to write.</exception>
    public static string Save(AudioClip clip, string title, string folder)
    {
        Directory.CreateDirectory(folder);
        var bytes = WavFile.Encode(clip);
        var name = SafeName(title);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? $"{name}.wav" : $"{name} ({n}).wav");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                try
                {
                    file.Write(bytes);
                }
                catch
                {
                    file.Dispose();
                    File.Delete(path);
                    throw;
                }
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 10_000)
            {
                // Taken: try the next number.
            }
        }
    }
}
