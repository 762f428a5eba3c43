/*
 * Starts the app headless at its first scene and checks that the remote settings holder survives
 * the change to the home screen as the same live object, even after a second holder is added.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Telemetry;

public class RemoteConfigControlTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_holder_made_by_the_loading_scene_is_still_read_in_the_main_scene_and_a_second_one_leaves_it_in_place()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Definition.FirstScene);
        var first = RemoteConfigControl.instance;
        Assert.True(host.StepUntil(() => host.Find<ScreenHome>() is { isShowing: true }));

        new Node("Another").AddBehaviour<RemoteConfigControl>().time_load_startapp = 1;

        Assert.NotNull(first);
        Assert.Same(first, RemoteConfigControl.instance);
        Assert.True(first.IsAlive);
        // Still the built-in 6: the 1 was written to the second holder's own field, not to the one
        // that instance returns.
        Assert.Equal(6, first.time_load_startapp);
    }
}
