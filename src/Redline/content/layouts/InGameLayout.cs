/*
 * Builds the dashboard's node tree and wires it into CarBase and ScreenInGame, whose fields are
 * filled as each part is made. The background, beam and wipers come first, then the car's parts,
 * and the top bar and tooltip last, so later parts draw over earlier ones. Moving parts go through
 * Flying, which places an item off screen and records it with its target in one of four
 * AnimContent groups held by the car. The internal helpers build single controls such as dials,
 * levers and pedals. Buttons leave here without click actions.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The dashboard screen: the windscreen with the road and the torch's light, the top bar with the car's
/// name, the cluster (two dials, tell-tales, fuel gauge), the car's steering wheel with its levers, the
/// key, the start button, the push buttons and the pedals. Parts are laid out where they fly in from;
/// their targets stand where they come to rest.
/// </summary>
public static class InGameLayout
{
    internal const float ButtonSize = 150;
    /// <summary>
    /// Passed to the car as its inactive colour: white cut to 60 per cent brightness.
    /// </summary>
    private static readonly Color Dim = new(0.6f, 0.6f, 0.6f);

    public static ScreenInGame Build(ScreenInGame screen)
    {
        var node = screen.Node;
        UiBuild.Picture(UiBuild.Full("Background", node), AssetManager.Instance!.Sprite(DashboardArt.Backdrop), touchable: true);
        // At 500 high and centred 250 below the top, the beam's upper edge meets the top of the
        // screen. It starts fully transparent, so nothing shows until its alpha is raised.
        var beam = UiBuild.Picture(UiBuild.AtTop(UiBuild.Rect("RoadLight", node, Vector2.Zero, new Vector2(1080, 500)), 250),
            AssetManager.Instance!.Sprite(DashboardArt.RoadLight), Color.White.WithAlpha(0));
        beam.Node.AddBehaviour<FlashlightBeam>();
        // Made before the car's parts, so the blades pass behind the dashboard. The running blades
        // and the spray go on to the wiper lever in Controls.
        var wipers = Wipers(node);

        var dash = UiBuild.Full("CarBase", node);
        var car = dash.AddBehaviour<CarBase>();
        screen.carBase = car;
        var cluster = new AnimContent();
        var column = new AnimContent();
        var wheel = new AnimContent();
        var floor = new AnimContent();
        // The car gets the groups while they are still empty; Flying fills them during the calls
        // below. The list's order differs from the order of the declarations, with the wheel ahead
        // of the column, so take care when reordering.
        car.ListAnims = [cluster, wheel, column, floor];

        Cluster(dash, car, cluster);
        Controls(dash, car, column, wheel, floor, wipers);
        TopBar(node, screen);
        Tooltip(node, screen);
        node.AddBehaviour<DashboardKeys>().screen = screen;
        return screen;
    }

    // Parked blades lie at the windscreen's foot; the running ones take their place while the wipers run.
    internal static (Node Left, Node Right, ParticleEmitter Spray) Wipers(Node screen)
    {
        var spray = Spray(screen);
        // The two blades have their own hinge points and sweeps, 78 degrees on the left and 96 on
        // the right.
        var left = Wiper("swiperL", screen, DashboardArt.WiperLeft, DashboardArt.WiperLeftLength, new Vector2(-480, 492), 78);
        var right = Wiper("swiperR", screen, DashboardArt.WiperRight, DashboardArt.WiperRightLength, new Vector2(20, 488), 96);
        return (left, right, spray);
    }

    /// <summary>
    /// Makes two copies of the blade at the same hinge and returns the running one, which starts
    /// inactive. The parked copy stays visible and is reached only through WiperSweep, so callers
    /// switch a wiper by the returned node.
    /// </summary>
    private static Node Wiper(string name, Node parent, string art, float length, Vector2 pivot, float sweep)
    {
        var parked = WiperBlade(name + "Parked", parent, art, length, pivot);
        var running = WiperBlade(name, parent, art, length, pivot);
        var blade = running.AddBehaviour<WiperSweep>();
        (blade.parked, blade.sweepDegrees) = (parked, sweep);
        running.SetActive(false);
        return running;
    }

    private static Node WiperBlade(string name, Node parent, string art, float length, Vector2 pivot)
    {
        var rect = UiBuild.Rect(name, parent, pivot, new Vector2(length, 60));
        // The pivot is the point that is placed and turned about, so moving it to the hinge in the
        // art puts the hinge at the given position and lets the blade swing around it.
        rect.Rect!.Pivot = DashboardArt.WiperPivot(art);
        UiBuild.Picture(rect, AssetManager.Instance!.Sprite(art));
        return rect;
    }

    /// <summary>The washer: a wide fan of droplets from the bonnet's nozzles up onto the glass.</summary>
    private static ParticleEmitter Spray(Node screen)
    {
        var node = UiBuild.Rect(nameof(CarGatNuoc.fxRain), screen, new Vector2(-40, 480), new Vector2(10, 10));
        // The fan leaves along the node's forward (−z); tipped up, it sprays toward the top of the screen.
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var emitter = node.AddBehaviour<ParticleEmitter>();
        var settings = ParticlePresets.WasherSpray(190);
        settings.FanAngle = 100;
        settings.Angle = 8;
        settings.EmissionRate = 320;
        // Must hold the droplets alive at once: 320 a second living up to 0.8 seconds make about
        // 256, so 360 leaves headroom. Raise it along with the rate or the lifetime.
        settings.Capacity = 360;
        settings.LifetimeMin = 0.45f;
        settings.LifetimeMax = 0.8f;
        settings.SizeMin = 5;
        settings.SizeMax = 10;
        emitter.Settings = settings;
        return emitter;
    }

    private static void Cluster(Node dash, CarBase car, AnimContent group)
    {
        // Starts at y = 285 + 900 = 1185 and comes down to 285; what is hung on the returned node
        // travels with it.
        var cluster = Flying("Cluster", dash, new Vector2(0, 285), new Vector2(980, 440), new Vector2(0, 900), group);
        car.tfClockWise = Dial("Speedometer", cluster, -262, DashboardArt.Speedometer);
        car.tfClockWise2 = Dial("Tachometer", cluster, 262, DashboardArt.Tachometer);
        // Dial returns the needle, so the dial's face is the needle's parent.
        car.imgTachometer = car.tfClockWise2.Parent!.GetBehaviour<Image>();

        // The lit lamps are stored on the car; the dark ones beneath are not kept anywhere.
        car.tfSignalLeft = TellTale(cluster, nameof(CarBase.tfSignalLeft), new Vector2(-52, 158), DashboardArt.SignalLightLeftOff, DashboardArt.SignalLightLeftOn, blink: true);
        car.tfSignalRight = TellTale(cluster, nameof(CarBase.tfSignalRight), new Vector2(52, 158), DashboardArt.SignalLightRightOff, DashboardArt.SignalLightRightOn, blink: true);
        car.carLight = TellTale(cluster, nameof(CarBase.carLight), new Vector2(0, 60), DashboardArt.IgnitionLightOff, DashboardArt.IgnitionLightOn, blink: false, litSize: 60);
        // The ignition light shows by its scale alone.
        car.carLight.SetActive(true);
        // TellTale returns its lit lamp inactive, so it is switched on here and kept out of sight
        // by zero scale instead. Leaving out either step would break lighting it by scale.
        car.carLight.Transform.LocalScale = Vector3.Zero;
        car.tfWarningGas = TellTale(cluster, nameof(CarBase.tfWarningGas), new Vector2(0, -24), DashboardArt.FuelLightOff, DashboardArt.FuelLightOn, blink: false);

        // The gauge the dashboard drains holds the tank's fraction; the curved bar shows it.
        var gauge = UiBuild.Rect("FuelGauge", cluster, new Vector2(0, -212), new Vector2(DashboardArt.FuelSize, DashboardArt.FuelSize));
        UiBuild.Picture(gauge, AssetManager.Instance!.Sprite(DashboardArt.FuelBack));
        var bar = UiBuild.Picture(UiBuild.Full("FuelBar", gauge), AssetManager.Instance!.Sprite(DashboardArt.FuelFill));
        // A radial fill that starts at the left and runs clockwise, so a quarter full reaches the
        // top of the circle.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillClockwise = true;
        // Holds a number rather than a picture: without a sprite and with a clear tint it draws
        // nothing, and its FillAmount of 1 means a full tank. FuelGaugeView is given both images
        // to link them.
        var tank = UiBuild.Picture(UiBuild.Full(nameof(CarBase.imgGas), gauge), null, Color.Clear);
        tank.Type = ImageType.Filled;
        tank.FillAmount = 1;
        car.imgGas = tank;
        var view = gauge.AddBehaviour<FuelGaugeView>();
        (view.tank, view.bar) = (tank, bar);

        // Hangs on the dashboard itself rather than on the cluster, so it stays put while the
        // cluster flies in.
        car.btnWarning = Push(nameof(CarBase.btnWarning), dash, new Vector2(0, 560), 160, DashboardArt.HazardOff);
    }

    /// <summary>
    /// Returns the needle, not the dial, because the needle is what the car turns. It fills the
    /// dial, so it shares the dial's centre.
    /// </summary>
    internal static Node Dial(string name, Node cluster, float x, string face)
    {
        var dial = UiBuild.Rect(name, cluster, new Vector2(x, 0), new Vector2(420, 420));
        UiBuild.Picture(dial, AssetManager.Instance!.Sprite(face));
        // Only the exact name "Speedometer" gets the first needle's name; any other dial gets the
        // second's.
        var needle = UiBuild.Full(name == "Speedometer" ? nameof(CarBase.tfClockWise) : nameof(CarBase.tfClockWise2), dial);
        UiBuild.Picture(needle, AssetManager.Instance!.Sprite(DashboardArt.Needle));
        return needle;
    }

    /// <summary>A tell-tale: its dark lamp always there, the lit one over it, shown by the dashboard.</summary>
    internal static Node TellTale(Node parent, string name, Vector2 at, string off, string on, bool blink, float litSize = 90)
    {
        // The dark lamp is made first so that the lit one covers it. It keeps its size of 90 even
        // when litSize is smaller, as for the ignition light at 60.
        UiBuild.Picture(name + "Off", parent, at, new Vector2(90, 90), AssetManager.Instance!.Sprite(off));
        var lit = UiBuild.Picture(name, parent, at, new Vector2(litSize, litSize), AssetManager.Instance!.Sprite(on));
        lit.Node.SetActive(false);
        if (blink) lit.Node.AddBehaviour<RelayBlink>();
        return lit.Node;
    }

    /// <summary>
    /// Builds the parts the driver handles and sorts them into three groups: levers and wheel
    /// together, the two side columns together, and the pedals alone.
    /// </summary>
    private static void Controls(Node dash, CarBase car, AnimContent column, AnimContent wheelGroup, AnimContent floor, (Node Left, Node Right, ParticleEmitter Spray) wipers)
    {
        // The stalks stand behind the wheel's rim; they come to life with the wheel.
        var levers = Flying("Levers", dash, new Vector2(0, -290), new Vector2(1080, 140), new Vector2(0, -1100), wheelGroup);
        var signal = SignalLever<CarSignal>(levers);
        var wiper = Lever(nameof(CarGatNuoc), levers, new Vector2(LeverColumnX, 0), DashboardArt.WiperLever).AddBehaviour<CarGatNuoc>();
        (wiper.swiperL, wiper.swiperR, wiper.fxRain) = wipers;

        // The wheel's node gets no picture here, only a collider and its behaviour. It shares the
        // start offset and group of the levers, so they arrive together.
        var wheel = Flying(nameof(CarVolang), dash, new Vector2(0, -300), new Vector2(700, 700), new Vector2(0, -1100), wheelGroup);
        wheel.AddBehaviour<UiCollider>();
        // The car keeps the two levers and the wheel in one list, apart from its buttons, which
        // have fields of their own.
        car.ListElements.AddRange([signal, wiper, wheel.AddBehaviour<CarVolang>()]);

        // The columns enter from opposite sides. The left one starts at x = -445 - 500 = -945, so
        // even its inner edge, at -860, is outside a screen 1080 wide.
        var left = Flying("LeftControls", dash, new Vector2(-445, -300), new Vector2(170, 800), new Vector2(-500, 0), column);
        var right = Flying("RightControls", dash, new Vector2(445, -300), new Vector2(170, 800), new Vector2(500, 0), column);
        car.btnEngine = Push(nameof(CarBase.btnEngine), left, new Vector2(0, 250), DashboardArt.EngineSize, DashboardArt.EngineOff);
        car.btnFlash = Push(nameof(CarBase.btnFlash), left, new Vector2(0, -180), ButtonSize, DashboardArt.HeadlightOff);
        car.btnHorn = Push(nameof(CarBase.btnHorn), left, new Vector2(0, -350), ButtonSize, DashboardArt.Horn);
        car.btnKey = Push(nameof(CarBase.btnKey), right, new Vector2(0, 250), DashboardArt.KeySize, DashboardArt.KeyOff);
        car.btnAirbag = Push(nameof(CarBase.btnAirbag), right, new Vector2(0, -180), ButtonSize, DashboardArt.Airbag);

        var pedals = Flying("Pedals", dash, new Vector2(0, -705), new Vector2(600, 170), new Vector2(0, -500), floor);
        // Made before the pedals, so the sparks fly behind them.
        car.fxBrake = Sparks(pedals);
        car.btnBrake = Pedal(nameof(CarBase.btnBrake), pedals, new Vector2(-150, 0), new Vector2(230, 150), DashboardArt.PedalBrake);
        car.btnPedan = Pedal(nameof(CarBase.btnPedan), pedals, new Vector2(170, 0), new Vector2(110, 150), DashboardArt.PedalGas);
        car.colorInactive = Dim;

        // The hands are children of the columns, so they move in with the buttons they point at,
        // 110 units below each button's centre.
        car.tfHandkey = Hand(nameof(CarBase.tfHandkey), right, new Vector2(-40, 140));
        car.tfHandEngine = Hand(nameof(CarBase.tfHandEngine), left, new Vector2(40, 140));
    }

    // Where the stalks meet the column, either side of the wheel's hub.
    internal const float LeverColumnX = 255;

    /// <summary>
    /// The turn-signal stalk reaches left: it sits in a mirrored mount, so that its positive tilt (left) lifts
    /// the tip as the swipe up that sets it; the lit arrows are swapped to read right way round.
    /// </summary>
    internal static T SignalLever<T>(Node levers) where T : CarSignal, new()
    {
        // The mount has no size; it only carries the position and the mirror. Its x scale of -1
        // flips everything below it, pictures as well as positions, which is why the lever itself
        // sits at zero.
        var mount = UiBuild.Rect("SignalMount", levers, new Vector2(-LeverColumnX, 0), Vector2.Zero);
        mount.Transform.LocalScale = new Vector3(-1, 1, 1);
        var lever = Lever(nameof(CarSignal), mount, Vector2.Zero, DashboardArt.SignalLever);
        var signal = lever.AddBehaviour<T>();
        // The left arrow takes the left place but the right-hand art, which the mirror turns to
        // point left. Correct the mirror, the art and LeverArrow's sign together, never one alone.
        signal.imgLeftArrow = LeverArrow(nameof(CarSignal.imgLeftArrow), lever, DashboardArt.SignalLeverLeftAt, DashboardArt.SignalLeverRight);
        signal.imgRightArrow = LeverArrow(nameof(CarSignal.imgRightArrow), lever, DashboardArt.SignalLeverRightAt, DashboardArt.SignalLeverLeft);
        return signal;
    }

    /// <summary>
    /// Shared by both stalks. Touches need the touchable picture, and the behaviour that reads them
    /// is added by the caller.
    /// </summary>
    internal static Node Lever(string name, Node parent, Vector2 column, string art)
    {
        var lever = UiBuild.Rect(name, parent, column, new Vector2(DashboardArt.LeverWidth, DashboardArt.LeverHeight));
        // Puts the stalk's turning point at the given column position, so tilting it keeps that
        // end in place.
        lever.Rect!.Pivot = DashboardArt.LeverPivot;
        UiBuild.Picture(lever, AssetManager.Instance!.Sprite(art), touchable: true);
        lever.AddBehaviour<UiCollider>();
        return lever;
    }

    // The arrow's place is given on the mirrored stalk; under the mirror its x turns round.
    private static Node LeverArrow(string name, Node lever, Vector2 at, string art)
    {
        // A place 40 units to the right is stored as -40, and the mount's scale of -1 brings it
        // back to 40 on screen.
        var arrow = UiBuild.Picture(name, lever, new Vector2(-at.X, at.Y), new Vector2(64, 52), AssetManager.Instance!.Sprite(art));
        arrow.Node.AddBehaviour<RelayBlink>();
        arrow.Node.SetActive(false);
        return arrow.Node;
    }

    // The dashboard binds its own buttons when it is initialised.
    internal static Button Push(string name, Node parent, Vector2 at, float size, string art)
    {
        var button = UiBuild.Button(name, parent, at, new Vector2(size, size), AssetManager.Instance!.Sprite(art), static () => { });
        // UiBuild.Button has already added the empty action; removing it leaves the list clear for
        // the dashboard's own.
        button.OnClick.RemoveAll();
        return button;
    }

    /// <summary>
    /// Uses ButtonCustom instead of the plain Button, so no click action has to be passed or
    /// cleared.
    /// </summary>
    internal static ButtonCustom Pedal(string name, Node parent, Vector2 at, Vector2 size, string art)
    {
        var node = UiBuild.Rect(name, parent, at, size);
        UiBuild.Picture(node, AssetManager.Instance!.Sprite(art), touchable: true);
        return node.AddBehaviour<ButtonCustom>();
    }

    /// <summary>
    /// Creates all 64 spark pictures up front, stacked at one point, and gives them to BrakeSparks,
    /// so braking need not create nodes. The sprite is looked up once and shared.
    /// </summary>
    internal static BrakeSparks Sparks(Node pedals)
    {
        var node = UiBuild.Rect(nameof(CarBase.fxBrake), pedals, new Vector2(0, 40), new Vector2(10, 10));
        var sparks = node.AddBehaviour<BrakeSparks>();
        var sprite = AssetManager.Instance!.Sprite(DashboardArt.Spark);
        for (var i = 0; i < 64; i++)
            sparks.sparks.Add(UiBuild.Picture("Spark", node, Vector2.Zero, new Vector2(44, 8), sprite));
        return sparks;
    }

    internal static Node Hand(string name, Node parent, Vector2 at)
    {
        var hand = UiBuild.Picture(name, parent, at, new Vector2(130, 154), AssetManager.Instance!.Sprite(UiKit.Hand));
        // Bobs between the given height and 24 units below it, half a second each way; the key's
        // hand moves between 140 and 116. The offset is taken from at.Y, so the hand must be
        // placed there first.
        hand.Transform.LocalMoveYTo(at.Y - 24, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hand.Node.SetActive(false);
        return hand.Node;
    }

    /// <summary>A part laid out off screen by <paramref name="from"/>, flying to where its target stands.</summary>
    private static Node Flying(string name, Node parent, Vector2 at, Vector2 size, Vector2 from, AnimContent group)
    {
        // The target is an empty rectangle that only marks the resting place. Both rectangles have
        // the same parent and size, so their positions can be compared directly.
        var target = UiBuild.Rect(name + "Target", parent, at, size);
        var item = UiBuild.Rect(name, parent, at + from, size);
        group.animObjects.Add(new AnimObject { item = item, target = target });
        return item;
    }

    private static void TopBar(Node screen, ScreenInGame game)
    {
        // At 180 high and centred 90 below the top, the bar touches the screen's upper edge.
        var bar = UiBuild.AtTop(UiBuild.Rect("TopBar", screen, Vector2.Zero, new Vector2(1080, 180)), 90);
        // IconButton needs an action and adds it, so it is cleared on the next line; the settings
        // button is treated the same way.
        game.btnBack = UiBuild.IconButton(nameof(ScreenInGame.btnBack), bar, new Vector2(-450, 0), 120, UiKit.BackIcon, static () => { });
        game.btnBack.OnClick.RemoveAll();
        game.tmpCarname = UiBuild.Label(nameof(ScreenInGame.tmpCarname), bar, Vector2.Zero, new Vector2(700, 120), "", 64, FontFace.Heading, Palette.Text);
        game.btnSetting = UiBuild.IconButton(nameof(ScreenInGame.btnSetting), bar, new Vector2(450, 0), 120, UiKit.SettingsIcon, static () => { });
        game.btnSetting.OnClick.RemoveAll();
    }

    private static void Tooltip(Node screen, ScreenInGame game)
    {
        var panel = UiBuild.Rect(nameof(ScreenInGame.panelTooltip), screen, new Vector2(0, 40), new Vector2(400, 110));
        UiBuild.Picture(panel, AssetManager.Instance!.Sprite(UiKit.Tooltip));
        game.panelTooltip = panel.Rect;
        // The label is 900 wide in a panel of 400, so a long text is not wrapped to the panel's
        // starting width.
        game.tmpTooltip = UiBuild.Label(nameof(ScreenInGame.tmpTooltip), panel, new Vector2(0, 4), new Vector2(900, 90), "", 46, FontFace.Bold, Palette.Text);
        // Hidden until a tooltip is wanted; whoever shows it must activate the panel as well as
        // set the text.
        panel.SetActive(false);
    }
}
