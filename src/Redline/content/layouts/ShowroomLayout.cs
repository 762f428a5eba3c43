/*
 * Builds the views of the car selection screen, the 3D stage and the showroom screen, and hands
 * them over through the fields of the screens and the GameManager, which hold the behaviour.
 * BuildSelectCar takes its frame from ModeScreenLayout and adds the garage, flames, arrows, drive
 * button and item strip. BuildStage makes the studio and returns its manager and camera orbit,
 * both needed by whoever runs the showroom; BuildShowCar is given the camera to use. Buttons are
 * created with an empty action that is cleared at once, which leaves the binding to the screens.
 * The car card and paint swatch are inactive templates kept outside the containers meant for their
 * copies.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>
/// The car screens of the simulator: the garage with its car picture, flames and item strip, the 3D
/// showroom over the lit studio, and their popups (unlock, data sheet, rate-us). Everything stays above
/// the banner's strip (y above −790).
/// </summary>
public static class ShowroomLayout
{
    public const float ItemWidth = 300, ItemHeight = 260;

    /// <summary>
    /// Needs AssetManager.Instance to be set before a screen is built; the null check is
    /// suppressed, so a missing instance throws here.
    /// </summary>
    private static Sprite? Art(string name) => AssetManager.Instance!.Sprite(name);

    public static void BuildSelectCar(ScreenSelectCar screen, Action onSetting)
    {
        var node = screen.Node;
        (screen.btnBack, screen.btnSetting) = ModeScreenLayout.Build(node, Art(ScreenArt.SimulatorBackground), "Choose your car", static () => { }, onSetting);
        // The screen binds its own buttons.
        screen.btnBack.OnClick.RemoveAll();
        // Not null here, because ModeScreenLayout leaves the button out only when it gets no
        // settings action.
        screen.btnSetting!.OnClick.RemoveAll();

        var garage = UiBuild.Picture("rectTfGarage", node, new Vector2(0, -900), SceneArt.GarageSize, Art(SceneArt.Garage));
        screen.rectTfGarage = garage.Node.Rect;
        // Both beams start out of sight: 560 wide at x = 1000 and -1000, their inner edges are at
        // 720 and -720, beyond the top bar's edges at 540 and -540.
        screen.rectTfLightLeft = UiBuild.Picture("rectTfLightLeft", node, new Vector2(1000, 520), new Vector2(560, 1200), Art(SceneArt.BeamLeft)).Node.Rect;
        screen.rectTfLightRight = UiBuild.Picture("rectTfLightRight", node, new Vector2(-1000, 520), new Vector2(560, 1200), Art(SceneArt.BeamRight)).Node.Rect;

        // Five jets along the floor behind the car, lit one after another as it arrives.
        for (var i = 0; i < 5; i++)
        {
            // The jets stand at x = -360, -180, 0, 180 and 360, and start fully transparent so
            // nothing shows before they are lit.
            var jet = UiBuild.Picture($"Flame{i}", node, new Vector2(-360 + i * 180, 60), new Vector2(150, 340), Art(SceneArt.Flame), new Color(1, 1, 1, 0));
            // With the pivot on the bottom edge, y = 60 is the foot of the jet, and scaling it
            // makes it grow upwards from the floor.
            jet.Node.Rect!.Pivot = new Vector2(0.5f, 0);
            var flame = jet.Node.AddBehaviour<FlameJet>();
            flame.image = jet;
            // The delay grows with the distance from the middle jet: 0.12, 0.06, 0, 0.06 and 0.12,
            // so the fire spreads outwards from the centre.
            flame.delay = 0.06f * Math.Abs(i - 2);
            screen.ListFxFlames.Add(flame);
        }

        // Added after the jets so that the car draws in front of them; it has no sprite until the
        // screen chooses a car.
        screen.imgCar = UiBuild.Picture("imgCar", node, ScreenSelectCar.InPosition, new Vector2(1000, 560), null);
        // Car pictures of other proportions are fitted into the 1000 × 560 box instead of being
        // stretched.
        screen.imgCar.PreserveAspect = true;

        screen.btnPrev = Arrow("btnPrev", node, -450, UiKit.ArrowPrevious);
        screen.btnNext = Arrow("btnNext", node, 450, UiKit.ArrowNext);

        var race = UiBuild.Button("btnRace", node, new Vector2(0, -330), new Vector2(620, 150), Art(UiKit.PrimaryButton), static () => { });
        race.OnClick.RemoveAll();
        UiBuild.Picture("Icon", race.Node, new Vector2(-150, 6), new Vector2(84, 84), Art(UiKit.DriveIcon));
        UiBuild.Label("Label", race.Node, new Vector2(30, 6), new Vector2(360, 120), "DRIVE", 64, FontFace.Heading, Palette.Text);
        screen.btnRace = race;
        var badge = UiBuild.Picture("adsIcon", race.Node, new Vector2(270, 52), new Vector2(104, 70), Art(UiKit.AdvertBadge));
        // Hidden until the screen switches it on. As a child of the drive button it moves and
        // disappears with it.
        badge.Node.SetActive(false);
        screen.adsIcon = badge.Node;

        BuildStrip(screen, node);
    }

    /// <summary>
    /// Both arrows share one height and size and differ only in side and sprite; their click lists
    /// are returned empty for the screen to fill.
    /// </summary>
    private static Button Arrow(string name, Node parent, float x, string sprite)
    {
        var button = UiBuild.Button(name, parent, new Vector2(x, 185), new Vector2(130, 130), Art(sprite), static () => { });
        button.OnClick.RemoveAll();
        return button;
    }

    private static void BuildStrip(ScreenSelectCar screen, Node node)
    {
        // The mask cuts at this rectangle. Its 40 extra units leave room for the selected card's
        // outline, which is 276 high in a strip of 300.
        var viewport = UiBuild.Rect("Strip", node, new Vector2(0, -600), new Vector2(1080, ItemHeight + 40));
        viewport.AddBehaviour<Mask>();
        // The strip's whole area takes drags, also between the cards.
        UiBuild.Picture(viewport, null, Color.Clear, touchable: true);
        var content = Node.CreateUi("tfContent", viewport);
        var rect = content.Rect!;
        // The anchors tie the content to the viewport's left edge over its full height, and the
        // pivot lets it grow to the right. The zero size then means the same height as the
        // viewport and no width, so the width has to be set when the cards are added, or there is
        // nothing to scroll.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(0, 0);
        var scroll = viewport.AddBehaviour<ScrollView>();
        scroll.Content = rect;
        scroll.Viewport = viewport.Rect;
        scroll.Vertical = false;
        screen.strip = scroll;
        screen.tfContent = content;
        screen.tfItemCar = ItemTemplate(node);
    }

    /// <summary>The card the strip's items are copied from; kept switched off under the screen.</summary>
    private static Node ItemTemplate(Node screen)
    {
        var card = UiBuild.Rect("ItemCar", screen, Vector2.Zero, new Vector2(ItemWidth, ItemHeight));
        var item = card.AddBehaviour<ItemCar>();
        UiBuild.Picture(card, Art(UiKit.Card));
        item.imgCar = UiBuild.Picture("imgCar", card, new Vector2(0, 18), new Vector2(280, 158), null);
        item.imgCar.PreserveAspect = true;
        item.tmpNo = UiBuild.Label("tmpNo", card, new Vector2(-76, 96), new Vector2(120, 40), "", 28, FontFace.Bold, Palette.Accent, TextAnchor.MiddleLeft);
        item.tmpCarName = UiBuild.Label("tmpCarName", card, new Vector2(0, -90), new Vector2(270, 50), "", 32, FontFace.Bold, Palette.Text);
        // A long car name is cut off instead of running over the card's edge.
        item.tmpCarName.Overflow = TextOverflow.Truncate;

        // Has no sprite, so the card below stays visible while its whole area takes the tap.
        var select = UiBuild.Button("btnSelectCar", card, Vector2.Zero, new Vector2(ItemWidth, ItemHeight), null, static () => { });
        select.OnClick.RemoveAll();
        select.PressedScale = 0.97f;
        item.btnSelectCar = select;

        // Lies over btnSelectCar with the same size, so while it is active a tap reaches the lock
        // and not the selection. The tint turns its card sprite into a dark veil through which the
        // car can still be seen.
        var locked = UiBuild.Button("btnLock", card, Vector2.Zero, new Vector2(ItemWidth, ItemHeight), Art(UiKit.Card), static () => { });
        locked.OnClick.RemoveAll();
        locked.GetBehaviour<Image>()!.Color = new Color(0.02f, 0.02f, 0.03f, 0.62f);
        UiBuild.Picture("Padlock", locked.Node, new Vector2(0, 22), new Vector2(96, 96), Art(UiKit.LockBadge));
        UiBuild.Picture("Video", locked.Node, new Vector2(96, -40), new Vector2(80, 54), Art(UiKit.AdvertBadge));
        item.btnLock = locked;

        // The selected outline reaches 8 units past the card on each side, while the unselected
        // one matches the card exactly.
        item.tfSelectImage = UiBuild.Picture("tfSelectImage", card, Vector2.Zero, new Vector2(ItemWidth + 16, ItemHeight + 16), Art(UiKit.OutlineSelected)).Node;
        item.tfUnselectImage = UiBuild.Picture("tfUnselectImage", card, Vector2.Zero, new Vector2(ItemWidth, ItemHeight), Art(UiKit.Outline)).Node;
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The studio stage with its podium, turntable and orbiting camera, kept by the game manager; shown
    /// only while a car stands on it.
    /// </summary>
    public static (GameManager Manager, CamMoveAround Orbit) BuildStage()
    {
        var stage = CarStudio.Build();
        // A Turntable left on the podium would turn it as well as the CarRotate added next, so it
        // is removed first.
        if (stage.Podium.GetBehaviour<Turntable>() is { } turntable) Behaviour.Destroy(turntable);
        var rotate = stage.Podium.AddBehaviour<CarRotate>();
        rotate.autoRotateSpeed = 9;

        // The manager has a node of its own outside the stage, so switching the stage off does not
        // switch it off too.
        var manager = new Node("GameManager").AddBehaviour<GameManager>();
        manager.goPodium = stage.World;
        manager.tfContainer = stage.CarBase;
        manager.colorDuration = 0.6f;

        stage.Camera.FieldOfView = 70;
        // A slight look down from the front quarter, the way the car pictures are taken.
        stage.Camera.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-145 * Angles.DegToRad, -14 * Angles.DegToRad, 0);
        var orbit = stage.Camera.Node.AddBehaviour<CamMoveAround>();
        // The camera looks at a point 0.4 above the origin from 6.3 away, not at the floor.
        orbit._target = new Vector3(0, 0.4f, 0);
        orbit._distanceFromTarget = 6.3f;
        orbit._mouseSensitivity = 0.3f;
        orbit.car = rotate;
        // Off until the showroom needs it, so drags on other screens do not move the camera; the
        // caller gets the orbit back to enable it.
        orbit.SetEnable(false);
        // Runs after the manager's fields are set and before the stage is switched off; keep that
        // order when adding fields.
        manager.OnInit();
        stage.World.SetActive(false);
        return (manager, orbit);
    }

    /// <summary>
    /// Makes its own top bar instead of using ModeScreenLayout, since it needs an info button
    /// beside the settings one.
    /// </summary>
    public static void BuildShowCar(ScreenShowCar screen, Camera camera, Action onSetting)
    {
        var node = screen.Node;
        screen.showroomCamera = camera;
        var bar = UiBuild.AtTop(UiBuild.Rect("TopBar", node, Vector2.Zero, new Vector2(1080, 180)), 90);
        UiBuild.Picture(bar, Art(ScreenArt.TopBar));
        screen.btnBack = Bare(UiBuild.IconButton("btnBack", bar, new Vector2(-450, 0), 120, UiKit.BackIcon, static () => { }));
        screen.btnInfo = Bare(UiBuild.IconButton("btnInfo", bar, new Vector2(310, 0), 120, UiKit.InfoIcon, static () => { }));
        screen.btnSetting = Bare(UiBuild.IconButton("btnSetting", bar, new Vector2(450, 0), 120, UiKit.SettingsIcon, static () => { }));
        // Has to follow Bare, which would clear it. It is the one action bound here; the other
        // buttons are left to the screen.
        screen.btnSetting.OnClick.Add(onSetting);
        // Shifted left to make room for the info button: the title spans x from -340 to 220,
        // between the back button ending at -390 and the info button starting at 250.
        UiBuild.Label("Title", bar, new Vector2(-60, 0), new Vector2(560, 120), "Showroom", 64, FontFace.Heading, Palette.Text);

        screen.btnZoomIn = Bare(UiBuild.Button("btnZoomIn", node, new Vector2(450, 250), new Vector2(120, 120), Art(UiKit.ZoomInButton), static () => { }));
        screen.btnZoomOut = Bare(UiBuild.Button("btnZoomOut", node, new Vector2(450, 110), new Vector2(120, 120), Art(UiKit.ZoomOutButton), static () => { }));

        var tutorial = UiBuild.Rect("tfTutorial", node, new Vector2(0, 40), new Vector2(600, 300));
        var hand = UiBuild.Picture("Hand", tutorial, new Vector2(-60, -10), new Vector2(150, 180), Art(UiKit.Hand));
        // Slides between x = -60 and 60 without end, 0.9 seconds each way, to act out the drag.
        hand.Transform.LocalMoveXTo(60, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UiBuild.Label("Hint", tutorial, new Vector2(0, -130), new Vector2(600, 60), "Drag to look around", 40, FontFace.Bold, Palette.Text);
        screen.tfTutorial = tutorial;

        var panel = UiBuild.Rect("tfPanelColor", node, new Vector2(0, -470), new Vector2(1000, 200));
        // The whole panel is UI: a drag between the swatches does not turn the camera.
        UiBuild.Picture(panel, Art(UiKit.Panel), new Color(1, 1, 1, 0.92f), touchable: true);
        UiBuild.Label("Caption", panel, new Vector2(0, 66), new Vector2(900, 44), "PAINT", 30, FontFace.Bold, Palette.TextDim);
        screen.tfPanelColor = panel;
        screen.tfContentColor = UiBuild.Rect("tfContentColor", panel, new Vector2(0, -18), new Vector2(960, 110));
        screen.tfItemColor = SwatchTemplate(node);
        // The distance from one swatch to the next: 96 for the swatch and a gap of 10. Change it
        // together with the size in SwatchTemplate.
        screen.swatchStep = 106;

        // Its lower edge is at -690 - 75 = -765, just above the banner's limit of -790.
        var play = Bare(UiBuild.Button("btnPlay", node, new Vector2(0, -690), new Vector2(620, 150), Art(UiKit.PrimaryButton), static () => { }));
        UiBuild.Picture("Icon", play.Node, new Vector2(-130, 6), new Vector2(80, 80), Art(UiKit.PlayIcon));
        UiBuild.Label("Label", play.Node, new Vector2(30, 6), new Vector2(360, 120), "PLAY", 64, FontFace.Heading, Palette.Text);
        screen.btnPlay = play;
    }

    /// <summary>
    /// UiBuild takes an action for every button made here, so an empty one is passed and then
    /// dropped, which leaves OnClick clean for the screen's own binding.
    /// </summary>
    private static Button Bare(Button button)
    {
        button.OnClick.RemoveAll();
        return button;
    }

    /// <summary>
    /// The ring is 100 wide and the paint dot 76, so 12 units of the ring show around it. The
    /// button lies on top without a sprite and takes the taps for both.
    /// </summary>
    private static Node SwatchTemplate(Node screen)
    {
        var node = UiBuild.Rect("ItemColor", screen, Vector2.Zero, new Vector2(96, 96));
        var item = node.AddBehaviour<ItemColor>();
        item.tfOutline = UiBuild.Picture("tfOutline", node, Vector2.Zero, new Vector2(100, 100), Art(UiKit.SwatchRing)).Node;
        item.imgColor = UiBuild.Picture("imgColor", node, Vector2.Zero, new Vector2(76, 76), Art(UiKit.Swatch));
        item.btnSelect = Bare(UiBuild.Button("btnSelect", node, Vector2.Zero, new Vector2(96, 96), null, static () => { }));
        node.SetActive(false);
        return node;
    }
}
