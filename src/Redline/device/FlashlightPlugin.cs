using Redline.Platform;

/// <summary>The torch without the settings check; kept for scenes that want the bare device.</summary>
public class FlashlightPlugin : Behaviour
{
    public void TurnOn() => Flashlight.On();

    public void TurnOff() => Flashlight.Off();
}
