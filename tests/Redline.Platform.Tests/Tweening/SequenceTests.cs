/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and plays them as a single
 * tween, through loops, delay, ease and nesting, and which additions it refuses. Tests build their
 * tweens once the world field has made a fresh runtime current, then advance time by hand and
 * compare box values or recorded events. StepTo moves the clock `now` before it steps the world,
 * so an event recorded during a step carries the time which that step reaches.
 */
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class SequenceTests
{
    private readonly TweenWorld world = new();
    private readonly List<string> events = [];
    private float now;

    /// <summary>
    /// The ease is linear so that expected values are plain proportions of time. A name makes
    /// completion record an event; the time in it is read when the callback runs, not when the
    /// tween is made.
    /// </summary>
    private Tween Linear(Box box, float end, float duration, string? name = null) =>
        Tweens.To(box, () => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(name is null ? null : () => Record(name));

    private void Record(string name) => events.Add($"{name}@{now:0.##}");

    /// <summary>
    /// The time is absolute, so StepTo(2f) after StepTo(0.5f) takes six steps of 0.25. The small
    /// tolerance stops a rounding shortfall in the summed clock from causing an extra step.
    /// </summary>
    private void StepTo(float time, float step = 0.25f)
    {
        while (now < time - 1e-4f)
        {
            now += step;
            world.Step(step);
        }
    }

    [Fact]
    public void Places_tweens_by_append_join_insert_interval_and_callback()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var d = new Box();
        var sequence = Tweens.Sequence()
            .Append(Linear(a, 10f, 1f, "a"))            // 0 – 1
            .Join(Linear(b, 10f, 0.5f, "b"))            // 0 – 0.5
            .AppendInterval(0.5f)                       // 1 – 1.5
            .AppendCallback(() => Record("callback"))   // 1.5
            .Insert(0.25f, Linear(c, 10f, 0.5f, "c"))   // 0.25 – 0.75
            .Append(Linear(d, 10f, 1f, "d"))            // 1.5 – 2.5
            .OnComplete(() => Record("sequence"));

        // Only appended items push the end out: 1 for a, 0.5 for the gap and 1 for d. The callback
        // has no length, and b and c end inside the span of a.
        Assert.Equal(2.5f, sequence.Duration);
        StepTo(0.5f);
        // At 0.5 a is half done, b has just ended, c is 0.25 into its 0.5 and d has not begun.
        Assert.Equal((5f, 10f, 5f, 0f), (a.Value, b.Value, c.Value, d.Value));
        StepTo(2f);
        Assert.Equal((10f, 10f, 10f, 5f), (a.Value, b.Value, c.Value, d.Value));
        StepTo(3f);

        // Events come in timeline order, not in the order of the calls: c was added after the
        // callback yet completes before it. At 2.5 the last tween reports before the sequence.
        Assert.Equal(["b@0.5", "c@0.75", "a@1", "callback@1.5", "d@2.5", "sequence@2.5"], events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Tweens_of_one_value_hand_over_and_read_their_start_when_they_start()
    {
        var box = new Box();
        Tweens.Sequence()
            .Append(Linear(box, 10f, 1f))
            .Append(Linear(box, 20f, 1f));

        StepTo(1.5f);

        // The second tween reads 10 when it starts at 1, so halfway it stands at 10 + (20 - 10) ·
        // 0.5 = 15. A start read while building would be 0 and give 10.
        Assert.Equal(15f, box.Value, 1e-4f);
    }

    /// <summary>Two loops of up (0 – 1, box 0 → 10), on (1 – 2, box → 20) and a callback at the end.</summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Restart, 3.5f, 15f)]
    [InlineData(LoopType.Yoyo, 2.5f, 15f)]
    [InlineData(LoopType.Yoyo, 3.5f, 5f)]
    public void Loops_replay_the_whole_timeline(LoopType loopType, float time, float expected)
    {
        var box = new Box();
        Tweens.Sequence()
            .Append(Linear(box, 10f, 1f))
            .Append(Linear(box, 20f, 1f))
            .AppendCallback(() => Record("end"))
            .SetLoops(2, loopType);

        // One pass lasts 2, so 2.5 and 3.5 lie 0.5 and 1.5 into the second pass. Restart plays
        // those positions forward, giving 5 and 15; yoyo counts them back from the end, at 1.5 and
        // 0.5, giving 15 and 5.
        StepTo(time);

        Assert.Equal(expected, box.Value, 1e-4f);
    }

    /// <summary>
    /// The callback at position 0 fires within the first step, hence 0.25. With restart, the step
    /// that reaches 2 ends one pass and begins the next, so both callbacks carry that time. With
    /// yoyo the second pass runs backward and fires nothing.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { "start@0.25", "end@2", "start@2", "end@4", "start@4", "end@6" })]
    [InlineData(LoopType.Yoyo, new[] { "start@0.25", "end@2", "start@4", "end@6" })]
    public void Callbacks_fire_on_every_forward_pass(LoopType loopType, string[] expected)
    {
        var box = new Box();
        Tweens.Sequence()
            .AppendCallback(() => Record("start"))
            .Append(Linear(box, 10f, 2f))
            .AppendCallback(() => Record("end"))
            .SetLoops(3, loopType);

        StepTo(6.5f);

        Assert.Equal(expected, events);
    }

    [Fact]
    public void Restart_puts_later_tweens_back_to_their_start()
    {
        var first = new Box();
        var second = new Box();
        Tweens.Sequence()
            .Append(Linear(first, 10f, 1f))
            .Append(Linear(second, 10f, 1f))
            .SetLoops(2);

        StepTo(2.5f);

        // The second box ended the first pass at 10. It must be back at 0 as soon as the new pass
        // begins, although its own tween is not due until 3.
        Assert.Equal((5f, 0f), (first.Value, second.Value));
    }

    [Fact]
    public void Finished_tween_leaves_its_value_alone_while_the_sequence_goes_on()
    {
        var box = new Box();
        var updates = 0;
        Tweens.Sequence()
            .Append(Linear(box, 10f, 1f).OnUpdate(() => updates++))
            .AppendInterval(2f);
        StepTo(1f);
        var updatesAtEnd = updates;

        // An outside write after the tween's end at 1. The sequence runs on to 3, so if it kept
        // applying finished tweens the box would return to 10.
        box.Value = 3f;
        StepTo(2f);

        Assert.Equal(3f, box.Value);
        Assert.Equal(updatesAtEnd, updates);
    }

    [Fact]
    public void Delay_of_a_sequence_comes_before_its_whole_timeline()
    {
        var box = new Box();
        Tweens.Sequence().Append(Linear(box, 10f, 1f)).SetDelay(1f);

        StepTo(1.5f);

        Assert.Equal(5f, box.Value, 1e-4f);
    }

    [Fact]
    public void Nested_sequence_plays_on_the_outer_timeline()
    {
        var a = new Box();
        var b = new Box();
        var inner = Tweens.Sequence().AppendInterval(0.5f).Append(Linear(b, 10f, 1f));
        // The inner sequence starts at 1 and opens with a gap of 0.5, so b runs from 1.5 and is
        // half done at 2.
        Tweens.Sequence().Append(Linear(a, 10f, 1f)).Append(inner);

        StepTo(2f);

        Assert.Equal((10f, 5f), (a.Value, b.Value));
    }

    [Fact]
    public void Sequence_ease_warps_its_timeline()
    {
        var box = new Box();
        Tweens.Sequence().Append(Linear(box, 10f, 1f)).SetEase(Ease.InQuad);

        StepTo(0.5f);

        // The ease bends the sequence's time, not the box's tween: InQuad maps 0.5 to 0.25, and
        // the linear tween at 0.25 gives 2.5.
        Assert.Equal(2.5f, box.Value, 1e-4f);
    }

    [Fact]
    public void Refuses_what_it_cannot_drive()
    {
        var box = new Box();
        var sequence = Tweens.Sequence();
        var running = Linear(box, 1f, 1f);
        var added = Linear(box, 1f, 1f);
        sequence.Append(added);
        world.Step(0.1f);
        // Made after the step, so its endless loops are the only ground for refusing it.
        var endless = Linear(box, 1f, 1f).SetLoops(-1);

        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(endless));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(added));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(box, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => added.SetLoops(2));
        var outer = Tweens.Sequence();
        var inner = Tweens.Sequence();
        outer.Append(inner);
        var lone = Tweens.Sequence();
        // A sequence may not contain itself, whether directly or, as in the next assert, through
        // an outer sequence that already holds it.
        Assert.Throws<ArgumentException>(() => lone.Append(lone));
        Assert.Throws<ArgumentException>(() => inner.Append(outer));
    }
}
