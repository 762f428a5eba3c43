using Redline.Assets;
using Redline.Assets.Sound;

/// <summary>
/// What a start makes before the home screen shows: the loading scene's pictures first, then those of the
/// main scene's screens and popups, and every clip the app plays outside the sound board. A picture
/// missing here is still made when first drawn, with a log line saying the start waited for it.
/// </summary>
public static class StartupAssets
{
    /// <summary>How long the loading scene shows; a start still making assets after that says what it waits for.</summary>
    public static readonly TimeSpan SlowStart = TimeSpan.FromSeconds(6);

    public static IEnumerable<string> Pictures => ArtCatalogue.LoadingSet.Concat(MainScene.Concat(SoundsLayout.Pictures).Concat(CarScreens).Except(ArtCatalogue.LoadingSet));

    public static IEnumerable<string> Clips => SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) != SoundKind.Board);

    // The home screen, the two mode screens' frames, the dashboard and the popups, as the main scene builds them.
    private static readonly string[] MainScene =
    [
        HomeArt.SimulatorCard, HomeArt.SoundsCard, ScreenArt.SimulatorBackground, ScreenArt.SoundsBackground, ScreenArt.TopBar,
        UiKit.RoundButton, UiKit.SettingsIcon, UiKit.BackIcon, UiKit.SoundIcon, UiKit.VibrationIcon, UiKit.FlashlightIcon,
        UiKit.Backdrop, UiKit.Popup, UiKit.CloseButton, UiKit.SwitchTrackOn, UiKit.SwitchTrackOff, UiKit.SwitchKnob,
        // The home's native slot and the in-game screen with its popups, built with the main scene.
        UiKit.Card, UiKit.PrimaryButton, UiKit.AdvertBadge, UiKit.Tooltip, UiKit.Hand,
        DashboardArt.Backdrop, DashboardArt.FuelBack, DashboardArt.FuelFill, DashboardArt.FuelLightOn, DashboardArt.Needle,
        DashboardArt.SignalLever, DashboardArt.WiperLever, DashboardArt.SignalLeverLeft, DashboardArt.SignalLeverRight,
        DashboardArt.WiperLeft, DashboardArt.WiperRight, DashboardArt.HornHubGlow, UiKit.Panel, DashboardArt.RoadLight, DashboardArt.Spark,
        DashboardArt.PopupHorn, DashboardArt.PopupHornRings, DashboardArt.PopupAirbag, DashboardArt.Jerrycan,
        .. DashboardArt.TutorialRingSizes.Select(DashboardArt.TutorialRing),
    ];

    // The garage with its strip of every car's picture, the showroom and their popups.
    private static IEnumerable<string> CarScreens =>
    [
        SceneArt.Garage, SceneArt.BeamLeft, SceneArt.BeamRight, SceneArt.Flame,
        UiKit.ArrowPrevious, UiKit.ArrowNext, UiKit.DriveIcon, UiKit.LockBadge, UiKit.Outline, UiKit.OutlineSelected,
        UiKit.Panel, UiKit.Swatch, UiKit.SwatchRing, UiKit.ZoomInButton, UiKit.ZoomOutButton, UiKit.InfoIcon, UiKit.PlayIcon,
        UiKit.StarGold, UiKit.StarSilver,
        .. Enumerable.Range(0, Redline.Assets.Cars.CarModels.Count).Select(Redline.Assets.Cars.CarPictures.Name),
    ];
}
