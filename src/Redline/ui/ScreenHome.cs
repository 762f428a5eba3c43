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

    /// <summary>The gear: the settings popup comes with the saved user state.</summary>
    public void ClickSetting() { }

    public virtual void ClickCarDriveSimulator()
    {
        OnHide();
        UIManager.Instance.HideScreen<CarSoundManager>();
        UIManager.Instance.ShowScreen<CarSimulatorManager>();
        HideNative();
    }

    public virtual void ClickCarSound()
    {
        OnHide();
        UIManager.Instance.HideScreen<CarSimulatorManager>();
        UIManager.Instance.ShowScreen<CarSoundManager>();
        HideNative();
    }
}
