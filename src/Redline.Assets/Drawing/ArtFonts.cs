/*
 * Supplies four shared typefaces, each resolved on first use and then kept by its Lazy. Load asks
 * fontconfig's fc-match for a file, then tries a fixed DejaVu path, and ends with Skia's default
 * typeface. Callers share the instances, so they must not dispose them.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>
/// The typefaces art is lettered with, loaded from files: the font manager of the dependency-free
/// native build finds no font by family name.
/// </summary>
internal static class ArtFonts
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/";

    private static readonly Lazy<SKTypeface> heading = new(() => Load("DejaVu Sans Condensed:bold", DejaVu + "DejaVuSansCondensed-Bold.ttf"));
    private static readonly Lazy<SKTypeface> headingItalic = new(() => Load("DejaVu Sans Condensed:bold:italic", DejaVu + "DejaVuSansCondensed-BoldOblique.ttf"));
    private static readonly Lazy<SKTypeface> bold = new(() => Load("DejaVu Sans:bold", DejaVu + "DejaVuSans-Bold.ttf"));
    private static readonly Lazy<SKTypeface> regular = new(() => Load("DejaVu Sans", DejaVu + "DejaVuSans.ttf"));

    /// <summary>Bold condensed, for headings and titles.</summary>
    public static SKTypeface Heading => heading.Value;
    public static SKTypeface HeadingItalic => headingItalic.Value;
    public static SKTypeface Bold => bold.Value;
    public static SKTypeface Regular => regular.Value;

    /// <summary>
    /// Since fc-match prints its nearest match even for a missing family, the result may be another
    /// font; the fixed path is tried when the lookup yields nothing or its file doesn't load.
    /// </summary>
    private static SKTypeface Load(string pattern, string fallbackFile)
    {
        foreach (var file in new[] { FontConfigMatch(pattern), fallbackFile })
        {
            if (file is null || !File.Exists(file)) continue;
            var typeface = SKTypeface.FromFile(file);
            if (typeface is not null) return typeface;
        }
        return SKTypeface.Default;
    }

    private static string? FontConfigMatch(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { "-f", "%{file}", pattern },
        };
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Drained in the background so that the child can't stall on a full error pipe while
            // its output is being read.
            _ = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            // ExitCode may be read only after the process has exited, so the wait is tested first.
            if (!process.WaitForExit(5000) || process.ExitCode != 0) return null;
            return output.Trim() is { Length: > 0 } file ? file : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when fc-match isn't installed; null sends Load on to the
            // fallback file.
            return null;
        }
    }
}
