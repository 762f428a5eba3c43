using Redline.Platform;

/// <summary>A screen of the car sounds; for now its backdrop, title and the way back home.</summary>
public class ScreenListenSound : ScreenBase
{
    public Button? btnBack;

    public void ClickBack() => ModeNavigation.BackHome<CarSoundManager>(this);
}
