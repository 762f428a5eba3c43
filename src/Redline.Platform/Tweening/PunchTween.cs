using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Shakes a value around its start: <c>vibrato</c> swings toward the punch, each followed by a back-swing scaled by
/// <c>elasticity</c>, all decaying linearly to exactly the start value at the end.
/// </summary>
internal sealed class PunchTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T, Vector3> write;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private T start = default!;

    /// <param name="write">Writes the start value moved by an offset along the punch.</param>
    public PunchTween(object target, Func<T> getter, Action<T, Vector3> write, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(target, duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        if (!(elasticity >= 0f && elasticity <= 1f))
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity is between 0 and 1.");
        this.getter = getter;
        this.write = write;
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
        // The shake is its own curve; an ease would only bunch its swings together.
        Ease = Ease.Linear;
    }

    private protected override void Begin() => start = getter();

    private protected override void Render(int cycle, float fraction) => write(start, punch * Shake(Progress(cycle, fraction)));

    private float Shake(float t)
    {
        var wave = MathF.Sin(2f * MathF.PI * vibrato * t);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }
}
