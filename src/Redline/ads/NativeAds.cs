using Redline.Platform;

/// <summary>A native-advert slot of a screen. Until the advert services exist a slot stays empty and hidden.</summary>
public class NativeAds : Behaviour
{
    /// <summary>Shows the slot when it holds a loaded advert; none is loaded yet.</summary>
    public void CheckActive() => Node.SetActive(false);
}
