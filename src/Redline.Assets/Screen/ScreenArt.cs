/*
 * Names the art shared by the mode screens and pairs each name with a version and a builder. The
 * public Build methods serve as the entries' draw functions too, so both routes give the same
 * picture. Both backgrounds take GarageBackground.Version, so a change to it applies to the two
 * together.
 */
using Redline.Platform;

namespace Redline.Assets;

/// <summary>Art the mode screens share: their garage backgrounds and the top bar.</summary>
public static class ScreenArt
{
    public const string SimulatorBackground = "screen/background-simulator";
    public const string SoundsBackground = "screen/background-sounds";
    public const string TopBar = "screen/topbar";

    public static Sprite BuildSimulatorBackground(ArtScale scale) => HomeArt.DrawGarage(SimulatorBackground, GarageLook.Simulator, scale);
    public static Sprite BuildSoundsBackground(ArtScale scale) => HomeArt.DrawGarage(SoundsBackground, GarageLook.Sounds, scale);
    public static Sprite BuildTopBar(ArtScale scale) => TopBarArt.Draw(TopBar, scale);

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(SimulatorBackground, GarageBackground.Version, BuildSimulatorBackground),
        new(SoundsBackground, GarageBackground.Version, BuildSoundsBackground),
        new(TopBar, TopBarArt.Version, BuildTopBar),
    ];
}
