/*
 * Plays the airbag as a tween chain: it grows from nothing, shakes, then Settled brings up the
 * close button and runs the callback. Closing comes later, through the advert gateway, and does
 * not run the callback.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>The airbag bursting out over the wheel; it can be closed once it has settled.</summary>
public class PopupAirbag : PopupBase
{
    public Action? callback;
    public RectTransform? rectAirbag;
    public Button? btnClose;

    public override void OnInit()
    {
        base.OnInit();
        btnClose?.OnClick.Add(OnClickClose);
    }

    public override void OnShow()
    {
        AdNetworkManager.ReloadBanner();
        var airbag = rectAirbag!;
        // Stops tweens left from an earlier showing, which would otherwise fight the new growth
        // over the scale.
        Tweens.Kill(airbag);
        airbag.LocalScale = Vector3.Zero;
        btnClose?.Node.SetActive(false);
        base.OnShow();
        airbag.ScaleTo(1f, 0.4f).SetEase(Ease.Linear).OnComplete(() =>
            airbag.PunchScale(Vector3.One, 2f, vibrato: 5, elasticity: 0f).OnComplete(Settled));
    }

    private void Settled()
    {
        btnClose?.Node.SetActive(true);
        var action = callback;
        // Cleared before the call, so each callback runs once and may itself set a new one.
        callback = null;
        action?.Invoke();
    }

    public PopupAirbag SetCallback(Action action)
    {
        callback = action;
        return this;
    }

    public void OnClickClose() => AdsManager.ShowAdUnit(() =>
    {
        AdsManager.SetAdDone();
        OnHide();
    }, "hide_airbag");
}
