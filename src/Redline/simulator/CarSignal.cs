using System.Numerics;
using Redline.Platform;

/// <summary>The turn-signal stalk: swipe up for left, down for right; locked in neutral while the hazard is on.</summary>
public class CarSignal : CarElementBase
{
    public float deltaY;
    public float minDistance = 40;
    public SignalStatus currentStatus = SignalStatus.none;
    public Node? imgRightArrow;
    public Node? imgLeftArrow;

    public override void OnInit(CarBase carBase)
    {
        base.OnInit(carBase);
        imgLeftArrow?.SetActive(false);
        imgRightArrow?.SetActive(false);
        LeverStalk.TiltTo(Transform, SignalStatus.none);
    }

    public override void OnPress(Vector2 position) => deltaY = position.Y;

    public override void OnRelease(Vector2 position)
    {
        if (carController is { } car && !car.CheckKey()) return;
        if (carController?.isWarningOn == true) return;
        Swipe(position);
    }

    /// <summary>Moves the lever by the swipe ending at <paramref name="position"/>; false for a swipe too short to count.</summary>
    protected bool Swipe(Vector2 position)
    {
        if (LeverStalk.Travel(deltaY, position, minDistance) is not { } d) return false;
        currentStatus = LeverStalk.Next(currentStatus, d);
        ChangeSignalStatus(currentStatus);
        return true;
    }

    public void ChangeSignalStatus(SignalStatus status)
    {
        var audio = AudioManager.Instance;
        switch (status)
        {
            case SignalStatus.left:
                imgLeftArrow?.SetActive(true);
                audio.PlayMusic(AudioType.TurningSignal, 1, true);
                break;
            case SignalStatus.none:
                imgLeftArrow?.SetActive(false);
                imgRightArrow?.SetActive(false);
                audio.PlayMusic(AudioType.None, 0.85f, true);
                break;
            default:
                imgRightArrow?.SetActive(true);
                audio.PlayMusic(AudioType.TurningSignal, 1, true);
                break;
        }
        LeverStalk.TiltTo(Transform, status);
    }

    public override void OnReset()
    {
        currentStatus = SignalStatus.none;
        ChangeSignalStatus(SignalStatus.none);
    }

    public override void RefillGas() => OnReset();

    // The hazard's tick has just started on the music channel: the arrows and the sound stay as they are.
    public override void OnPressWarning(bool isWarningOn)
    {
        currentStatus = SignalStatus.none;
        LeverStalk.TiltTo(Transform, SignalStatus.none);
    }

    public override void OnShow() => Grabbable(true);
    public override void OnHide() => Grabbable(false);

    protected void Grabbable(bool on)
    {
        if (GetBehaviour<UiCollider>() is { } collider) collider.Enabled = on;
    }
}
