namespace Redline.Assets;

/// <summary>
/// One of the invented products the stand-in advert services show: what a native advert prints beside
/// its icon, and whether it also runs as a rewarded video.
/// </summary>
public sealed record HouseAdvert(string Id, string Product, string Headline, string CallToAction, string Advertiser, bool Rewarded);
