using Redline.Platform;

/// <summary>A screen of the car simulator; for now its backdrop, title and the way back home.</summary>
public class ScreenShowCar : SimulatorChild
{
    public Button? btnBack;
    public Button? btnSetting;

    public void ClickBack() => ModeNavigation.BackHome<CarSimulatorManager>(this);
}
