using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// Every generated sprite by name. Building is pure CPU work with no shared state, so it may run on any
/// thread, several at once; the same name and scale always give the same pixels.
/// </summary>
public static class ArtCatalogue
{
    private static readonly Dictionary<string, Func<ArtScale, Sprite>> builders = new()
    {
        [UiKit.PrimaryButton] = scale => UiKit.BuildPrimaryButton(scale, pressed: false),
        [UiKit.PrimaryButtonPressed] = scale => UiKit.BuildPrimaryButton(scale, pressed: true),
        [UiKit.SecondaryButton] = scale => UiKit.BuildSecondaryButton(scale, pressed: false),
        [UiKit.SecondaryButtonPressed] = scale => UiKit.BuildSecondaryButton(scale, pressed: true),
        [UiKit.RoundButton] = scale => UiKit.BuildRoundButton(scale, pressed: false),
        [UiKit.RoundButtonPressed] = scale => UiKit.BuildRoundButton(scale, pressed: true),
        [UiKit.SettingsIcon] = UiKit.BuildSettingsIcon,
        [UiKit.BackIcon] = UiKit.BuildBackIcon,
        [UiKit.CloseIcon] = UiKit.BuildCloseIcon,
        [UiKit.InfoIcon] = UiKit.BuildInfoIcon,
        [HomeArt.Background] = HomeArt.BuildBackground,
        [HomeArt.Logo] = HomeArt.BuildLogo,
        [HomeArt.SimulatorCard] = HomeArt.BuildSimulatorCard,
        [HomeArt.SoundsCard] = HomeArt.BuildSoundsCard,
        [ScreenArt.SimulatorBackground] = ScreenArt.BuildSimulatorBackground,
        [ScreenArt.SoundsBackground] = ScreenArt.BuildSoundsBackground,
        [ScreenArt.TopBar] = ScreenArt.BuildTopBar,
    };

    public static IReadOnlyCollection<string> Names => builders.Keys;

    public static bool Contains(string name) => builders.ContainsKey(name);

    public static Sprite Build(string name, ArtScale scale) =>
        builders.TryGetValue(name, out var build) ? build(scale) : throw new KeyNotFoundException($"No art is named '{name}'.");
}
