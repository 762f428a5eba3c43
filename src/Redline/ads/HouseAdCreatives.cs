using Redline.Assets;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>The house adverts' creatives and chrome, from the app's art library: the one place the advert services reach the art.</summary>
public sealed class HouseAdCreatives : IHouseAdArt
{
    public IReadOnlyList<HouseCreative> Creatives { get; } =
        HouseAdverts.All.Select(a => new HouseCreative(a.Id, a.Product, a.Headline, a.CallToAction, a.Advertiser, a.Rewarded)).ToArray();

    public Sprite? Picture(string creativeId, HouseAdPicture picture)
    {
        var advert = HouseAdverts.All.FirstOrDefault(a => a.Id == creativeId);
        if (advert is null) return null;
        return picture switch
        {
            HouseAdPicture.Banner => Art.Sprite(HouseAdverts.Banner(creativeId)),
            HouseAdPicture.Interstitial => Art.Sprite(HouseAdverts.Interstitial(creativeId)),
            HouseAdPicture.Rewarded => advert.Rewarded ? Art.Sprite(HouseAdverts.RewardedCard(creativeId)) : null,
            _ => Art.Sprite(HouseAdverts.Icon(creativeId)),
        };
    }

    public void Dress(Image image, HouseAdChrome chrome)
    {
        var sprite = Art.Sprite(chrome switch
        {
            HouseAdChrome.Panel => UiKit.Card,
            HouseAdChrome.Chip => UiKit.SeeMoreChip,
            HouseAdChrome.RoundButton => UiKit.RoundButton,
            _ => UiKit.CloseIcon,
        });
        image.Sprite = sprite;
        if (sprite is not { HasBorder: true }) return;
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = 1f / Art.PixelsPerUnit;
    }
}
