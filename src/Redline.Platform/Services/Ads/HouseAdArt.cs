namespace Redline.Platform.Services;

/// <summary>One invented product the house adverts advertise.</summary>
public sealed record HouseCreative(string Id, string Product, string Headline, string CallToAction, string Advertiser, bool Rewarded);

public enum HouseAdPicture { Banner, Interstitial, Rewarded, Icon }

/// <summary>The pieces of chrome the house adverts are drawn with.</summary>
/// <summary>The app's own pieces the services dress their UI with; the dialog frame has a 150-unit title band.</summary>
public enum HouseAdChrome { Panel, Chip, RoundButton, CloseIcon, DialogFrame, PrimaryButton, SecondaryButton }

/// <summary>
/// Where the house adverts get their creatives and chrome: the app hands in its art library. Without one
/// (platform tests) the adverts are drawn in plain colours.
/// </summary>
public interface IHouseAdArt
{
    IReadOnlyList<HouseCreative> Creatives { get; }

    Sprite? Picture(string creativeId, HouseAdPicture picture);

    /// <summary>Puts the chrome's picture on the image, sliced where it is a panel.</summary>
    void Dress(Image image, HouseAdChrome chrome);
}

internal sealed class PlainHouseAdArt : IHouseAdArt
{
    public IReadOnlyList<HouseCreative> Creatives { get; } =
        [new("plain", "Redline Plus", "Every car, every sound", "GET IT", "Redline", Rewarded: true)];

    public Sprite? Picture(string creativeId, HouseAdPicture picture) => null;

    public void Dress(Image image, HouseAdChrome chrome) { }
}
