using Redline.Platform;

/// <summary>The showroom; for now its backdrop, title, the way back home and PLAY, which opens the car's dashboard.</summary>
public class ScreenShowCar : SimulatorChild
{
    public Button? btnBack;
    public Button? btnSetting;
    public Button? btnPlay;
    public CarContent? CarContent;

    public void ClickBack() => ModeNavigation.BackHome<CarSimulatorManager>(this);

    public void OnClickPlay()
    {
        AudioManager.Instance.PlaySound(AudioType.PlayButton);
        AdsManager.ShowAdUnit(() =>
        {
            if (CarContent is not { } car) return;
            OnHide();
            carSimulatorManager!.screenInGame!.SetData(car).OnShow();
        }, "play_car");
    }
}
