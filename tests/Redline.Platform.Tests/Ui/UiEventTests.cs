/*
 * Checks how UiEvent calls its listeners and what happens to them when their owner is spawned as a
 * copy. The first tests use a bare event and local delegates. The later ones spawn a template
 * whose events point at behaviours in its own tree, then invoke or tap the copy and compare the
 * counters on both sides.
 */
using Redline.Platform.Tests.Diagnostics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class UiEventTests
{
    private sealed class Counter : Behaviour
    {
        public int Count;
        public int Last;
        public void Increment() => Count++;
        public void Take(int value) => Last = value;
    }

    /// <summary>
    /// Not a Behaviour and in no node tree, so a spawned copy has no counterpart of it to call.
    /// </summary>
    private sealed class Outside
    {
        public int Count;
        public void Increment() => Count++;
    }

    private sealed class Relay : Behaviour
    {
        public UiEvent Fired { get; } = new();
        public UiEvent<int> Valued { get; } = new();
    }

    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_call_apply_from_the_next()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        // Declared first because the listener below refers to it before it has a value; it is set
        // by the time Invoke runs.
        Action? second = null;
        e.Add(() =>
        {
            calls.Add("first");
            e.Remove(second!);
            e.Add(() => calls.Add("late"));
        });
        second = () => calls.Add("second");
        e.Add(second);

        e.Invoke();
        // The call keeps to the listeners present when it began: the removed one still runs and
        // the added one waits.
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        e.RemoveAll();
        e.Invoke();
        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_rest_still_run()
    {
        using var log = new QuietLog();
        var ran = false;
        var e = new UiEvent<int>();
        e.Add(_ => throw new InvalidOperationException("boom"));
        e.Add(_ => ran = true);

        e.Invoke(3);

        Assert.True(ran);
        Assert.True(Log.Contains("boom"));
    }

    [Fact]
    public void Removing_takes_out_one_registration_of_a_listener()
    {
        var count = 0;
        void Add() => count++;
        var e = new UiEvent();
        e.Add(Add);
        e.Add(Add);

        // Each use of the name makes a new delegate, so the match is by target and method, not by
        // reference.
        e.Remove(Add);
        e.Invoke();

        Assert.Equal(1, count);
        Assert.Equal(1, e.Count);
    }

    [Fact]
    public void A_spawned_copy_calls_its_own_copies_and_shares_outside_listeners()
    {
        using var host = new HeadlessHost();
        var template = Node.CreateTemplate("Row", ui: true);
        var relay = template.AddBehaviour<Relay>();
        var counter = Node.CreateUi("Counter", template).AddBehaviour<Counter>();
        var outside = new Outside();
        relay.Fired.Add(counter.Increment);
        relay.Fired.Add(outside.Increment);
        relay.Valued.Add(counter.Take);

        var copy = Spawner.Spawn(relay);
        var copyCounter = copy.Node.FindChild("Counter")!.GetBehaviour<Counter>()!;
        copy.Fired.Invoke();
        copy.Valued.Invoke(7);

        Assert.Equal(1, copyCounter.Count);
        Assert.Equal(7, copyCounter.Last);
        // The copy's listener was redirected to the copied counter, so the template's stays at 0,
        // while the outside object is shared.
        Assert.Equal(0, counter.Count);
        Assert.Equal(1, outside.Count);

        copy.Fired.RemoveAll();
        // The copy has its own listener list, so clearing it leaves the template's two.
        Assert.Equal(2, relay.Fired.Count);
    }

    [Fact]
    public void A_spawned_button_clicks_into_its_own_tree()
    {
        using var world = new UiWorld();
        var template = Node.CreateTemplate("Tile", ui: true);
        template.Rect!.SizeDelta = new(200, 200);
        template.AddBehaviour<Image>();
        var button = template.AddBehaviour<Button>();
        var counter = template.AddBehaviour<Counter>();
        button.OnClick.Add(counter.Increment);

        var tile = Spawner.Spawn(template, world.Root);
        world.Step();
        world.Tap(UiWorld.Screen(0, 0));

        // The tap reaches the copy in the canvas, and the click must count on the copy's
        // behaviour, not the template's.
        Assert.Equal(1, tile.GetBehaviour<Counter>()!.Count);
        Assert.Equal(0, counter.Count);
    }
}
