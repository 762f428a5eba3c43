/*
 * Builds the main scene in one pass: the managers, the canvas, the home screen, the simulator and
 * sounds containers with their screens, then the popups and the help overlay. Screens are made
 * hidden by Screen and filled by the other layout classes. They are then handed to UIManager
 * through arrScreens and arrPopups. Later children draw over earlier ones, so the order of the
 * calls is also the drawing order.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>The main scene's UI: the home screen and the two mode containers with their screens.</summary>
public static class HomeLayout
{
    public static void Build()
    {
        MainSceneManagers.Build();
        var canvasNode = Node.CreateUi("Canvas");
        canvasNode.AddBehaviour<Canvas>();
        canvasNode.AddBehaviour<CanvasScaler>();
        var manager = canvasNode.AddBehaviour<UIManager>();
        canvasNode.AddBehaviour<UIChangeScale>();
        canvasNode.AddBehaviour<WindowShake>();

        var home = BuildHome(canvasNode);
        var soundsBackground = AssetManager.Instance!.Sprite(ScreenArt.SoundsBackground);

        var simulator = Screen<CarSimulatorManager>("CarSimulatorManager", canvasNode);
        // Simulator screens are children of the simulator's node, not of the canvas, so they also
        // depend on that container's visibility.
        var selectCar = Screen<ScreenSelectCar>("ScreenSelectCar", simulator.Node);
        ShowroomLayout.BuildSelectCar(selectCar, OpenSettings);
        // The stage comes before the show-car screen because that screen needs the camera on the
        // orbit node; the node must carry one.
        var (_, orbit) = ShowroomLayout.BuildStage();
        var showCar = Screen<ScreenShowCar>("ScreenShowCar", simulator.Node);
        ShowroomLayout.BuildShowCar(showCar, orbit.GetBehaviour<Camera>()!, OpenSettings);
        simulator.Node.AddBehaviour<SwipeController>().screenSelectCar = selectCar;
        var inGame = Screen<ScreenInGame>("ScreenInGame", simulator.Node);
        InGameLayout.Build(inGame);

        var sounds = Screen<CarSoundManager>("CarSoundManager", canvasNode);
        var categories = Screen<ScreenChoseCategoryCar>("ScreenChoseCategoryCar", sounds.Node);
        (categories.btnBack, _) = ModeScreenLayout.Build(categories.Node, soundsBackground, "Car Sounds", categories.ClickBack, onSetting: null);
        SoundsLayout.BuildCategories(categories);
        var soundList = Screen<ScreenSelectCarSound>("ScreenSelectCarSound", sounds.Node);
        (soundList.btnBack, _) = ModeScreenLayout.Build(soundList.Node, soundsBackground, "Sounds", soundList.ClickBack, onSetting: null);
        var listen = Screen<ScreenListenSound>("ScreenListenSound", sounds.Node);
        ModeScreenLayout.Build(listen.Node, soundsBackground, "Listen", listen.ClickBack, onSetting: null);
        SoundsLayout.BuildListen(listen);
        var seeMore = SoundsLayout.BuildSeeMore(sounds.Node);

        // Containers and the screens inside them are listed side by side, so a new screen has to
        // be added here as well as built above.
        manager.arrScreens = [home, simulator, sounds, selectCar, showCar, inGame, categories, soundList, listen, seeMore];
        // The tutorial draws under the horn and airbag popups it opens.
        manager.arrPopups = [PopupTutorialLayout.Build(canvasNode), .. DashPopupsLayout.Build(canvasNode), .. ShowroomPopupsLayout.Build(canvasNode), PopupSettingLayout.Build(canvasNode), .. SmallPopupsLayout.Build(canvasNode)];
        // Built last so that it lies over the popups too. It is not listed in arrPopups.
        HelpOverlayLayout.Build(canvasNode);
    }

    // The mode screens' settings buttons click and show the popup, as the home screen's gear does.
    private static void OpenSettings()
    {
        // The managers are looked up at the click, not while the layout is built, so they need not
        // exist until then.
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    /// <summary>A screen filling the canvas, built hidden so nothing shows before the manager starts.</summary>
    private static T Screen<T>(string name, Node parent) where T : ScreenBase, new()
    {
        var node = UiBuild.Full(name, parent);
        var group = node.AddBehaviour<FadeGroup>();
        // The node stays active and is hidden by its fade group alone. Touches are let through as
        // well, or an invisible screen could block the one beneath.
        group.Alpha = 0;
        group.BlocksTouches = false;
        return node.AddBehaviour<T>();
    }

    /// <summary>
    /// The cards and the ad slot are all created at the centre and stored on the screen first;
    /// LayOut is called only when all three are in place.
    /// </summary>
    private static ScreenHome BuildHome(Node canvas)
    {
        var screen = Screen<ScreenHome>("ScreenHome", canvas);
        var node = screen.Node;
        UiBuild.Picture(UiBuild.Full("Background", node), AssetManager.Instance!.Sprite(HomeArt.Background));
        // Below the ceiling rail and its lamps.
        UiBuild.Picture("Logo", node, new Vector2(0, 660), new Vector2(900, 200), AssetManager.Instance!.Sprite(HomeArt.Logo));
        // The node is named after its click handler, and the screen keeps only the card's
        // rectangle, not the button.
        screen.cardSimulator = UiBuild.Button(nameof(ScreenHome.ClickCarDriveSimulator), node, Vector2.Zero, new Vector2(960, 520),
            AssetManager.Instance!.Sprite(HomeArt.SimulatorCard), screen.ClickCarDriveSimulator).Rect;
        screen.cardSound = UiBuild.Button(nameof(ScreenHome.ClickCarSound), node, Vector2.Zero, new Vector2(960, 520),
            AssetManager.Instance!.Sprite(HomeArt.SoundsCard), screen.ClickCarSound).Rect;
        screen.nativeAds.Add(NativeSlotLayout.Build(node, Vector2.Zero));
        // Without animation, since this is the first arrangement and the screen is still hidden.
        screen.LayOut(animate: false);
        node.AddBehaviour<NativeAdsAdLoader>().screenBase = screen;
        var gear = UiBuild.IconButton("btnSetting", node, new Vector2(440, 0), 120, UiKit.SettingsIcon, screen.ClickSetting);
        // AtTop replaces the button's y and keeps its x of 440, so the gear's centre ends 90 units
        // below the top edge.
        UiBuild.AtTop(gear.Node, 90);
        return screen;
    }
}
