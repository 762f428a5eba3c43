/*
 * Pins down the order and lifetime rules of EventDispatcher: who hears a post, how often, and what
 * removal, exceptions and scene changes do to the registrations. Callbacks write into the shared
 * calls list, so one comparison checks order, count and payload together. The dispatcher comes
 * into being on first use of Instance and belongs to the current scene, which is why the tests
 * need a running host but register no dispatcher themselves.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Frame;

public class EventDispatcherTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Every call returns a distinct delegate, so a test that removes a listener must keep the one
    /// it registered. A null payload is recorded as "-".
    /// </summary>
    private Action<object?> Callback(string name) => p => calls.Add($"{name}:{p ?? "-"}");

    [Fact]
    public void Posting_with_no_listener_does_nothing_but_creates_the_dispatcher()
    {
        // Asking HasInstance must not create the dispatcher; reading Instance does.
        Assert.False(EventDispatcher.HasInstance());
        EventDispatcher.Instance.PostEvent(EventID.ShowCar, null);
        Assert.True(EventDispatcher.HasInstance());
        Assert.Equal("Singleton - EventDispatcher", EventDispatcher.Instance.Node.Name);
    }

    [Fact]
    public void A_callback_registered_twice_runs_twice_and_one_remove_drops_the_last_copy()
    {
        var d = EventDispatcher.Instance;
        var a = Callback("a");
        var b = Callback("b");
        d.RegisterListener(EventID.KeyOn, a);
        d.RegisterListener(EventID.KeyOn, b);
        d.RegisterListener(EventID.KeyOn, a);
        d.PostEvent(EventID.KeyOn, 1);
        // Removal takes the last matching copy, as with C# delegates: a, b, a becomes a, b.
        // Dropping the first copy would give "b:2", "a:2" instead.
        d.RemoveListener(EventID.KeyOn, a);
        d.PostEvent(EventID.KeyOn, 2);
        Assert.Equal(["a:1", "b:1", "a:1", "a:2", "b:2"], calls);
    }

    [Fact]
    public void A_listener_added_during_a_post_hears_only_later_posts()
    {
        var d = EventDispatcher.Instance;
        var late = Callback("late");
        d.RegisterListener(EventID.EngineOn, p =>
        {
            // Each post registers late once more, so two copies exist at the end. It has run once,
            // because only the first copy was in place when the second post began.
            calls.Add("first");
            d.RegisterListener(EventID.EngineOn, late);
        });
        d.PostEvent(EventID.EngineOn, null);
        d.PostEvent(EventID.EngineOn, null);
        Assert.Equal(["first", "first", "late:-"], calls);
    }

    [Fact]
    public void A_failing_callback_stops_that_post_only()
    {
        var d = EventDispatcher.Instance;
        var fail = true;
        // Throws on the first post only. The second callback is skipped that time, but both
        // registrations survive and run on the next post.
        d.RegisterListener(EventID.SelectColor, _ => { if (fail) throw new InvalidOperationException("bad"); calls.Add("first"); });
        d.RegisterListener(EventID.SelectColor, Callback("second"));
        Assert.Throws<InvalidOperationException>(() => d.PostEvent(EventID.SelectColor, null));
        fail = false;
        d.PostEvent(EventID.SelectColor, "x");
        Assert.Equal(["first", "second:x"], calls);
    }

    [Fact]
    public void An_emptied_event_is_dropped_at_its_next_post_and_can_be_registered_again()
    {
        var d = EventDispatcher.Instance;
        var a = Callback("a");
        d.RegisterListener(EventID.RefeshCar, a);
        d.RemoveListener(EventID.RefeshCar, a);
        d.PostEvent(EventID.RefeshCar, null);
        // The post above has already dropped the empty event, so this removal meets an unknown
        // event and must be harmless.
        d.RemoveListener(EventID.RefeshCar, a);
        d.RegisterListener(EventID.RefeshCar, a);
        d.PostEvent(EventID.RefeshCar, null);
        Assert.Equal(["a:-"], calls);
    }

    [Fact]
    public void A_second_dispatcher_removes_its_node_and_the_first_keeps_its_listeners()
    {
        var first = EventDispatcher.Instance;
        first.RegisterListener(EventID.KeyOn, Callback("a"));
        var second = new Node("Second").AddBehaviour<EventDispatcher>();
        // The surplus dispatcher's node is gone by the end of this frame.
        host.Step();

        Assert.False(second.Node.IsAlive);
        Assert.Same(first, EventDispatcher.Instance);
        var sender = new Node("Sender").AddBehaviour<Sender>();
        // Posting through a behaviour and without a payload must reach the first dispatcher and
        // deliver null.
        sender.PostEvent(EventID.KeyOn);
        Assert.Equal(["a:-"], calls);
    }

    [Fact]
    public void Unloading_the_scene_drops_every_registration()
    {
        host.Runtime.Scenes.Register("Other", _ => { });
        EventDispatcher.Instance.RegisterListener(EventID.KeyOn, Callback("a"));
        host.Runtime.Scenes.Load("Other");
        Assert.False(EventDispatcher.HasInstance());
        // This creates a new dispatcher, so an empty list shows that the old registrations were
        // not carried over.
        EventDispatcher.Instance.PostEvent(EventID.KeyOn, null);
        Assert.Empty(calls);
    }

    private sealed class Sender : Behaviour;
}
