/*
 * Runs a tiny app from start to exit code and checks that failures a user can cause give 1 and a
 * message on standard error. Run sends each run to the same data folder with a script that waits
 * briefly and quits. Standard error is redirected for the whole test and restored first in
 * Dispose.
 */
using Redline.Platform.Automation;
using Redline.Platform.Tests.Diagnostics;
using Redline.Platform.Tests.Storage;
using Xunit;

namespace Redline.Platform.Tests.Hosting;

[Collection(LogCollection.Name)]
public sealed class HeadlessRunExitTests : IDisposable
{
    private static readonly AppDefinition App = new("Test", "Only", scenes => scenes.Register("Only", _ => new Node("Thing")));
    private readonly QuietLog quiet = new();
    private readonly TempFolder folder = new();
    private readonly StringWriter errors = new();
    /// <summary>
    /// Captured by the initialiser, before the constructor body replaces the writer.
    /// </summary>
    private readonly TextWriter oldError = Console.Error;

    public HeadlessRunExitTests() => Console.SetError(errors);

    public void Dispose()
    {
        Console.SetError(oldError);
        quiet.Dispose();
        folder.Dispose();
    }

    private int Run(HostOptions options) =>
        HeadlessRun.Run(App, options with { DataDir = folder.File("data") }, Script.Parse("wait 0.1\nquit\n", "test"));

    [Fact]
    public void A_data_folder_held_by_another_run_exits_with_1_saying_so()
    {
        using var other = new HeadlessHost(folder.File("data"));

        Assert.Equal(1, Run(new HostOptions()));
        Assert.Contains("already running with the data folder", errors.ToString());
    }

    [Fact]
    public void A_tree_dump_that_cannot_be_written_exits_with_1_naming_the_path()
    {
        File.WriteAllText(folder.File("blocked"), "");
        var dump = Path.Combine(folder.File("blocked"), "tree.json");

        Assert.Equal(1, Run(new HostOptions { DumpTreeFile = dump }));
        Assert.StartsWith($"Redline could not write the node tree to {dump}: ", errors.ToString());
        // The same data folder works again, so the failed run had released it; a folder still held
        // would give 1 here too.
        Assert.Equal(0, Run(new HostOptions { DumpTreeFile = folder.File("tree.json") }));
        Assert.True(File.Exists(folder.File("tree.json")));
    }
}
