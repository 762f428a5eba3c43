using Redline.Platform;

/// <summary>The headlight button's way to the phone's torch, honouring the user's flashlight switch.</summary>
public class FlashManager : MonoSingleton<FlashManager>
{
    public void TurnOn() => Flashlight.On();

    public void TurnOff() => Flashlight.Off();

    /// <summary>Callers keep their own on/off state and picture whatever happens here.</summary>
    public void PressFlash(bool isFlashOn)
    {
        if (!UserSwitches.Flash)
        {
            Log.Info("Flashlight left as it is: switched off in the settings.");
            return;
        }
        try
        {
            if (isFlashOn) TurnOn();
            else TurnOff();
        }
        catch (Exception e)
        {
            Log.Error("Flashlight: " + e.Message);
        }
    }
}
