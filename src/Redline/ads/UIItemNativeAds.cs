using Redline.Platform;

/// <summary>A second native slot layout, shown and hidden by its list; nothing fills it with an advert.</summary>
public class UIItemNativeAds : Behaviour
{
    public Image? bigIcon;
    public Image? smallIconChoice;
    public Text? headline;
    public Text? advertiser;
    public Text? cta;
    public bool isShowing;
    public bool hasAd;
    public Node? loadAds;

    public void SetActiveAds(bool isActive)
    {
        Log.Error("==================show nav3");
        Log.Error(isActive.ToString());
        loadAds?.SetActive(!isActive);
        isShowing = isActive;
        if (isActive) hasAd = true;
    }

    public void CheckActive() => loadAds?.SetActive(!hasAd);
}
