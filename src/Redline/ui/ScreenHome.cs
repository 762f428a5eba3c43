using System.Numerics;
using Redline.Platform;

/// <summary>The first screen: the two modes of the app, and a native advert under them once one has come.</summary>
public class ScreenHome : ScreenBase
{
    // The band between the logo and the banner that the cards (and the advert, when there is one) share.
    private const float BandTop = 560, BandBottom = -790, CardHeight = 520;
    private const float SlideTime = 0.35f;

    public RectTransform? cardSimulator;
    public RectTransform? cardSound;
    private bool laidOutWithAdvert;

    protected override void OnStart() => OnShow();

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        foreach (var slot in nativeAds) slot.CheckActive();
    }

    protected override void OnUpdate()
    {
        if (HasAdvert != laidOutWithAdvert) LayOut(animate: true);
    }

    private bool HasAdvert => nativeAds.Count > 0 && nativeAds[0].IsAlive && nativeAds[0].hasAD;

    /// <summary>Spreads the cards over the band, or moves them up to make room for the advert slot.</summary>
    public void LayOut(bool animate)
    {
        laidOutWithAdvert = HasAdvert;
        var slotHeight = laidOutWithAdvert ? NativeSlotLayout.Height : 0;
        var items = laidOutWithAdvert ? 3 : 2;
        var gap = (BandTop - BandBottom - 2 * CardHeight - slotHeight) / (items + 1);
        var first = BandTop - gap - CardHeight / 2;
        var second = first - CardHeight - gap;
        Place(cardSimulator, first, animate);
        Place(cardSound, second, animate);
        if (nativeAds.Count > 0 && nativeAds[0].IsAlive)
            nativeAds[0].Rect!.AnchoredPosition = new Vector2(0, second - CardHeight / 2 - gap - NativeSlotLayout.Height / 2);
    }

    private static void Place(RectTransform? card, float y, bool animate)
    {
        if (card is null) return;
        if (animate) card.AnchoredMoveYTo(y, SlideTime);
        else card.AnchoredPosition = new Vector2(0, y);
    }

    public void HideNative()
    {
        foreach (var slot in nativeAds) slot.Node.SetActive(false);
    }

    /// <summary>The gear: users look for the settings on the first screen.</summary>
    public void ClickSetting()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public virtual void ClickCarDriveSimulator()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        OnHide();
        UIManager.Instance.HideScreen<CarSoundManager>();
        UIManager.Instance.ShowScreen<CarSimulatorManager>();
        HideNative();
    }

    public virtual void ClickCarSound()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        OnHide();
        UIManager.Instance.HideScreen<CarSimulatorManager>();
        UIManager.Instance.ShowScreen<CarSoundManager>();
        HideNative();
    }
}
