namespace Redline.Platform;

/// <summary>
/// Something that plays over time: it waits out its delay, then runs its cycles of <see cref="Duration"/> each,
/// writing its value once per step. The runtime's <see cref="TweenManager"/> steps it, unless a
/// <see cref="Sequence"/> it was added to drives it. Settings are the fluent methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // Double so that long endless loops keep their phase exact.
    private double position;
    private Action? onUpdate;
    private Action? onComplete;

    private protected Tween(object? target, float duration)
    {
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is finite and not negative.");
        Target = target;
        Duration = duration;
    }

    /// <summary>The object the tween belongs to: killing by it, or its destruction, ends the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one cycle, in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many cycles play; -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>Time played after the delay, all cycles included.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - Delay);

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, past its delay and not yet at its end.</summary>
    public bool IsPlaying => IsActive && Started && !AtEnd;

    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal LoopType LoopType { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool Started { get; private set; }
    internal bool AtEnd { get; private set; }
    internal Sequence? Owner { get; set; }

    /// <summary>Where the tween starts inside its sequence.</summary>
    internal float Offset { get; set; }

    /// <summary>Delay plus every cycle; infinite for endless loops.</summary>
    internal float Length => Loops < 0 && Duration > 0f ? float.PositiveInfinity : Delay + (Duration > 0f ? Loops * Duration : 0f);

    internal bool TargetIsGone => Target is IAlive { IsAlive: false };

    internal Action? UpdateCallback { set => onUpdate = value; }
    internal Action? CompleteCallback { set => onComplete = value; }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its
    /// completion; an endless tween ends at the end of its current cycle.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (Loops < 0) Loops = CurrentCycle + 1;
            Seek(Length);
        }
        Discard();
    }

    public void Complete() => Kill(complete: true);

    internal void Advance(float delta) => Seek(position + Math.Max(0f, delta));

    /// <summary>Moves the playhead (delay included) and writes the value there.</summary>
    internal void Seek(double to)
    {
        if (to < Delay)
        {
            position = Math.Max(0.0, to);
            if (!Started) return;
            // Only a sequence moves a tween back before its start: show the start value again.
            AtEnd = false;
            Rewind();
            onUpdate?.Invoke();
            return;
        }
        if (!Started)
        {
            Started = true;
            Begin();
        }
        var played = to - Delay;
        var cycles = Duration > 0f ? played / Duration : 0.0;
        if (Duration <= 0f || (Loops >= 0 && cycles >= Loops))
        {
            position = Length;
            Render(Duration > 0f ? Loops - 1 : 0, 1f);
            onUpdate?.Invoke();
            if (AtEnd) return;
            // Set before the callback so that a kill with completion from inside it does not complete twice.
            AtEnd = true;
            Finished();
            onComplete?.Invoke();
            return;
        }
        position = to;
        AtEnd = false;
        var cycle = (int)Math.Floor(cycles);
        Render(cycle, (float)(cycles - cycle));
        onUpdate?.Invoke();
    }

    /// <summary>Ends the tween at once, without callbacks.</summary>
    internal void Discard()
    {
        if (!IsActive) return;
        IsActive = false;
        Discarded();
    }

    /// <summary>Whether this tween, or one a sequence drives, belongs to <paramref name="target"/>.</summary>
    internal virtual bool Involves(object target) => IsActive && ReferenceEquals(Target, target);

    /// <summary>Kills this tween, or what of it belongs to <paramref name="target"/>; returns how many were killed.</summary>
    internal virtual int KillOwnedBy(object target, bool complete)
    {
        if (!Involves(target)) return 0;
        Kill(complete);
        return 1;
    }

    /// <summary>Called once, when the tween first moves past its delay: "to" tweens read their start value here.</summary>
    private protected virtual void Begin() { }

    /// <summary>Writes the value at <paramref name="fraction"/> of cycle <paramref name="cycle"/>.</summary>
    private protected abstract void Render(int cycle, float fraction);

    /// <summary>Writes the value the tween had before it started.</summary>
    private protected virtual void Rewind() => Render(0, 0f);

    /// <summary>Called when the end is reached, just before the completion callback.</summary>
    private protected virtual void Finished() { }

    private protected virtual void Discarded() { }

    /// <summary>The eased progress in a cycle, reversed on the way back of a yoyo.</summary>
    private protected float Progress(int cycle, float fraction) =>
        Easing.Evaluate(Ease, IsBackward(cycle) ? 1f - fraction : fraction);

    private protected bool IsBackward(int cycle) => LoopType == LoopType.Yoyo && cycle % 2 == 1;

    private int CurrentCycle =>
        Duration > 0f ? (int)Math.Floor(Math.Max(0.0, position - Delay) / Duration) : 0;
}
