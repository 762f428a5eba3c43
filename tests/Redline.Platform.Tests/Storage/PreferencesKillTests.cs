/*
 * Kills separate processes while they save and checks that each preferences file left behind is
 * complete. The test gives every writer its own file, waits until each has saved once, lets them
 * run for the given time and kills them. Only after they have exited are the files parsed, loaded
 * and checked.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Redline.Platform.Tests.Storage;

public sealed class PreferencesKillTests
{
    // A kill lands inside the write itself only about one time in three, so each run kills several writers.
    private const int ProbesPerRun = 4;

    private static readonly string ProbePath = Path.Combine(AppContext.BaseDirectory, "Redline.Platform.KillProbe.dll");

    [Theory]
    [InlineData(300)]
    [InlineData(700)]
    [InlineData(1100)]
    public void Writers_killed_while_saving_leave_whole_files(int runMilliseconds)
    {
        using var folder = new TempFolder();
        // A folder per writer lets the later check demand that the folder holds one file.
        var paths = Enumerable.Range(0, ProbesPerRun).Select(i => folder.File($"probe{i}/preferences.json")).ToList();
        var probes = new List<Process>();
        try
        {
            probes.AddRange(paths.Select(StartProbe));
            // The run time starts only once every file exists, so process start-up does not use it
            // up.
            for (var i = 0; i < probes.Count; i++)
                WaitForFirstSave(probes[i], paths[i]);
            Thread.Sleep(runMilliseconds);
        }
        finally
        {
            // Waiting for the exit ensures no writer still touches a file when the checks begin.
            // The finally block also ends the writers when a first save never came.
            foreach (var probe in probes)
            {
                probe.Kill(entireProcessTree: true);
                probe.WaitForExit();
                probe.Dispose();
            }
        }

        foreach (var path in paths)
            AssertWholeFile(path);
    }

    private static void AssertWholeFile(string path)
    {
        // The raw bytes are parsed first, because loading through Preferences would move an
        // unreadable file aside.
        using (var document = JsonDocument.Parse(File.ReadAllBytes(path)))
            Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        // Loading comes before the folder listing, since the constructor removes a temp file that
        // a killed save left behind.
        var preferences = new Preferences(path);
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        // Payload and round come from the same save, so the file is not a mix of two.
        var round = preferences.GetInt("round", -1);
        Assert.StartsWith($"{round}:", preferences.GetString("payload"));
    }

    private static void WaitForFirstSave(Process probe, string path)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            if (probe.HasExited)
                Assert.Fail($"Probe exited early ({probe.ExitCode}): {probe.StandardError.ReadToEnd()}");
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
                Assert.Fail("Probe never saved");
            Thread.Sleep(10);
        }
    }

    private static Process StartProbe(string preferencesPath)
    {
        Assert.True(File.Exists(ProbePath), $"{ProbePath} is not next to the test assembly");
        // Redirected error output lets an early exit be reported with the probe's own message.
        var start = new ProcessStartInfo(DotnetHost(), [ProbePath, preferencesPath]) { RedirectStandardError = true };
        return Process.Start(start) ?? throw new InvalidOperationException("Probe did not start");
    }

    private static string DotnetHost()
    {
        // A test runner may be its own executable, which cannot run the probe's dll, so the
        // current process is used only when it is named dotnet.
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host)
            return host;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
