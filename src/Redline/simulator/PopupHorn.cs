/*
 * Silences the looping sound on the close tap, then lets the advert gateway hide the popup and run
 * the callback once. The tutorial's OnHorn starts the sound itself, right after OnShow.
 */
using Redline.Platform;

/// <summary>The horn sounding: it loops until the popup is closed.</summary>
public class PopupHorn : PopupBase
{
    public Action? callback;
    public Button? btnClose;

    public override void OnInit()
    {
        base.OnInit();
        btnClose?.OnClick.Add(OnClickClose);
    }

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
    }

    public PopupHorn SetCallback(Action action)
    {
        callback = action;
        return this;
    }

    public void OnClickClose()
    {
        AudioManager.Instance.PlayMusic(AudioType.None, 0.85f, true);
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            // Taken and cleared before the call, so a later close cannot run it again.
            var action = callback;
            callback = null;
            action?.Invoke();
        }, "close_horn");
    }
}
