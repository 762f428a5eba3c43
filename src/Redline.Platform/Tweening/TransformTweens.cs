/*
 * Starts tweens that move, turn, scale or shake a transform. Plain moves, scales and shortest
 * turns go through Tweens.To with a getter, a setter and an end value; additive turns and punches
 * build a TurnTween or PunchTween and hand it to Tweens.Start. The transform is the target in each
 * case, so killing by it or its destruction ends the tween. Values are read and written through
 * lambdas, which lets the start value be taken when the tween starts rather than when it is made.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Tweens of a transform's placement; each belongs to the transform.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 world, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(transform, () => transform.Position, v => transform.Position = v, world, duration);
    }

    public static Tween MoveXTo(this Transform transform, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Position is read again on each write and only X is replaced, so Y and Z may be changed
        // by other code or tweens meanwhile.
        return Tweens.To(transform, () => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, duration);
    }

    public static Tween MoveYTo(this Transform transform, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(transform, () => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration);
    }

    public static Tween LocalMoveTo(this Transform transform, Vector3 local, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, local, duration);
    }

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Capturing the local position once, outside the setter, would put old Y and Z values back
        // at each step.
        return Tweens.To(transform, () => transform.LocalPosition.X,
            v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, duration);
    }

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(transform, () => transform.LocalPosition.Y,
            v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration);
    }

    /// <summary>Turns the world rotation to <paramref name="euler"/> (degrees), or by it in <see cref="RotateMode.Additive"/>.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Shortest goes through a quaternion, which cannot tell 270° from -90° and so turns 90°
        // back. Beyond360 blends the angles as plain numbers: from 0° to 720° it passes 360°
        // halfway. Additive takes the angles as an amount, so 360° at half progress is the start
        // turned by 180°. An unknown mode throws at the call, before a tween exists.
        return mode switch
        {
            RotateMode.Shortest => transform.RotateQuaternionTo(Angles.ToQuaternion(euler), duration),
            RotateMode.Beyond360 => Tweens.To(transform, () => transform.EulerAngles, v => transform.EulerAngles = v, euler, duration),
            RotateMode.Additive => Tweens.Start(new TurnTween(transform, () => transform.Rotation, q => transform.Rotation = q, euler, duration)),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode."),
        };
    }

    /// <summary>As <see cref="RotateTo"/>, on the rotation relative to the parent.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Shortest calls Tweens.To directly here, because RotateQuaternionTo reads and writes the
        // world rotation.
        return mode switch
        {
            RotateMode.Shortest => Tweens.To(transform, () => transform.LocalRotation, q => transform.LocalRotation = q,
                Angles.ToQuaternion(euler), duration),
            RotateMode.Beyond360 => Tweens.To(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, euler, duration),
            RotateMode.Additive => Tweens.Start(new TurnTween(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, euler, duration)),
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode."),
        };
    }

    /// <summary>Turns the world rotation the shortest way to <paramref name="rotation"/>.</summary>
    public static Tween RotateQuaternionTo(this Transform transform, Quaternion rotation, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // A quaternion holds an orientation and no count of turns, so an end value one full turn
        // away from the start gives no visible motion.
        return Tweens.To(transform, () => transform.Rotation, q => transform.Rotation = q, rotation, duration);
    }

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tweens.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, scale, duration);
    }

    /// <summary>
    /// All three axes get the same end value, so uneven proportions are not kept: (1, 2, 1) scaled
    /// to 1 ends as (1, 1, 1). The null check is left to the other overload.
    /// </summary>
    public static Tween ScaleTo(this Transform transform, float uniform, float duration) =>
        transform.ScaleTo(new Vector3(uniform), duration);

    /// <summary>
    /// Shakes the local scale around its start with <paramref name="vibrato"/> swings toward start + punch, ending
    /// exactly at the start; <paramref name="elasticity"/> (0..1) scales the swings back past the start.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Each step writes the stored start plus an offset, never a change to the current scale,
        // so steps do not add up and other writes to the scale are overwritten. With vibrato 1, a
        // quarter of the way in the factor is 1 × 0.75, so a punch of 0.2 adds 0.15; at three
        // quarters it is -0.25 × elasticity. The PunchTween constructor rejects a vibrato below 1
        // or an elasticity outside its range before anything is started.
        return Tweens.Start(new PunchTween<Vector3>(transform, () => transform.LocalScale,
            (start, offset) => transform.LocalScale = start + offset, punch, duration, vibrato, elasticity));
    }

    /// <summary>As <see cref="PunchScale"/>, on the local position.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Position is written whole, so a local move running at the same time does not blend with
        // the punch; the tween stepped later in the frame wins.
        return Tweens.Start(new PunchTween<Vector3>(transform, () => transform.LocalPosition,
            (start, offset) => transform.LocalPosition = start + offset, punch, duration, vibrato, elasticity));
    }

    /// <summary>As <see cref="PunchScale"/>, on the local rotation, the punch in Euler degrees about the object's own axes.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // The offset is scaled in degrees and only then made a rotation. Multiplying it on the
        // right of the start turns about the object's own axes; swapping the operands would turn
        // about the parent's axes.
        return Tweens.Start(new PunchTween<Quaternion>(transform, () => transform.LocalRotation,
            (start, offset) => transform.LocalRotation = start * Angles.ToQuaternion(offset), punchDegrees, duration, vibrato, elasticity));
    }
}
