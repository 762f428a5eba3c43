using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// A native-advert slot of a screen, laid out like a list item: icon, ad-choices logo with the "Ad" badge,
/// headline, body, advertiser and call to action. It stays hidden until an advert fills it; the
/// placeholder <see cref="load"/> stands while it is empty.
/// </summary>
public class NativeAds : Behaviour
{
    public Image? bigIcon;
    public Image? smallIconChoice;
    public Text? headline;
    public Text? body;
    public Text? advertiser;
    public Text? cta;
    public bool hasAD;
    public Node? load;

    /// <summary>The slot is empty and waits for an advert.</summary>
    public bool IsEmpty => load is null ? !hasAD : load.ActiveSelf;

    public void SetActive(bool isActive)
    {
        Node.SetActive(isActive);
        if (!isActive) return;
        hasAD = true;
        load?.SetActive(false);
    }

    /// <summary>Shows the slot again when it holds an advert; screens call this when they are shown.</summary>
    public void CheckActive()
    {
        if (hasAD) Node.SetActive(true);
    }

    /// <summary>Puts the advert's texts and pictures in the slot and registers the nodes that show them.</summary>
    /// <exception cref="InvalidDataException">The advert lacks its headline or call to action.</exception>
    public void Fill(NativeAd advert)
    {
        if (string.IsNullOrEmpty(advert.Headline) || string.IsNullOrEmpty(advert.CallToAction))
            throw new InvalidDataException("the native advert has no headline or call to action");
        if (bigIcon is not null) bigIcon.Sprite = advert.Icon;
        if (smallIconChoice is not null && advert.AdChoicesLogo is { } logo) smallIconChoice.Sprite = logo;
        if (headline is not null) headline.Value = advert.Headline;
        if (body is not null) body.Value = advert.Body;
        if (advertiser is not null) advertiser.Value = advert.Advertiser;
        if (cta is not null) cta.Value = advert.CallToAction;
        advert.RegisterViews(bigIcon?.Node, smallIconChoice?.Node, headline?.Node, cta?.Node, advertiser?.Node);
    }
}
