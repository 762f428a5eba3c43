/*
 * Builds one advert slot and stores its views in the fields of a NativeAds behaviour, with the
 * advert texts and pictures left empty until they are filled. The card is made first and its parts
 * after it, so they draw over it. Touchable wraps the views on which a click should count. The
 * slot comes back inactive, so its node has to be activated before it shows.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// A native-advert slot laid out like a list item, 960 × 230: the product's icon, the "Ad" badge, headline,
/// body and advertiser, and the call to action on the right. It is built hidden and empty.
/// </summary>
public static class NativeSlotLayout
{
    public const float Width = 960, Height = 230;
    private static readonly Color Badge = Color.FromBytes(0xFF, 0xC4, 0x30);

    public static NativeAds Build(Node parent, Vector2 position)
    {
        var node = UiBuild.Rect("NativeAds", parent, position, new Vector2(Width, Height));
        UiBuild.Picture(node, AssetManager.Instance!.Sprite(UiKit.Card), touchable: true);
        var slot = node.AddBehaviour<NativeAds>();

        slot.load = UiBuild.Label("load", node, Vector2.Zero, new Vector2(Width, Height), "Sponsored", 30, FontFace.Bold, Palette.TextDim).Node;
        slot.bigIcon = Touchable(UiBuild.Picture("bigIcon", node, new Vector2(-350, 0), new Vector2(170, 170), null));

        // The badge has no sprite, only its colour, and the "Ad" text is its child, so hiding the
        // badge hides both.
        var badge = UiBuild.Picture("smallIconChoice", node, new Vector2(-218, 58), new Vector2(58, 36), null, Badge);
        slot.smallIconChoice = Touchable(badge);
        UiBuild.Label("Ad", badge.Node, Vector2.Zero, new Vector2(58, 36), "Ad", 24, FontFace.Bold, Palette.Charcoal);

        // Positions are centres: the headline spans x from -168 to 184, clear of the badge that
        // ends at -189 and of the button that starts at 205.
        slot.headline = Touchable(UiBuild.Label("headline", node, new Vector2(8, 58), new Vector2(352, 56), "", 42, FontFace.Heading, Palette.Text, TextAnchor.MiddleLeft));
        slot.body = UiBuild.Label("body", node, new Vector2(-34, -4), new Vector2(432, 66), "", 25, FontFace.Regular, Palette.Text.WithAlpha(0.85f), TextAnchor.MiddleLeft);
        slot.body.Wrap = true;
        slot.advertiser = Touchable(UiBuild.Label("advertiser", node, new Vector2(-34, -66), new Vector2(432, 36), "", 23, FontFace.Bold, Palette.TextDim, TextAnchor.MiddleLeft));

        var button = UiBuild.Picture("ctaButton", node, new Vector2(320, 0), new Vector2(230, 92), AssetManager.Instance!.Sprite(UiKit.PrimaryButton));
        // The label is as large as the button, so the whole button face takes the click although
        // the label is the registered view.
        slot.cta = Touchable(UiBuild.Label("cta", button.Node, Vector2.Zero, new Vector2(230, 92), "", 30, FontFace.Heading, Palette.Text));

        node.SetActive(false);
        return slot;
    }

    // The advert's registered views take the clicks.
    private static T Touchable<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = true;
        return graphic;
    }
}
