/*
 * Drives scene loads that fail while building or preparing, plus one clean switch, and checks
 * which scene is active, which hooks ran and what was logged. Recorder behaviours write their
 * hooks to the shared journal as "node.hook". The tests read the process-wide log, so the class
 * belongs to the log collection and QuietLog empties the log before the host is built.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Core;

[Collection(LogCollection.Name)]
public sealed class SceneFaultTests : IDisposable
{
    private readonly QuietLog quiet = new();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The same list instance is handed to Recorder.Ambient and kept here, so a test can read and
    /// clear what the recorders write.
    /// </summary>
    private readonly List<string> journal = Recorder.Ambient = [];

    public void Dispose()
    {
        // The host closes first, so that the log reset in QuietLog also clears whatever closing it
        // logs.
        host.Dispose();
        quiet.Dispose();
    }

    private SceneManager Scenes => host.Runtime.Scenes;

    private void Journalled(string name) => new Node(name).AddBehaviour<Recorder>();

    [Fact]
    public void A_scene_whose_build_throws_is_reported_and_the_app_stays_on_the_scene_it_has()
    {
        Scenes.Register("First", _ => Journalled("Old"));
        Scenes.Register("Broken", _ =>
        {
            Journalled("Half");
            var kept = new Node("KeptHalf");
            // Marked to outlive scene changes, this node would be left among the survivors if only
            // the failed scene's own roots were removed.
            kept.KeepAcrossScenes();
            kept.AddBehaviour<Recorder>();
            throw new InvalidOperationException("layout missing");
        });
        host.Start("First");
        host.Step();
        // Forgets the hooks of the first start and step, so the journal holds just what happens
        // from the failed load on.
        journal.Clear();

        Scenes.Load("Broken");
        host.Step();

        Assert.Equal("First", Scenes.Active.Name);
        Assert.Equal(["Old"], Scenes.Active.Roots.Select(r => r.Name));
        Assert.DoesNotContain(Scenes.Survivors.Roots, r => r.Name == "KeptHalf");
        // The half-built nodes never ran a hook; the old scene never noticed.
        Assert.Equal(["Old.update", "Old.late"], journal);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("'Broken'", error.Message);
        Assert.Contains("layout missing", error.Message);
        Assert.NotNull(error.StackTrace);
    }

    [Fact]
    public void A_scene_switch_still_ends_the_old_scene_before_the_new_one_starts()
    {
        Scenes.Register("First", _ => Journalled("Old"));
        Scenes.Register("Second", _ => Journalled("New"));
        host.Start("First");
        journal.Clear();

        Scenes.Load("Second");

        // Read straight after Load with no step between, so the switch takes place within the
        // call.
        Assert.Equal(["Old.disabled", "Old.destroyed", "New.created", "New.enabled"], journal);
        Assert.Equal("Second", Scenes.Active.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_preparation_that_throws_is_reported_inside_the_frame_and_the_scene_comes_in(bool inOneSlice)
    {
        Scenes.PrepareInOneSlice = inOneSlice;
        Scenes.Register("Next", _ => new Node("Built"), PrepareThenFail);
        var load = Scenes.LoadInBackground("Next")!;

        host.Step(5);

        Assert.True(load.IsDone);
        Assert.Equal("Next", Scenes.Active.Name);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("'Next'", error.Message);
        Assert.Contains("picture job failed", error.Message);
    }

    /// <summary>
    /// An iterator body runs only as it is advanced: the first advance reports 0.5 and the second
    /// throws, so the failure comes midway through the preparation.
    /// </summary>
    private static IEnumerator<float> PrepareThenFail()
    {
        yield return 0.5f;
        throw new InvalidOperationException("picture job failed");
    }
}
