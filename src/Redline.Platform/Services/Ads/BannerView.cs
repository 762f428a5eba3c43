/*
 * Draws a house banner on an overlay node built once, hidden, in the constructor. Load asks the
 * services for an answer, fills the picture or the plain product text, and marks a paid event as
 * due; Show and Hide merely flip a flag. Load, Show and Hide end in Refresh, which makes the node
 * visible when the banner is both shown and loaded, so they may come in either order. Destroy ends
 * this: later loads and pending answers are dropped.
 */
using System.Numerics;

namespace Redline.Platform.Services;

/// <summary>
/// The banner view: a house banner across the bottom 170 units of the screen (<c>Overlay/AdBanner</c>).
/// It shows only while shown and loaded; each load brings another creative and, once seen, a paid event.
/// </summary>
public sealed class BannerView
{
    public const string NodeName = "AdBanner";
    public const float Height = 170;
    private readonly StandInServices services;
    private readonly Node node;
    private readonly Image picture;
    private readonly Text product;
    private HouseCreative? creative;
    /// <summary>
    /// A filled load sets paidPending and the first visible Refresh clears it, so several loads
    /// made while hidden lead to one paid event.
    /// </summary>
    private bool loaded, shown, paidPending, destroyed;

    internal BannerView(StandInServices services, string unitId)
    {
        this.services = services;
        UnitId = unitId;
        node = OverlayUi.Anchor(OverlayUi.Rect(NodeName, OverlayLayer.Root(services.Runtime), Vector2.Zero, new Vector2(1080, Height)), new Vector2(0.5f, 0), new Vector2(0, Height / 2));
        picture = OverlayUi.Image(node, null, OverlayUi.Ink, touchable: true);
        product = OverlayUi.Label("Product", node, Vector2.Zero, new Vector2(1000, Height), "", 48, FontFace.Heading, Color.White);
        OverlayUi.Button(node, Click).PressedScale = 1f;
        node.SetActive(false);
    }

    public string UnitId { get; }

    public bool IsShown => shown;

    /// <summary>Who served the last banner; none when the response was malformed.</summary>
    public BannerResponseInfo? ResponseInfo { get; private set; }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;

    public void Load(AdRequest request)
    {
        if (destroyed) return;
        services.Load(AdFormat.Banner, failure =>
        {
            // Checked again because Destroy may have run between the request and its answer.
            if (destroyed) return;
            // These two leave an earlier banner on screen as it was. Display and Malformed carry
            // on and fill the banner like a good load.
            if (failure is AdFailure.NoFill or AdFailure.Network)
            {
                services.Raise(AdFormat.Banner, () => LoadFailed?.Invoke(AdError.From(failure)));
                return;
            }
            creative = services.PickCreative(rewarded: false);
            var sprite = services.Art.Picture(creative.Id, HouseAdPicture.Banner);
            picture.Sprite = sprite;
            // The sprite needs white to keep its own colours; without one, the dark fill and the
            // product's name stand in.
            picture.Color = sprite is null ? OverlayUi.Ink : Color.White;
            product.Value = sprite is null ? creative.Product : "";
            ResponseInfo = failure == AdFailure.Malformed ? null : new BannerResponseInfo("HouseBannerAdapter", "House Banner Network");
            loaded = true;
            paidPending = true;
            // Runs before Loaded is raised, so a banner that is already shown hands over its paid
            // event first.
            Refresh();
            services.Raise(AdFormat.Banner, () => Loaded?.Invoke());
        });
    }

    public void Show()
    {
        shown = true;
        Refresh();
    }

    public void Hide()
    {
        shown = false;
        Refresh();
    }

    public void Destroy()
    {
        destroyed = true;
        shown = false;
        Node.Destroy(node);
    }

    private void Refresh()
    {
        if (destroyed) return;
        node.SetActive(shown && loaded);
        if (!shown || !loaded || !paidPending) return;
        paidPending = false;
        // A draw of 0.5 gives 150 * (1 + 2) = 450 micro-units, which is 0.00045 dollars.
        var micros = (long)(150 * (1 + services.NextDouble() * 4));
        services.Raise(AdFormat.Banner, () => Paid?.Invoke(new AdValue(micros, "USD", 1)));
    }

    private void Click()
    {
        if (creative is null) return;
        Log.Info($"Ads: house banner '{creative.Product}' clicked");
        services.Toasts.Show($"{creative.Product} · house advert");
    }
}
