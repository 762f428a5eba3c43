using System.Numerics;

namespace Redline.Platform;

/// <summary>Turns a rotation by Euler angles about its own axes, so whole turns are kept.</summary>
internal sealed class TurnTween(object target, Func<Quaternion> getter, Action<Quaternion> setter, Vector3 turnDegrees, float duration)
    : Tween(target, duration)
{
    private Quaternion start;

    private protected override void Begin() => start = getter();

    private protected override void Render(int cycle, float fraction) =>
        setter(start * Angles.ToQuaternion(turnDegrees * Progress(cycle, fraction)));
}
