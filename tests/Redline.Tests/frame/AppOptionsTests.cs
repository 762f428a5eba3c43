/*
 * Checks that the app's own command-line switches parse together with the host's, appear in the
 * usage text, and reject an unusable export folder.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Tests.Frame;

public class AppOptionsTests
{
    [Fact]
    public void The_apps_options_are_read_beside_the_hosts_and_listed_in_the_usage()
    {
        // One pass over the arguments fills two records, and comparing whole records also catches
        // a switch that sets a field it should not.
        var (host, app) = HostOptions.Parse(["--headless", "--console", "--gallery", "--export-sounds", "sounds"], AppOptions.Table, new AppOptions());

        Assert.Equal(new HostOptions { Headless = true }, host);
        Assert.Equal(new AppOptions { Console = true, Gallery = true, ExportSoundsDir = "sounds" }, app);
        foreach (var synopsis in new[] { "--console ", "--gallery ", "--export-sounds DIR " })
            Assert.Contains(AppOptions.Usage.Split(Environment.NewLine), l => l.TrimStart().StartsWith(synopsis, StringComparison.Ordinal));
    }

    [Fact]
    public void An_export_folder_that_is_a_file_is_refused_naming_it()
    {
        // GetTempFileName creates the file, so the path really exists as a file when it is parsed.
        var file = Path.GetTempFileName();
        try
        {
            var error = Assert.Throws<OptionsException>(() => HostOptions.Parse(["--export-sounds", file], AppOptions.Table, new AppOptions()));
            Assert.Equal($"--export-sounds: '{file}' is a file, not a folder", error.Message);
            Assert.False(error.ShowsUsage);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
