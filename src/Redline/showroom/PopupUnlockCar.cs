/*
 * Presents a car and runs the caller's callback when it is claimed. The caller sets the sprite and
 * callback through the chainable setters before OnShow; a claim invokes the callback, starts the
 * closing slide and then forgets the callback.
 */
using Redline.Platform;

/// <summary>"New car unlocked!": the car's picture and CLAIM, which runs the caller's unlock.</summary>
public class PopupUnlockCar : PopupBase
{
    public Image? imgCar;
    public Button? btnClaim;
    public RectTransform? panel;
    public float moveDuration = 0.5f;
    public Action? onCallback;

    public PopupUnlockCar SetSpriteCar(Sprite? sprite)
    {
        if (imgCar is not null) imgCar.Sprite = sprite;
        return this;
    }

    public PopupUnlockCar SetCallback(Action? onClaimCallback)
    {
        onCallback = onClaimCallback;
        return this;
    }

    public override void OnInit()
    {
        base.OnInit();
        btnClaim?.OnClick.Add(OnClickedClaim);
    }

    public override void OnShow()
    {
        if (panel is { } rect)
        {
            // A closing slide left running would hide the popup again when it completes.
            Tweens.Kill(rect);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 2000 };
        }
        base.OnShow();
        panel?.AnchoredMoveXTo(0, moveDuration);
        AudioManager.Instance.PlaySound(AudioType.UnlockCar);
        Log.Error("=================unlock");
    }

    public override void OnHide()
    {
        if (panel is not { } rect)
        {
            base.OnHide();
            return;
        }
        Tweens.Kill(rect);
        // From rest at 0 the panel slides to -2000, and only then does base.OnHide run.
        rect.AnchoredMoveXTo(rect.AnchoredPosition.X - 2000, moveDuration).OnComplete(base.OnHide);
    }

    public void OnClickedClaim()
    {
        onCallback?.Invoke();
        OnHide();
        // The button can be tapped again during the closing slide; with the callback cleared, the
        // unlock does not run twice.
        onCallback = null;
    }
}
