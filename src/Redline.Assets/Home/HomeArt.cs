using System.Numerics;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>The home screen's art. Cards carry their titles and baked shadows, so the UI lays only a clear button over each.</summary>
public static class HomeArt
{
    public const string Background = "home/background";
    public const string Logo = "home/logo";
    public const string SimulatorCard = "home/card-simulator";
    public const string SoundsCard = "home/card-sounds";

    /// <summary>Where a card's panel lies inside its sprite, in units (left, bottom, right, top): the rest is baked shadow.</summary>
    public static Vector4 CardPanelInset => new(CardFrame.Panel.Left, CardFrame.Height - CardFrame.Panel.Bottom, CardFrame.Width - CardFrame.Panel.Right, CardFrame.Panel.Top);

    public static Sprite BuildBackground(ArtScale scale) => DrawGarage(Background, GarageLook.Home, scale);
    public static Sprite BuildLogo(ArtScale scale) => LogoArt.Draw(Logo, scale);
    public static Sprite BuildSimulatorCard(ArtScale scale) => SimulatorCardArt.Draw(SimulatorCard, scale);
    public static Sprite BuildSoundsCard(ArtScale scale) => SoundsCardArt.Draw(SoundsCard, scale);

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(Background, GarageBackground.Version, BuildBackground),
        new(Logo, LogoArt.Version, BuildLogo),
        new(SimulatorCard, CardFrame.Version, BuildSimulatorCard),
        new(SoundsCard, CardFrame.Version, BuildSoundsCard),
    ];

    internal static Sprite DrawGarage(string name, GarageLook look, ArtScale scale)
    {
        using var art = new ArtCanvas(GarageBackground.Width, GarageBackground.Height, scale);
        GarageBackground.Draw(art, look);
        return art.ToSprite(name);
    }
}
