using Redline.Platform;

/// <summary>Caps the frame rate with vertical sync off.</summary>
public class LitmitFps : Behaviour
{
    public int targetFrameRate = 60;

    protected override void OnStart()
    {
        Time.VerticalSync = false;
        Time.TargetFrameRate = targetFrameRate;
    }
}
