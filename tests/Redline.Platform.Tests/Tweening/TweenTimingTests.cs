/*
 * Pins down when a tween starts, moves and completes under delays, loops, zero durations and
 * overshooting steps. A table of rows gives step lengths with the value expected after each, and
 * one theory checks value, update and completion together for a row. The other tests cover what a
 * row cannot express, such as when the start is read or what a delayed call does. Only the time
 * scale test runs whole runtime frames; the rest step the manager by hand.
 */
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class TweenTimingTests
{
    private readonly TweenWorld world = new();

    /// <summary>
    /// A linear tween of a box from 0 to 10, stepped by <paramref name="Steps"/>; <paramref name="Values"/> is the
    /// box after each step and <paramref name="CompletesAfter"/> the step (1-based) that completes it, 0 for never.
    /// </summary>
    public sealed record Timing(string Name, float Duration, float Delay, int Loops, LoopType LoopType,
        float[] Steps, float[] Values, int CompletesAfter)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Time adds up across steps, and what is left after the delay or a loop carries on. With delay
    /// 0.5 and two restart loops, steps 0.75, 1 and 1 give play times 0.25, 1.25 and 2.25: 2.5, 2.5
    /// again in the second loop, then the end. In the endless row the step of 100 crosses an even
    /// number of yoyo cycles, so the value stays 2.5.
    /// </summary>
    public static TheoryData<Timing> Timings() =>
    [
        new("zero duration completes at the next step", 0f, 0f, 1, LoopType.Restart, [0.1f, 0.1f], [10, 10], 1),
        new("zero duration completes even on a zero step", 0f, 0f, 1, LoopType.Restart, [0f, 0.1f], [10, 10], 1),
        new("plays in proportion to time", 1f, 0f, 1, LoopType.Restart, [0.25f, 0.25f, 0.25f], [2.5f, 5f, 7.5f], 0),
        new("overshoot ends exactly at the end", 1f, 0f, 1, LoopType.Restart, [0.6f, 0.6f, 0.6f], [6, 10, 10], 2),
        new("delay is waited out first", 1f, 0.5f, 1, LoopType.Restart, [0.25f, 0.5f, 1f], [0, 2.5f, 10], 3),
        new("zero duration after a delay", 0f, 0.5f, 1, LoopType.Restart, [0.25f, 0.25f, 0.25f], [0, 10, 10], 2),
        new("time left over from the delay carries into play", 1f, 0.5f, 1, LoopType.Restart, [0.75f], [2.5f], 0),
        new("restart loops replay from the start", 1f, 0f, 2, LoopType.Restart, [0.5f, 1f, 0.75f], [5, 5, 10], 3),
        new("the delay comes once, not per loop", 1f, 0.5f, 2, LoopType.Restart, [0.75f, 1f, 1f], [2.5f, 2.5f, 10], 3),
        new("yoyo comes back, ending at the start on even loops", 1f, 0f, 2, LoopType.Yoyo,
            [0.25f, 1f, 0.5f, 0.5f, 0.5f], [2.5f, 7.5f, 2.5f, 0, 0], 4),
        new("yoyo ends at the end on odd loops", 1f, 0f, 3, LoopType.Yoyo, [1.5f, 1.75f], [5, 10], 2),
        new("endless loops never complete", 1f, 0f, -1, LoopType.Yoyo, [0.5f, 0.75f, 1f, 100f], [5, 7.5f, 2.5f, 2.5f], 0),
    ];

    [Theory]
    [MemberData(nameof(Timings))]
    public void Follows_the_timing_rules(Timing timing)
    {
        var box = new Box();
        // NaN equals no box value, so an update callback that never ran fails the comparison
        // below.
        var seenByUpdate = float.NaN;
        var seenByComplete = new List<float>();
        var tween = Tweens.To(box, () => box.Value, v => box.Value = v, 10f, timing.Duration)
            .SetEase(Ease.Linear)
            .SetDelay(timing.Delay)
            .SetLoops(timing.Loops, timing.LoopType)
            .OnUpdate(() => seenByUpdate = box.Value)
            .OnComplete(() => seenByComplete.Add(box.Value));

        // Making a tween writes nothing, not even one of zero duration; the first write waits for
        // a step.
        Assert.Equal(0f, box.Value);
        for (var i = 0; i < timing.Steps.Length; i++)
        {
            world.Step(timing.Steps[i]);
            Assert.Equal(timing.Values[i], box.Value, 1e-4f);
            // Skipped while the box is at 0, since no update need have run during a delay.
            // Otherwise the last update must have seen the value already written.
            if (box.Value != 0f) Assert.Equal(box.Value, seenByUpdate);
            // The index is zero-based and CompletesAfter one-based. Zero means never and has to be
            // ruled out first, as any step number would pass the comparison with it.
            Assert.Equal(timing.CompletesAfter != 0 && i + 1 >= timing.CompletesAfter, !tween.IsActive);
            Assert.Equal(timing.CompletesAfter != 0 && i + 1 >= timing.CompletesAfter ? 1 : 0, seenByComplete.Count);
        }
        if (timing.CompletesAfter != 0) Assert.Equal(timing.Values[^1], Assert.Single(seenByComplete));
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        var box = new Box();
        Tweens.To(box, () => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(1f);

        world.Step(0.5f);
        box.Value = 4f;
        world.Step(1f);

        // The second step leaves 0.5 of play after the delay, and the start is then read as 4: 4 +
        // (10 - 4) · 0.5 = 7. A start read at creation would give 5.
        Assert.Equal(7f, box.Value, 1e-4f);
    }

    [Fact]
    public void Tween_made_during_a_step_waits_for_the_next_step()
    {
        var box = new Box();
        Tween? inner = null;
        // With zero duration the inner tween jumps to 10 in the first step that updates it, so a
        // box still at 0 proves it was left out of the step that made it.
        Tweens.DelayedCall(0f, () => inner = Tweens.To(box, () => box.Value, v => box.Value = v, 10f, 0f));

        world.Step(0.1f);
        Assert.NotNull(inner);
        Assert.Equal(0f, box.Value);

        world.Step(0.1f);
        Assert.Equal(10f, box.Value);
    }

    /// <summary>
    /// Reaching the delay is enough: two steps of 0.25 meet 0.5 exactly, while steps of 0.2 first
    /// pass it at 0.6, on the third.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 1)]
    [InlineData(0.5f, 0.25f, 2)]
    [InlineData(0.5f, 0.2f, 3)]
    public void Delayed_call_fires_once_at_the_step_that_reaches_its_delay(float delay, float step, int firesAfter)
    {
        var calls = 0;
        Tweens.DelayedCall(delay, () => calls++);

        // Two steps beyond the firing one show that the call does not repeat.
        for (var i = 1; i <= firesAfter + 2; i++)
        {
            world.Step(step);
            Assert.Equal(i >= firesAfter ? 1 : 0, calls);
        }
    }

    [Fact]
    public void Unscaled_tween_moves_while_the_time_scale_is_zero()
    {
        var scaled = new Box();
        var unscaled = new Box();
        Tweens.To(scaled, () => scaled.Value, v => scaled.Value = v, 10f, 1f).SetEase(Ease.Linear);
        Tweens.To(unscaled, () => unscaled.Value, v => unscaled.Value = v, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        Time.TimeScale = 0f;

        // Frames are used because world.Step hands the manager the same delta twice, which could
        // not tell scaled from unscaled time.
        world.Runtime.Frame(0.25);
        world.Runtime.Frame(0.5);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(5f, unscaled.Value, 1e-4f);
    }

    [Fact]
    public void Elapsed_counts_play_after_the_delay()
    {
        var box = new Box();
        var tween = Tweens.To(box, () => box.Value, v => box.Value = v, 10f, 1f).SetDelay(0.5f);

        world.Step(0.25f);
        Assert.Equal(0f, tween.Elapsed);
        Assert.False(tween.IsPlaying);

        world.Step(0.5f);
        // Of the 0.75 stepped, the delay takes 0.5 and leaves 0.25 of play. Until then Elapsed
        // stays at 0 and the tween does not count as playing.
        Assert.Equal(0.25f, tween.Elapsed, 1e-5f);
        Assert.True(tween.IsPlaying);
    }
}
