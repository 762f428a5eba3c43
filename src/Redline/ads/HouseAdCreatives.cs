/*
 * Serves advert pictures and chrome from AssetManager's run-wide shared set, so
 * AssetManager.Instance must exist before Picture or Dress is called; Creatives reads only the
 * HouseAdverts table.
 */
using Redline.Assets;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>The house adverts' creatives and chrome, from the app's art library: the one place the advert services reach the art.</summary>
public sealed class HouseAdCreatives : IHouseAdArt
{
    public IReadOnlyList<HouseCreative> Creatives { get; } =
        HouseAdverts.All.Select(a => new HouseCreative(a.Id, a.Product, a.Headline, a.CallToAction, a.Advertiser, a.Rewarded)).ToArray();

    /// <summary>
    /// Gives null for an unknown id, and for a rewarded card when the advert is not Rewarded; a
    /// picture kind without its own case falls back to the icon.
    /// </summary>
    public Sprite? Picture(string creativeId, HouseAdPicture picture)
    {
        var advert = HouseAdverts.All.FirstOrDefault(a => a.Id == creativeId);
        if (advert is null) return null;
        return picture switch
        {
            HouseAdPicture.Banner => AssetManager.Instance!.Sprite(HouseAdverts.Banner(creativeId)),
            HouseAdPicture.Interstitial => AssetManager.Instance!.Sprite(HouseAdverts.Interstitial(creativeId)),
            HouseAdPicture.Rewarded => advert.Rewarded ? AssetManager.Instance!.Sprite(HouseAdverts.RewardedCard(creativeId)) : null,
            _ => AssetManager.Instance!.Sprite(HouseAdverts.Icon(creativeId)),
        };
    }

    public void Dress(Image image, HouseAdChrome chrome)
    {
        var sprite = AssetManager.Instance!.Sprite(chrome switch
        {
            HouseAdChrome.Panel => UiKit.Card,
            HouseAdChrome.Chip => UiKit.SeeMoreChip,
            HouseAdChrome.RoundButton => UiKit.RoundButton,
            HouseAdChrome.DialogFrame => UiKit.Popup,
            HouseAdChrome.PrimaryButton => UiKit.PrimaryButton,
            HouseAdChrome.SecondaryButton => UiKit.SecondaryButton,
            _ => UiKit.CloseIcon,
        });
        image.Sprite = sprite;
        // A borderless sprite leaves the image's type and multiplier as they were.
        if (sprite is not { HasBorder: true }) return;
        image.Type = ImageType.Sliced;
        // Keeps borders the same layout size at any density: 1.5 pixels per unit gives about 0.67,
        // and a later redraw at 2 multiplies that by 1.5/2, giving 0.5.
        image.PixelsPerUnitMultiplier = 1f / AssetManager.Instance!.PixelsPerUnit;
    }
}
