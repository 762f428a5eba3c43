/*
 * Checks how a font pattern becomes a loaded font. FcMatch asks the fc-match command for a file;
 * FontResolver loads that file, or else searches a fonts folder, or else settles for the built-in
 * font. The resolver tests pass in their own lookup function and folder to force each of these
 * outcomes. Some tests need a real fc-match and the DejaVu fonts on the machine.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class FontLibraryTests
{
    [Theory]
    [InlineData(FontFace.Regular, "DejaVuSans")]
    [InlineData(FontFace.Bold, "DejaVuSans-Bold")]
    [InlineData(FontFace.Heading, "DejaVuSansCondensed-Bold")]
    public void Faces_resolve_to_the_system_fonts(FontFace face, string name)
    {
        Assert.Equal(name, FontLibrary.Get(face).Name);
        // Same instance, not just an equal font: resolving a face's pattern again must hit the
        // cache that Get filled.
        Assert.Same(FontLibrary.Get(face), FontLibrary.Resolve(FontLibrary.PatternOf(face)));
    }

    [Theory]
    [InlineData("DejaVu Sans; touch {0}")]
    [InlineData("$(touch {0})")]
    [InlineData("`touch {0}`")]
    [InlineData("DejaVu Sans' && touch '{0}")]
    public void A_pattern_reaches_fc_match_as_one_argument(string template)
    {
        // Each template embeds a touch of this unique path, so the file appears only if a shell
        // interprets the pattern.
        var marker = Path.Combine(Path.GetTempPath(), $"redline-font-marker-{Guid.NewGuid():N}");
        var file = FcMatch.FindFile(string.Format(template, marker));

        Assert.False(File.Exists(marker));
        // fc-match answers with its closest font even for a nonsense family name, so a file is
        // still expected.
        Assert.NotNull(file);
    }

    [Fact]
    public void A_pattern_that_looks_like_an_option_is_still_a_pattern()
    {
        // Read as an option, this would print a version text, which is not the path of an existing
        // file.
        var file = FcMatch.FindFile("--version");
        Assert.NotNull(file);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_missing_fc_match_finds_nothing()
    {
        Assert.Null(FcMatch.FindFile("DejaVu Sans", command: "/nonexistent/fc-match"));
    }

    [Fact]
    public void Without_any_font_file_the_built_in_font_is_used_with_one_warning()
    {
        using var log = new QuietLog();
        var empty = Directory.CreateTempSubdirectory("redline-fonts-").FullName;
        try
        {
            var resolver = new FontResolver(_ => null, empty);

            Assert.Same(Font.BuiltIn, resolver.Resolve("DejaVu Sans"));
            Assert.Same(Font.BuiltIn, resolver.Resolve("DejaVu Sans:bold"));
            // Two different patterns fell back, yet the warning is given once per resolver and not
            // once per pattern.
            Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public void Without_a_match_the_first_loadable_ttf_under_the_fonts_folder_is_used()
    {
        using var log = new QuietLog();
        var folder = Directory.CreateTempSubdirectory("redline-fonts-").FullName;
        try
        {
            // Sorted first, but not a font: it must be skipped.
            File.WriteAllText(Path.Combine(folder, "a-broken.ttf"), "not a font");
            Directory.CreateDirectory(Path.Combine(folder, "b"));
            File.Copy("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", Path.Combine(folder, "b", "Bold.ttf"));
            var notAFont = Path.Combine(folder, "readme.txt");
            File.WriteAllText(notAFont, "hello");
            // The lookup does return an existing file, but one that can't be loaded as a font, so
            // the resolver must go on to the folder search.
            var resolver = new FontResolver(_ => notAFont, folder);

            // The name comes from the file name, so "Bold" proves that the copy in the subfolder
            // was loaded and not the installed DejaVuSans-Bold.
            Assert.Equal("Bold", resolver.Resolve("Anything").Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_match_is_looked_up_once_per_pattern()
    {
        var lookups = 0;
        var resolver = new FontResolver(_ =>
        {
            lookups++;
            return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        }, "/nonexistent");

        var first = resolver.Resolve("DejaVu Sans");
        var second = resolver.Resolve("DejaVu Sans");
        var other = resolver.Resolve("DejaVu Sans:book");

        Assert.Same(first, second);
        // Different patterns that lead to the same file share one font, although each pattern
        // costs its own lookup: two patterns, two lookups.
        Assert.Same(first, other);
        Assert.Equal(2, lookups);
    }
}
