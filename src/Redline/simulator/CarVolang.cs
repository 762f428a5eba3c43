using System.Numerics;
using Redline.Platform;

/// <summary>
/// The steering wheel: shows the car's own wheel and follows the finger's angle around its centre, up to two
/// full turns either way, springing back through every turn it made when the finger lifts.
/// </summary>
public class CarVolang : CarElementBase
{
    public const float MaxTurn = 720;
    public const float NearRadius = 150;
    public const float ReturnSeconds = 0.5f;

    public Node? tfSteering;
    public bool isHold;
    public Vector2 screenPos;
    public float angleOffset;
    public float fixedAngle;
    public Vector2 previousVectorAngle;
    public float previousAngle;
    public Tween? rotateTween;
    public bool isReturnVolangAngle;
    private string? shownId;

    public override void SetSteering(AssetRef<Node>? steering)
    {
        if (steering is null || steering.Id == shownId) return;
        var parent = tfSteering ?? Node;
        parent.DestroyAllChild();
        shownId = null;
        if (steering.Value is not { } template) return;
        Spawner.Spawn(template, parent);
        shownId = steering.Id;
    }

    public override void OnPress(Vector2 position)
    {
        if (isReturnVolangAngle) return;
        screenPos = CentreOnScreen();
        var v = position - screenPos;
        previousVectorAngle = v;
        previousAngle = 0;
        angleOffset = -FingerAngle(v);
        isHold = true;
    }

    public override void OnDrag(Vector2 position) => faceMouse(position);

    public void faceMouse(Vector2 position)
    {
        var v = position - screenPos;
        var a = FingerAngle(v);
        var c = previousVectorAngle.X * v.Y - v.X * previousVectorAngle.Y;
        var p = previousAngle;
        if (c > 0)
        {
            if (p < 0)
                while (MathF.Abs(a - p) > 360) a -= 360;
            while (a < p) a += 360;
        }
        else if (c < 0)
        {
            if (p > 0)
                while (MathF.Abs(a - p) > 360) a += 360;
            if (p != 0)
                while (a > p) a -= 360;
        }
        else
        {
            return;
        }
        previousAngle = a;
        fixedAngle = a;
        var target = Math.Clamp(a + angleOffset, -MaxTurn, MaxTurn);
        var duration = v.Length() < NearRadius ? 0.5f : 0.1f;
        rotateTween?.Kill();
        rotateTween = Transform.LocalRotateTo(new Vector3(0, 0, target), duration);
        previousVectorAngle = v;
    }

    public override void OnRelease(Vector2 position)
    {
        // The lift of a press that came while springing back: turning back again would overshoot upright.
        if (!isHold) return;
        isReturnVolangAngle = true;
        isHold = false;
        rotateTween?.Kill();
        if (previousAngle % 360 == 0)
        {
            isReturnVolangAngle = false;
            return;
        }
        // The follow animation may not have caught up with the finger: turn back from where the wheel stands,
        // or it would come to rest off upright by what it lagged.
        var target = Math.Clamp(previousAngle + angleOffset, -MaxTurn, MaxTurn);
        var lag = Angles.Wrap180(target - Transform.LocalEulerAngles.Z);
        var back = -(target - lag);
        Transform.LocalRotateTo(new Vector3(0, 0, back), ReturnSeconds, RotateMode.Additive)
            .OnComplete(() => isReturnVolangAngle = false);
    }

    public override void OnReset()
    {
        // A reset wins over a turn or a spring-back under way.
        Tweens.Kill(Transform);
        rotateTween = null;
        isHold = false;
        isReturnVolangAngle = false;
        Transform.LocalRotateTo(Vector3.Zero, ReturnSeconds);
    }

    public override void OnShow() => Grabbable(true);
    public override void OnHide() => Grabbable(false);

    protected void Grabbable(bool on)
    {
        if (GetBehaviour<UiCollider>() is { } collider) collider.Enabled = on;
    }

    /// <summary>The wheel node's own position in screen pixels: the centre the finger turns it about.</summary>
    protected Vector2 CentreOnScreen() =>
        Node.Rect is { } rect && UiSystem.CanvasOf(Node) is { } canvas ? UiGeometry.ToScreen(rect, canvas, Vector2.Zero) : Vector2.Zero;

    /// <summary>atan2 of the offset in degrees, in (−180, 180], counter-clockwise.</summary>
    public static float FingerAngle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
