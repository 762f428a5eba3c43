using Redline.Platform;

/// <summary>
/// The settings: sound, vibration and flashlight switches, each saved the moment it changes. The panel
/// slides in from the right and out to the left.
/// </summary>
public class PopupSetting : PopupBase
{
    private const float SlideDistance = 2000f;

    public Button? btnSound;
    public Button? btnVibrate;
    public Button? btnFlash;
    public Button? btnClose;
    public Node? iconSound_On;
    public Node? iconSound_Off;
    public Node? iconVibrate_On;
    public Node? iconVibrate_Off;
    public Node? iconFlash_On;
    public Node? iconFlash_Off;
    public RectTransform? panel;
    public float moveDuration = 0.3f;

    public bool isSoundOn = true;
    public bool isVibrateOn = true;
    public bool isFlash = true;
    public Action? hideSettingCallback;

    private static DataUser? User => DataManager.Instance.GetData<DataUser>();

    public override void OnInit()
    {
        if (User is { } user)
        {
            isSoundOn = user.HasSound();
            isVibrateOn = user.HasVibration();
            isFlash = user.HasFlash();
        }
        // The click comes after the action, so switching sound off is silent and switching it on is heard.
        btnSound?.OnClick.Add(() => { OnSoundButtonClick(); Click(); });
        btnVibrate?.OnClick.Add(() => { OnVibrateButtonClick(); Click(); });
        btnFlash?.OnClick.Add(() => { OnFlashButtonClick(); Click(); });
        btnClose?.OnClick.Add(() => { OnHide(); Click(); });
        base.OnInit();
    }

    private static void Click() => AudioManager.Instance.PlaySound(AudioType.CLICK);

    public override void OnShow()
    {
        Refesh();
        var rect = panel!;
        // A show during the closing slide must not be undone when that slide ends.
        Tweens.Kill(rect);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = SlideDistance };
        base.OnShow();
        rect.AnchoredMoveXTo(0, moveDuration);
    }

    public override void OnHide()
    {
        var callback = hideSettingCallback;
        hideSettingCallback = null;
        callback?.Invoke();
        var rect = panel!;
        Tweens.Kill(rect);
        rect.AnchoredMoveXTo(rect.AnchoredPosition.X - SlideDistance, moveDuration).OnComplete(base.OnHide);
    }

    public void Refesh()
    {
        Show(iconSound_On, iconSound_Off, isSoundOn);
        Show(iconVibrate_On, iconVibrate_Off, isVibrateOn);
        Show(iconFlash_On, iconFlash_Off, isFlash);
    }

    public void OnSoundButtonClick()
    {
        isSoundOn = !isSoundOn;
        User?.SetSound(isSoundOn);
        Refesh();
    }

    public void OnVibrateButtonClick()
    {
        isVibrateOn = !isVibrateOn;
        User?.SetVibration(isVibrateOn);
        Refesh();
    }

    public void OnFlashButtonClick()
    {
        isFlash = !isFlash;
        User?.SetFlash(isFlash);
        Refesh();
    }

    public void SubscribeCallback(Action callback) => hideSettingCallback += callback;

    private static void Show(Node? on, Node? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
