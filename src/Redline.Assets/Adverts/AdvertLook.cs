/*
 * Maps an advert's id to the colours and drawing functions that AdvertArt paints with. The two
 * functions take a canvas, a centre and a size, the signature shared by the AdvertMotifs methods.
 */
using SkiaSharp;

namespace Redline.Assets;

/// <summary>How one product's creatives look: its colours, its picture and the glyph of its icon.</summary>
internal sealed record AdvertLook(SKColor Top, SKColor Bottom, SKColor Brand, Action<ArtCanvas, SKPoint, float> Picture, Action<ArtCanvas, SKPoint, float> Glyph);

internal static class AdvertLooks
{
    /// <summary>
    /// Every id in HouseAdverts.All needs a case here: HouseAdverts.Entries looks each one up while
    /// the catalogue is being built, so a missing case stops the whole catalogue from loading.
    /// </summary>
    public static AdvertLook For(string id) => id switch
    {
        "midnight-apex" => new(new(0x12, 0x06, 0x2A), new(0x3C, 0x0E, 0x5A), new(0xC8, 0x4C, 0xFF), AdvertMotifs.RacingCar, AdvertMotifs.CheckeredFlag),
        "tread-harbor" => new(new(0x10, 0x12, 0x14), new(0x2A, 0x30, 0x36), new(0xFF, 0xC4, 0x1E), AdvertMotifs.Tyre, AdvertMotifs.Tyre),
        "suds-lane" => new(new(0x06, 0x2A, 0x4A), new(0x1C, 0x7C, 0xC8), new(0x7C, 0xE8, 0xFF), AdvertMotifs.WashedCar, AdvertMotifs.Bubbles),
        "bayfinder" => new(new(0x06, 0x24, 0x1A), new(0x14, 0x6A, 0x48), new(0x5C, 0xF0, 0xA0), AdvertMotifs.ParkingMap, AdvertMotifs.ParkingPin),
        _ => throw new KeyNotFoundException($"No house advert is named '{id}'."),
    };
}
