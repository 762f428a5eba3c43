/*
 * Builds the tutorial popup as full-screen layers from back to front: backdrop, resting dashboard,
 * dimming, windscreen, lift layer and step panels. Dashboard creates the controls with
 * InGameLayout's helpers and stores them on the popup. Steps then reads those fields to pair each
 * control with its text, key and places, so it has to run second. Build turns each Step into a
 * StepContent, with Panel making the views that go with it. Positions in Steps repeat by hand
 * where Dashboard puts the controls, so the two must be changed together.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The guided tutorial: a still copy of the dashboard (its parts at rest), a dark dimming layer over it, the
/// layer the highlighted control is lifted to, and one panel per step beside its control — a ring around the
/// control, a pointing hand, the step's number, what to do and its key. The running wipers, their spray and
/// the hazard arrows draw over the dimming, so what a step does can be seen.
/// </summary>
public static class PopupTutorialLayout
{
    private static readonly Vector2 PanelSize = new(660, 250);

    // Without a place of its own the hand presses the control's centre with its fingertip; over the pedals,
    // whose foot is the banner's edge, it points down at them from above.
    private sealed record Step(Node Button, bool IsCarElement, string Text, string Key, Vector2 PanelAt, Vector2 ControlAt, int RingSize, Vector2? HandAt = null, bool Swipe = false, bool PointDown = false)
    {
        /// <summary>
        /// The key at (445, -50) gets its hand at (467, -112), below and to the right, with the
        /// fingertip reaching up to it. The gas pedal at (170, -705) points down, so its hand is at
        /// (148, -625), above it.
        /// </summary>
        public Vector2 Hand => HandAt ?? ControlAt + (PointDown ? new Vector2(-22, 80) : new Vector2(22, -62));
    }

    public static PopupTutorial Build(Node canvas)
    {
        var node = UiBuild.Full(nameof(PopupTutorial), canvas);
        var group = node.AddBehaviour<FadeGroup>();
        // Invisible and open to touches at first; otherwise the touchable layers added below would
        // block the screen behind while the popup is not shown.
        group.Alpha = 0;
        group.BlocksTouches = false;
        var popup = node.AddBehaviour<PopupTutorial>();
        popup.canvasGroup = group;

        UiBuild.Picture(UiBuild.Full("Background", node), AssetManager.Instance!.Sprite(DashboardArt.Backdrop), touchable: true);
        var content = UiBuild.Full(nameof(PopupTutorial.tfContent), node);
        popup.tfContent = content;
        // Dark enough that the lifted control is the one thing that reads; it also keeps every other control from touches.
        UiBuild.Picture(UiBuild.Full("Dim", node), null, new Color(0.02f, 0.02f, 0.03f, 0.72f), touchable: true);
        // Created after the dimming so that it draws over it, and before the lift layer so that a
        // lifted control draws over the wipers.
        var windscreen = UiBuild.Full("Windscreen", node);
        popup.tfTutorial = UiBuild.Full(nameof(PopupTutorial.tfTutorial), node);
        // Last of the layers, so the ring, card and hand stay in front of the lifted control.
        var panels = UiBuild.Full("Panels", node);

        // Fills the control fields that Steps dereferences without a null check; calling Steps
        // first would throw.
        Dashboard(popup, content, windscreen);
        var steps = Steps(popup);
        for (var i = 0; i < steps.Length; i++)
            popup.steps.Add(new StepContent { button = steps[i].Button, IsCarElement = steps[i].IsCarElement, panel = Panel(panels, i, steps.Length, steps[i]) });
        return popup;
    }

    /// <summary>
    /// Steps names each control's place in canvas coordinates, while here it is the sum of group
    /// and control offsets. The key is at (0, 250) in a group at (445, -300), which gives the (445,
    /// -50) in its step. Moving a control or its group means changing ControlAt too, or the ring
    /// and hand miss it.
    /// </summary>
    private static void Dashboard(PopupTutorial popup, Node content, Node windscreen)
    {
        // The same blades and spray are handed to the wiper lever further down, so they have to
        // exist before the levers are built.
        var (left, right, spray) = InGameLayout.Wipers(windscreen);
        // The parked blades belong to the dimmed windscreen; only the running ones and the spray stand out.
        foreach (var blade in new[] { left, right }) blade.GetBehaviour<WiperSweep>()!.parked!.SetParent(content, keepWorldPlacement: true);

        var cluster = UiBuild.Rect("Cluster", content, new Vector2(0, 285), new Vector2(980, 440));
        popup.tfClockWise = InGameLayout.Dial("Speedometer", cluster, -262, DashboardArt.Speedometer);
        popup.tfClockWise2 = InGameLayout.Dial("Tachometer", cluster, 262, DashboardArt.Tachometer);
        popup.tfSignalLeft = InGameLayout.TellTale(cluster, nameof(PopupTutorial.tfSignalLeft), new Vector2(-52, 158), DashboardArt.SignalLightLeftOff, DashboardArt.SignalLightLeftOn, blink: true);
        popup.tfSignalRight = InGameLayout.TellTale(cluster, nameof(PopupTutorial.tfSignalRight), new Vector2(52, 158), DashboardArt.SignalLightRightOff, DashboardArt.SignalLightRightOn, blink: true);
        // The results of these two lamps are not kept on the popup; they only complete the picture
        // of the dashboard.
        InGameLayout.TellTale(cluster, "carLight", new Vector2(0, 60), DashboardArt.IgnitionLightOff, DashboardArt.IgnitionLightOn, blink: false, litSize: 60);
        InGameLayout.TellTale(cluster, "tfWarningGas", new Vector2(0, -24), DashboardArt.FuelLightOff, DashboardArt.FuelLightOn, blink: false);
        var gauge = UiBuild.Rect("FuelGauge", cluster, new Vector2(0, -212), new Vector2(DashboardArt.FuelSize, DashboardArt.FuelSize));
        UiBuild.Picture(gauge, AssetManager.Instance!.Sprite(DashboardArt.FuelBack));
        var bar = UiBuild.Picture(UiBuild.Full("FuelBar", gauge), AssetManager.Instance!.Sprite(DashboardArt.FuelFill));
        // The type has to be Filled for the method, origin and amount that follow to have an
        // effect on the picture.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillClockwise = true;
        bar.FillAmount = DashboardArt.FuelFillAmount(1);
        // It is placed straight on the content layer, so its offset is already the (0, 560) that
        // its step uses.
        popup.btnWarning = InGameLayout.Push(nameof(PopupTutorial.btnWarning), content, new Vector2(0, 560), 160, DashboardArt.HazardOff);

        var levers = UiBuild.Rect("Levers", content, new Vector2(0, -290), new Vector2(1080, 140));
        // The behaviour returned here is not on the node that gets lifted: its step takes the
        // parent of this node, so the lever's parts move together.
        popup.carSignal = InGameLayout.SignalLever<CarSignalTutorial>(levers);
        popup.carSwiper = InGameLayout.Lever(nameof(CarGatNuoc), levers, new Vector2(InGameLayout.LeverColumnX, 0), DashboardArt.WiperLever).AddBehaviour<CarSwiperTutorial>();
        (popup.carSwiper.swiperL, popup.carSwiper.swiperR, popup.carSwiper.fxRain) = (left, right, spray);

        // The wheel's node gets a collider and no picture. Its 700 units against the step's
        // 800-unit ring leave a margin of 50 on each side.
        var wheel = UiBuild.Rect(nameof(CarVolang), content, new Vector2(0, -300), new Vector2(700, 700));
        wheel.AddBehaviour<UiCollider>();
        popup.carSteering = wheel.AddBehaviour<CarSteeringTutorial>();

        // The two columns mirror each other at x = -445 and 445. A control's offset adds to the
        // column's y of -300: the horn at -350 ends up at -650.
        var leftControls = UiBuild.Rect("LeftControls", content, new Vector2(-445, -300), new Vector2(170, 800));
        var rightControls = UiBuild.Rect("RightControls", content, new Vector2(445, -300), new Vector2(170, 800));
        popup.btnEngine = InGameLayout.Push(nameof(PopupTutorial.btnEngine), leftControls, new Vector2(0, 250), DashboardArt.EngineSize, DashboardArt.EngineOff);
        popup.btnLight = InGameLayout.Push(nameof(PopupTutorial.btnLight), leftControls, new Vector2(0, -180), InGameLayout.ButtonSize, DashboardArt.HeadlightOff);
        popup.btnHorn = InGameLayout.Push(nameof(PopupTutorial.btnHorn), leftControls, new Vector2(0, -350), InGameLayout.ButtonSize, DashboardArt.Horn);
        popup.btnKey = InGameLayout.Push(nameof(PopupTutorial.btnKey), rightControls, new Vector2(0, 250), DashboardArt.KeySize, DashboardArt.KeyOff);
        popup.btnAirbag = InGameLayout.Push(nameof(PopupTutorial.btnAirbag), rightControls, new Vector2(0, -180), InGameLayout.ButtonSize, DashboardArt.Airbag);

        var pedals = UiBuild.Rect("Pedals", content, new Vector2(0, -705), new Vector2(600, 170));
        // Created before the pedals, so the sparks draw behind them.
        popup.fxBrake = InGameLayout.Sparks(pedals);
        popup.btnBrake = InGameLayout.Pedal(nameof(PopupTutorial.btnBrake), pedals, new Vector2(-150, 0), new Vector2(230, 150), DashboardArt.PedalBrake);
        popup.btnPedan = InGameLayout.Pedal(nameof(PopupTutorial.btnPedan), pedals, new Vector2(170, 0), new Vector2(110, 150), DashboardArt.PedalGas);
    }

    // The four touch-operated steps follow each other: each one's end wakes the next one's element.
    private static Step[] Steps(PopupTutorial p) =>
    [
        new(p.btnKey!.Node, false, "Turn the key to switch\non the ignition", "K", new(60, 150), new(445, -50), 240),
        new(p.btnEngine!.Node, false, "Press START to fire up\nthe engine", "E", new(-60, 150), new(-445, -50), 240),
        new(p.btnPedan!.Node, false, "Hold the gas pedal down,\nthen let it go", "W  or  Up", new(120, -400), new(170, -705), 240, PointDown: true),
        new(p.carSteering!.Node, true, "Drag around the wheel\nto steer", "Left  /  Right", new(0, 230), new(0, -300), 800, new(250, -90), Swipe: true),
        new(p.carSignal!.Node.Parent!, true, "Swipe the left stalk up\nor down to signal", "Q  /  A", new(-120, -30), new(-400, -290), 330, new(-430, -350), Swipe: true),
        new(p.carSwiper!.Node, true, "Swipe the right stalk to\nrun the wipers", "]  /  [", new(120, -30), new(400, -290), 330, new(430, -350), Swipe: true),
        new(p.btnWarning!.Node, false, "Tap the triangle for the\nhazard lights", "Z", new(0, 40), new(0, 560), 240),
        new(p.btnBrake!.Node, false, "Press the brake pedal", "S  or  Down", new(-100, -400), new(-150, -705), 240, PointDown: true),
        new(p.btnLight!.Node, false, "Switch the headlights on", "L", new(70, -300), new(-445, -480), 240),
        new(p.btnHorn!.Node, false, "Sound the horn", "H", new(70, -470), new(-445, -650), 240, new(-405, -676)),
        new(p.btnAirbag!.Node, false, "Try the airbag", "B", new(-70, -300), new(445, -480), 240),
    ];

    /// <summary>
    /// Builds the views for one step. The index counts from zero and the printed number from one,
    /// so index 0 of 11 steps reads "STEP 1 OF 11"; the total follows the array, so adding a step
    /// renumbers the cards by itself.
    /// </summary>
    private static Node Panel(Node panels, int index, int count, Step step)
    {
        // The root sits at the centre with no size, so the ring, card and hand on it can use the
        // step's canvas coordinates unchanged.
        var panel = UiBuild.Rect("Step" + (index + 1), panels, Vector2.Zero, Vector2.Zero);
        // RingSize picks the sprite as well as the rectangle, so a new size needs a sprite under
        // the name that TutorialRing gives for it.
        UiBuild.Picture("Ring", panel, step.ControlAt, new Vector2(step.RingSize, step.RingSize), AssetManager.Instance!.Sprite(DashboardArt.TutorialRing(step.RingSize)));

        var card = UiBuild.Rect("Card", panel, step.PanelAt, PanelSize);
        UiBuild.Picture(card, AssetManager.Instance!.Sprite(UiKit.Panel));
        UiBuild.Label("Number", card, new Vector2(0, 82), new Vector2(600, 50), $"STEP {index + 1} OF {count}", 32, FontFace.Bold, Palette.Accent);
        UiBuild.Label("Text", card, new Vector2(0, 6), new Vector2(620, 120), step.Text, 44, FontFace.Bold, Palette.Text);
        UiBuild.Label("Key", card, new Vector2(0, -86), new Vector2(600, 44), "Key: " + step.Key, 30, FontFace.Regular, Palette.TextDim);

        var hand = UiBuild.Picture("Hand", panel, step.Hand, new Vector2(130, 154), AssetManager.Instance!.Sprite(UiKit.Hand));
        // Half a turn puts the fingertip at the bottom, which fits the place above the control
        // that Hand works out for PointDown.
        if (step.PointDown) hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // A swipe runs 70 units up and back, without end. A tap moves 24 units away from the
        // control and returns: the key's hand goes from y = -112 to -136, and the gas pedal's from
        // -625 up to -601. The rest position is the pressing one, so a changed sign would push the
        // hand across the control.
        if (step.Swipe) hand.Transform.LocalMoveYTo(step.Hand.Y + 70, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        else hand.Transform.LocalMoveYTo(step.Hand.Y + (step.PointDown ? 24 : -24), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return panel;
    }
}
