/*
 * Runs a short script headless and checks where its dump files land, with the data folder kept
 * inside a temporary folder too.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

/// <summary>A script's dump with a relative path lands beside its shots, as a shot does.</summary>
public sealed class DumpPathTests : IDisposable
{
    private static readonly AppDefinition App = new("dump test", "Empty", scenes => scenes.Register("Empty", _ => new Node("Thing")));

    private readonly string folder = Directory.CreateTempSubdirectory("redline-dump-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Run(string script, string? shotDir) =>
        HeadlessRun.Run(App, new HostOptions { Headless = true, DataDir = Path.Combine(folder, "data"), ShotDir = shotDir }, Script.Parse(script, "dump.script"));

    [Fact]
    public void A_relative_dump_goes_under_the_shot_directory_and_an_absolute_one_where_it_says()
    {
        var shots = Path.Combine(folder, "shots");
        var elsewhere = Path.Combine(folder, "elsewhere", "tree.json");

        // The test creates neither "trees" nor "elsewhere", so the dump has to make missing
        // folders. The absolute path is quoted, and the closing quit ends the run. "Thing", the
        // node the scene makes, shows that the dump holds the tree.
        Run($"dump trees/home.json\ndump \"{elsewhere}\"\nquit\n", shots);

        Assert.Contains("\"Thing\"", File.ReadAllText(Path.Combine(shots, "trees", "home.json")));
        Assert.True(File.Exists(elsewhere));
    }
}
