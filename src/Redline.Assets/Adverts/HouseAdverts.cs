/*
 * Holds the list of house adverts and turns it into entries for the art catalogue. The name
 * methods are the one place where sprite names are formed, so the entries and any code asking for
 * a picture agree on them. Entries pairs each name with a function that calls AdvertArt when the
 * picture is needed.
 */
namespace Redline.Assets;

/// <summary>
/// The house adverts: invented products only. Each has a banner (1080×170), an interstitial card
/// (1080×1920) and a native advert icon (160×160); the rewarded ones also a rewarded card (1080×1920).
/// </summary>
public static class HouseAdverts
{
    public static IReadOnlyList<HouseAdvert> All { get; } =
    [
        new("midnight-apex", "Midnight Apex", "Race 40 neon tracks after dark", "PLAY FREE", "Kerbline Games", Rewarded: true),
        new("tread-harbor", "Tread Harbor", "Winter tyres fitted while you wait", "BOOK NOW", "Tread Harbor Tyres", Rewarded: false),
        new("suds-lane", "Suds Lane", "A hand car wash, booked in two taps", "INSTALL", "Suds Lane Ltd", Rewarded: true),
        new("bayfinder", "Bayfinder", "Find a free parking bay near you", "GET IT", "Bayfinder Apps", Rewarded: false),
    ];

    public static string Banner(string id) => $"ad/{id}-banner";
    public static string Interstitial(string id) => $"ad/{id}-interstitial";
    /// <summary>
    /// Gives a name for any id, but art exists just for adverts marked Rewarded; looking up another
    /// in ArtCatalogue throws.
    /// </summary>
    public static string RewardedCard(string id) => $"ad/{id}-rewarded";
    public static string Icon(string id) => $"ad/{id}-icon";

    /// <summary>
    /// Nothing is drawn here, as the lambdas run on Build. The four adverts give 14 entries: three
    /// each, plus two rewarded cards.
    /// </summary>
    internal static IEnumerable<ArtEntry> Entries()
    {
        foreach (var advert in All)
        {
            var look = AdvertLooks.For(advert.Id);
            yield return new(Banner(advert.Id), AdvertArt.Version, s => AdvertArt.Banner(Banner(advert.Id), s, advert, look));
            yield return new(Interstitial(advert.Id), AdvertArt.Version, s => AdvertArt.Card(Interstitial(advert.Id), s, advert, look, rewarded: false));
            if (advert.Rewarded) yield return new(RewardedCard(advert.Id), AdvertArt.Version, s => AdvertArt.Card(RewardedCard(advert.Id), s, advert, look, rewarded: true));
            yield return new(Icon(advert.Id), AdvertArt.Version, s => AdvertArt.Icon(Icon(advert.Id), s, look));
        }
    }
}
