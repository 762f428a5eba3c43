/*
 * Checks who may use a data folder and what a run does when the folder or its log file is
 * unusable. A folder in use, or a path that is a file, stops the host from starting with a
 * DataFolderException; a folder that cannot be made, or a log that cannot be opened, costs one
 * warning and the run goes on. One test needs a holder that can be killed, so it starts a separate
 * probe process.
 */
using System.Diagnostics;
using Redline.Platform.Tests.Diagnostics;
using Redline.Platform.Tests.Storage;
using Xunit;

namespace Redline.Platform.Tests.Hosting;

[Collection(LogCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly QuietLog quiet = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        quiet.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Only a path; nothing creates it here, so a test can first put a file or a folder in its
    /// place.
    /// </summary>
    private string Data => folder.File("data");

    [Fact]
    public void A_second_run_on_one_folder_is_refused_naming_it_and_the_first_ones_end_frees_it()
    {
        using (new HeadlessHost(Data))
        {
            var error = Assert.Throws<DataFolderException>(() => new HeadlessHost(Data));
            Assert.Equal(
                $"Redline is already running with the data folder {Data}; close it first, or give this run another folder with --data-dir.",
                error.Message);
        }
        // Starting without an exception is the check: disposing the first host released the
        // folder.
        using var again = new HeadlessHost(Data);
    }

    [Fact]
    public void A_run_killed_outright_leaves_no_lock_behind()
    {
        using var probe = HoldingProbe(Data);
        try
        {
            Assert.Throws<DataFolderException>(() => new HeadlessHost(Data));
        }
        finally
        {
            probe.Kill();
            // Kill only requests the end. The wait makes sure the process is gone, and its hold on
            // the folder with it, before the next host starts.
            probe.WaitForExit();
        }
        // The lock file outlives the killed process, so its mere presence must not count as a
        // running instance.
        Assert.True(File.Exists(Path.Combine(Data, Platform.LockFileName)));
        using var host = new HeadlessHost(Data);
    }

    [Fact]
    public void A_file_named_as_the_data_folder_is_refused_naming_it()
    {
        File.WriteAllText(Data, "");

        var error = Assert.Throws<DataFolderException>(() => new HeadlessHost(Data));

        Assert.Contains(Data, error.Message);
        Assert.Contains("is a file, not a folder", error.Message);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_runs_on_with_the_log_on_the_console_and_settings_in_memory()
    {
        File.WriteAllText(folder.File("blocked"), "");
        // A folder cannot be made beneath a file, so creating this path fails.
        var data = Path.Combine(folder.File("blocked"), "data");

        using (var host = new HeadlessHost(data))
        {
            Platform.Preferences.SetInt("laps", 3);
            host.Step();
            Assert.True(Platform.Preferences.IsInMemory);
            var warning = Assert.Single(Log.Entries);
            Assert.Contains(data, warning.Message);
            Assert.Contains("nothing will be saved", warning.Message);
        }
        // Checked after the host has closed, so a save attempted at shutdown would show up too.
        Assert.Equal([folder.File("blocked")], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_once_and_the_run_goes_on()
    {
        // A folder sitting at the log file's path makes opening that file fail, while the data
        // folder itself stays usable.
        Directory.CreateDirectory(Path.Combine(Data, Platform.LogFileName));

        using var host = new HeadlessHost(Data);
        Platform.Preferences.SetInt("laps", 3);
        host.Step();
        Platform.Preferences.Save();

        var warning = Assert.Single(Log.Entries);
        Assert.Contains(Path.Combine(Data, Platform.LogFileName), warning.Message);
        Assert.Contains("console only", warning.Message);
        // A fresh Preferences reads the value back from disk, so losing the log did not push
        // settings into memory.
        Assert.Equal(3, new Preferences(Path.Combine(Data, Platform.PreferencesFileName)).GetInt("laps"));
    }

    /// <summary>
    /// Starts the probe and returns once it reports that it holds the folder. ReadLine blocks until
    /// then, and gives null if the probe ends without a word, which fails the assert.
    /// </summary>
    private static Process HoldingProbe(string data)
    {
        var probePath = Path.Combine(AppContext.BaseDirectory, "Redline.Platform.KillProbe.dll");
        var start = new ProcessStartInfo(DotnetHost(), [probePath, "--hold", data]) { RedirectStandardOutput = true, RedirectStandardError = true };
        var probe = Process.Start(start) ?? throw new InvalidOperationException("Probe did not start");
        var line = probe.StandardOutput.ReadLine();
        // The message is built even when the check passes, so standard error is read only after
        // the probe has exited; reading it to the end while the probe lives would block.
        Assert.True(line == "held", $"Probe said '{line}': {(probe.HasExited ? probe.StandardError.ReadToEnd() : "")}");
        return probe;
    }

    /// <summary>
    /// Prefers a non-empty DOTNET_HOST_PATH, then the current process if it is itself dotnet, and
    /// last the bare name, which is looked up on the search path.
    /// </summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host)
            return host;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
