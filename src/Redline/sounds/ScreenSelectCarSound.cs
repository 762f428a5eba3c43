using Redline.Platform;

/// <summary>A list screen of one category's sounds; no flow of the app opens it, a layout may.</summary>
public class ScreenSelectCarSound : ItemSpawnUI<CarSoundItem, CarSoundAsset, CarSoundData>
{
    public Button? btnBack;
    public CarSoundManager? carSoundManager;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        carSoundManager ??= Node.GetBehaviourInParent<CarSoundManager>(includeInactive: true);
    }

    public void SetAsset(CarSoundAsset? list) => asset = list;

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
    }

    public void ClickBack()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            carSoundManager?.OnShow();
        }, "back");
    }
}
