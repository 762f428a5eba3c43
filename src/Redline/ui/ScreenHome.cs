/// <summary>The first screen: the two modes of the app.</summary>
public class ScreenHome : ScreenBase
{
    protected override void OnStart() => OnShow();

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        foreach (var slot in nativeAds) slot.CheckActive();
    }

    public void HideNative()
    {
        foreach (var slot in nativeAds) slot.Node.SetActive(false);
    }

    /// <summary>The gear: users look for the settings on the first screen.</summary>
    public void ClickSetting()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public virtual void ClickCarDriveSimulator()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        OnHide();
        UIManager.Instance.HideScreen<CarSoundManager>();
        UIManager.Instance.ShowScreen<CarSimulatorManager>();
        HideNative();
    }

    public virtual void ClickCarSound()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        OnHide();
        UIManager.Instance.HideScreen<CarSimulatorManager>();
        UIManager.Instance.ShowScreen<CarSoundManager>();
        HideNative();
    }
}
