namespace Redline.Platform;

/// <summary>Runs the tweens of one runtime; the runtime steps it once a frame.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new(64);

    /// <summary>Tweens in the manager's list; finished ones, and ones moved into a sequence, leave it at the next step.</summary>
    public int Count => tweens.Count;

    /// <summary>
    /// Advances the tweens that were running when the step began; tweens made during it start at the next step.
    /// A tween whose target was destroyed ends silently, and one that throws ends with its exception logged.
    /// </summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner is not null) continue;
            if (tween.TargetIsGone)
            {
                tween.Discard();
                continue;
            }
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaledDelta : scaledDelta);
                if (tween.AtEnd) tween.Discard();
            }
            catch (Exception e)
            {
                tween.Discard();
                Log.Exception(e);
            }
        }
        RemoveFinished();
    }

    /// <summary>Kills every tween that belongs to <paramref name="target"/>, inside sequences too; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Owner is null) killed += tween.KillOwnedBy(target, complete);
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in tweens)
            if (tween.Owner is null && tween.Involves(target)) return true;
        return false;
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    // Compaction keeps the order and allocates nothing.
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Owner is null) tweens[kept++] = tween;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
