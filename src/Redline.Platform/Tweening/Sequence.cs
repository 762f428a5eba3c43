namespace Redline.Platform;

/// <summary>
/// A timeline of tweens it drives itself. Build it before it starts playing; settle each tween's delay and
/// loops before adding it. Its ease (linear unless set) warps the whole timeline. Each pass of the playhead
/// touches only the tweens whose span it crossed, in time order (reverse order going back), so tweens of the
/// same property hand over cleanly and each reads its start value when it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1f;

    // Sorted by offset; equal offsets keep the order they were added in.
    private readonly List<Tween> children = [];
    private float joinOffset;
    private float playhead = BeforeStart;
    private int renderedCycle;

    internal Sequence(object? target) : base(target, 0f) => Ease = Ease.Linear;

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration, anchorsJoin: true);

    /// <summary>Adds the tween to start with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, joinOffset, anchorsJoin: true);

    /// <summary>Adds the tween at a time from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!(at >= 0f) || float.IsPositiveInfinity(at))
            throw new ArgumentOutOfRangeException(nameof(at), at, "A time in a sequence is finite and not negative.");
        return Place(tween, at, anchorsJoin: true);
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!(interval >= 0f) || float.IsPositiveInfinity(interval))
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "An interval is finite and not negative.");
        EnsureBuilding();
        Duration += interval;
        return this;
    }

    /// <summary>Calls back when the playhead reaches the current end, on every forward pass.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Place(new CallTween(null, 0f, callback), Duration, anchorsJoin: false);
    }

    internal override bool Involves(object target)
    {
        if (base.Involves(target)) return true;
        if (!IsActive) return false;
        foreach (var child in children)
            if (child.Involves(target)) return true;
        return false;
    }

    internal override int KillOwnedBy(object target, bool complete)
    {
        if (base.Involves(target))
        {
            Kill(complete);
            return 1;
        }
        if (!IsActive) return 0;
        // Indexed: completing runs callbacks, which may touch this sequence.
        var killed = 0;
        for (var i = 0; i < children.Count; i++) killed += children[i].KillOwnedBy(target, complete);
        return killed;
    }

    private protected override void Render(int cycle, float fraction)
    {
        while (renderedCycle < cycle)
        {
            SweepTo(IsBackward(renderedCycle) ? 0f : Duration);
            renderedCycle++;
            // Every forward pass starts from before the start, so callbacks at time zero fire again.
            if (!IsBackward(renderedCycle)) SweepTo(BeforeStart);
        }
        // Only a parent sequence going back moves through earlier cycles.
        while (renderedCycle > cycle)
        {
            SweepTo(IsBackward(renderedCycle) ? Duration : BeforeStart);
            renderedCycle--;
            if (LoopType == LoopType.Restart) SweepTo(Duration);
        }
        SweepTo(Progress(cycle, fraction) * Duration);
    }

    private protected override void Rewind()
    {
        SweepTo(BeforeStart);
        renderedCycle = 0;
    }

    private protected override void Discarded()
    {
        foreach (var child in children) child.Discard();
    }

    private void SweepTo(float to)
    {
        var from = playhead;
        playhead = to;
        if (to >= from)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.Offset <= to && child.Offset + child.Length > from) Drive(child, to);
            }
        }
        else
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.Offset <= from && child.Offset + child.Length >= to) Drive(child, to);
            }
        }
    }

    private static void Drive(Tween child, float time)
    {
        if (!child.IsActive) return;
        if (child.TargetIsGone)
        {
            child.Discard();
            return;
        }
        child.Seek(time - child.Offset);
    }

    private Sequence Place(Tween tween, float at, bool anchorsJoin)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween.Owner is not null || tween.Started || !tween.IsActive)
            throw new InvalidOperationException("A tween joins one sequence, before it starts.");
        if (tween.Loops < 0)
            throw new ArgumentException("A tween with endless loops cannot be part of a sequence.", nameof(tween));
        for (Tween? outer = this; outer is not null; outer = outer.Owner)
        {
            if (outer == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }
        tween.Owner = this;
        tween.Offset = at;
        var index = children.Count;
        while (index > 0 && children[index - 1].Offset > at) index--;
        children.Insert(index, tween);
        if (anchorsJoin) joinOffset = at;
        Duration = Math.Max(Duration, at + tween.Length);
        return this;
    }

    private void EnsureBuilding()
    {
        if (Started || !IsActive) throw new InvalidOperationException("A sequence is built before it starts playing.");
    }
}
