/*
 * Covers the ways a tween ends other than by running its course: killed by target or handle,
 * completed early, left without its node, or stopped by an exception. The tests count callbacks
 * and read values after further steps, to show that an ended tween writes nothing more while its
 * neighbours, or the sequence around it, go on. Some also read the manager's count, which must
 * drop when a tween ends.
 */
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class TweenKillTests
{
    private readonly TweenWorld world = new();

    /// <summary>
    /// The box is both the holder of the value and the target by which Tweens.Kill and
    /// Tweens.IsTweening find the tween.
    /// </summary>
    private static Tween Linear(Box box, float end, float duration, Action? onComplete = null) =>
        Tweens.To(box, () => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear).OnComplete(onComplete);

    /// <summary>
    /// A plain kill leaves the box where 0.25 of a second brought it, at 2.5. A completing kill
    /// jumps to 10 and runs both completions, that of the tween and that of the delayed call.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 2)]
    public void Kill_by_target_ends_only_that_targets_tweens(bool complete, float valueAfterKill, int completions)
    {
        var box = new Box();
        var other = new Box();
        var completed = 0;
        Linear(box, 10f, 1f, () => completed++);
        // Passing the box as target makes the kill count this call too. At 5 seconds it is far
        // from due, so only a completing kill can run it here.
        Tweens.DelayedCall(5f, () => completed++, box);
        Linear(other, 10f, 1f);
        world.Step(0.25f);

        var killed = Tweens.Kill(box, complete);

        Assert.Equal(2, killed);
        Assert.Equal(valueAfterKill, box.Value, 1e-4f);
        Assert.Equal(completions, completed);
        Assert.False(Tweens.IsTweening(box));
        Assert.True(Tweens.IsTweening(other));
        // A further step shows that the killed tween no longer writes, while the other box moves
        // on to its halfway value.
        world.Step(0.25f);
        Assert.Equal(valueAfterKill, box.Value, 1e-4f);
        Assert.Equal(5f, other.Value, 1e-4f);
        Assert.Equal(0, Tweens.Kill(box));
    }

    [Fact]
    public void Kill_with_completion_before_the_first_step_reads_the_start_and_ends_at_the_end()
    {
        var box = new Box { Value = 3f };
        var updates = new List<float>();
        var tween = Linear(box, 10f, 1f).SetDelay(2f).OnUpdate(() => updates.Add(box.Value));

        // Completing skips the pending delay of 2, writes the end value and runs the update
        // callback once, after the write, so it sees 10.
        tween.Complete();

        Assert.Equal(10f, box.Value);
        Assert.Equal([10f], updates);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_cycle()
    {
        var box = new Box();
        var completed = 0;
        var tween = Linear(box, 10f, 1f, () => completed++).SetLoops(-1, LoopType.Yoyo);
        world.Step(1.5f);

        // At 1.5 the yoyo is in its second cycle, on the way back from 10 to 0. That cycle ends at
        // 0, so this is where completing leaves the box.
        tween.Complete();

        Assert.Equal(0f, box.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Tween_of_a_destroyed_node_dies_without_callbacks()
    {
        var node = new Node("n");
        var callbacks = 0;
        var tween = node.Transform.MoveXTo(5f, 1f).OnUpdate(() => callbacks++).OnComplete(() => callbacks++);
        // Due at the very next step, so only the destruction of its target node keeps it from
        // firing.
        Tweens.DelayedCall(0f, () => callbacks++, node);
        Node.DestroyNow(node);

        // Longer than the move's whole duration, so a tween that survived would have updated and
        // completed.
        world.Step(2f);

        Assert.Equal(0, callbacks);
        Assert.False(tween.IsActive);
        Assert.Equal(0f, node.Transform.Position.X);
        Assert.Equal(0, world.Manager.Count);
    }

    [Fact]
    public void Tween_in_a_sequence_dies_with_its_destroyed_node_while_the_sequence_goes_on()
    {
        var node = new Node("n");
        var box = new Box();
        var updates = 0;
        var sequence = Tweens.Sequence()
            .Append(node.Transform.MoveXTo(5f, 1f).OnUpdate(() => updates++))
            .Join(Linear(box, 10f, 1f));
        // The node goes before the first step. Its tween must drop out without an update while the
        // joined box tween still gets its half second.
        Node.DestroyNow(node);

        world.Step(0.5f);

        Assert.Equal(0, updates);
        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void Kill_by_target_reaches_into_sequences()
    {
        var box = new Box();
        var other = new Box();
        var sequence = Tweens.Sequence().Append(Linear(box, 10f, 1f)).Join(Linear(other, 10f, 1f));
        world.Step(0.25f);

        Assert.True(Tweens.IsTweening(box));
        // The count covers the tween inside the sequence, not the sequence around it.
        Assert.Equal(1, Tweens.Kill(box));
        world.Step(0.25f);

        Assert.False(Tweens.IsTweening(box));
        Assert.Equal(2.5f, box.Value, 1e-4f);
        Assert.Equal(5f, other.Value, 1e-4f);
        Assert.True(sequence.IsActive);
    }

    /// <summary>Three running tweens; during the second step the killer's update kills the victim.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void Tween_killed_from_a_callback_during_a_step_stops_at_once(int killer, int victim)
    {
        // The expected counts rest on tweens being updated in the order they were made. A victim
        // later than its killer misses step 2 and stays at 1 update; an earlier one has already
        // had its second. A tween that kills itself does so inside its second update, so it also
        // counts 2.
        var boxes = new[] { new Box(), new Box(), new Box() };
        var updates = new int[3];
        var completions = 0;
        var tweens = new Tween[3];
        var step = 0;
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable among its closures, so without this copy the
            // callbacks would all see 3.
            var index = i;
            tweens[i] = Linear(boxes[i], 10f, 1f, () => completions++).OnUpdate(() =>
            {
                updates[index]++;
                if (index == killer && step == 2) tweens[victim].Kill();
            });
        }

        // The update callbacks capture this variable, so it must hold the number of the step in
        // progress.
        for (step = 1; step <= 4; step++) world.Step(0.1f);

        for (var i = 0; i < 3; i++)
        {
            var expected = i != victim ? 4 : killer < victim ? 1 : 2;
            Assert.Equal(expected, updates[i]);
        }
        Assert.False(tweens[victim].IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(2, world.Manager.Count);
    }

    [Fact]
    public void Tween_completed_from_another_tweens_callback_completes_once()
    {
        var box = new Box();
        var completed = 0;
        var victim = Linear(box, 10f, 1f, () => completed++);
        // Fires in the first step, when the victim is only 0.1 into its second, so completion
        // comes from this call alone. The second step would expose a repeated completion.
        Tweens.DelayedCall(0f, () => victim.Complete());

        world.Step(0.1f);
        world.Step(0.1f);

        Assert.Equal(1, completed);
        Assert.Equal(10f, box.Value);
        Assert.Equal(0, world.Manager.Count);
    }

    [Fact]
    public void Throwing_tween_ends_and_the_others_go_on()
    {
        using var quiet = new Diagnostics.QuietLog();
        var box = new Box();
        // The setter throws at its first write. The tween is made before the healthy one, so an
        // exception that escaped the step would keep the other from moving.
        var faulty = Tweens.To(box, () => 0f, _ => throw new InvalidOperationException("setter fault"), 1f, 1f);
        var healthy = Linear(box, 10f, 1f);

        world.Step(0.5f);

        Assert.False(faulty.IsActive);
        Assert.True(healthy.IsActive);
        Assert.Equal(5f, box.Value, 1e-4f);
        Assert.True(Log.Contains("setter fault"));
    }
}
