namespace Redline.Platform;

/// <summary>
/// Turns fontconfig patterns into fonts, once per pattern and once per file. When nothing matches it
/// falls back to the first loadable .ttf under the fonts folder, then to the built-in font, and says so
/// once in the log.
/// </summary>
internal sealed class FontResolver(Func<string, string?> findFile, string fontsDirectory)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Font> byPattern = [];
    private readonly Dictionary<string, Font> byFile = [];
    private Font? fallback;
    private bool warned;

    public Font Resolve(string pattern)
    {
        lock (gate)
        {
            if (byPattern.TryGetValue(pattern, out var cached)) return cached;
            var font = findFile(pattern) is { } file ? LoadFile(file) : null;
            if (font is null)
            {
                font = Fallback();
                if (!warned)
                {
                    warned = true;
                    Log.Warning($"No font found for '{pattern}'; using {font.Name} instead.");
                }
            }
            byPattern[pattern] = font;
            return font;
        }
    }

    private Font? LoadFile(string file)
    {
        if (byFile.TryGetValue(file, out var loaded)) return loaded;
        Font? font;
        try
        {
            font = Font.Load(file);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or IOException)
        {
            // Without SkiaSharp's native library no outline font loads; the built-in font still works.
            font = null;
        }
        if (font is not null) byFile[file] = font;
        return font;
    }

    private Font Fallback()
    {
        if (fallback is not null) return fallback;
        if (Directory.Exists(fontsDirectory))
        {
            var files = Directory.EnumerateFiles(fontsDirectory, "*.ttf", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
            foreach (var file in files)
            {
                if (LoadFile(file) is { } font) return fallback = font;
            }
        }
        return fallback = Font.BuiltIn;
    }
}
