using System.Numerics;
using Redline.Platform;

/// <summary>
/// The tutorial's wheel: it turns straight to the finger with no limit, turns back upright the short way on
/// release, and reports every release, a plain tap too.
/// </summary>
public class CarSteeringTutorial : CarVolang
{
    public readonly UiEvent onRelease = new();

    public override void OnPress(Vector2 position)
    {
        screenPos = CentreOnScreen();
        angleOffset = -FingerAngle(position - screenPos);
        isHold = true;
    }

    public override void OnDrag(Vector2 position)
    {
        var a = FingerAngle(position - screenPos);
        Tweens.Kill(Transform);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (a + angleOffset) * MathF.PI / 180f);
        fixedAngle = a;
    }

    public override void OnRelease(Vector2 position)
    {
        isHold = false;
        Transform.LocalRotateTo(Vector3.Zero, ReturnSeconds);
        onRelease.Invoke();
    }
}
