using System.Numerics;
using Redline.Platform;

/// <summary>
/// A running wiper blade: while shown it sweeps up over the windscreen and back, and its parked twin at the
/// screen's foot steps aside; hidden, the parked blade is back.
/// </summary>
public class WiperSweep : Behaviour
{
    public const float StrokeSeconds = 0.55f;

    public Node? parked;
    public float sweepDegrees = 90;

    protected override void OnEnabled()
    {
        parked?.SetActive(false);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalRotateTo(new Vector3(0, 0, sweepDegrees), StrokeSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisabled()
    {
        Tweens.Kill(Transform);
        Transform.LocalRotation = Quaternion.Identity;
        parked?.SetActive(true);
    }
}
