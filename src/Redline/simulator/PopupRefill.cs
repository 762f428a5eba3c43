using Redline.Platform;

/// <summary>Out of fuel: the refill button fills the tank again, after the advert gateway.</summary>
public class PopupRefill : PopupBase
{
    public Button? btnRefill;

    public override void OnInit()
    {
        base.OnInit();
        btnRefill?.OnClick.Add(OnClickRefill);
    }

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
    }

    public void OnClickRefill() => AdsManager.ShowAdUnit(() =>
    {
        UIManager.Instance.GetScreen<ScreenInGame>()?.carBase?.RefillGas();
        OnHide();
    }, "refill");
}
