/*
 * Assembles the showroom scene and its controls in one call to Build. The order follows the
 * dependencies: the light comes before the floor that takes it, the plinth before the car that
 * stands on it, and the car before the flames on its exhausts. BuildUi then lays out the controls
 * and fills the paint picker, which shares the car's paint material and the camera's orbit rig.
 * The returned Gallery3DPage hands the caller the nodes and behaviours it may want to drive
 * afterwards.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The 3D gallery page: an invented supercar turning on a lit plinth in a dark studio, exhaust flames and
/// sparks playing, a camera that orbits by dragging and a row of paint chips that recolour the car.
/// </summary>
public static class ShowroomDemo
{
    /// <summary>
    /// The order here is the order of the swatches from left to right, and the first entry is the
    /// one selected at the start, so the list must not be empty.
    /// </summary>
    private static readonly (string Name, Color Color)[] Paints =
    [
        ("Racing Red", Color.FromBytes(0xB3, 0x12, 0x1F)),
        ("Sunset Orange", Color.FromBytes(0xE0, 0x5A, 0x14)),
        ("Solar Yellow", Color.FromBytes(0xE9, 0xB4, 0x0C)),
        ("Forest Green", Color.FromBytes(0x1B, 0x6B, 0x45)),
        ("Deep Blue", Color.FromBytes(0x1C, 0x47, 0xA0)),
        ("Pearl White", Color.FromBytes(0xE6, 0xE6, 0xE2)),
        ("Graphite", Color.FromBytes(0x2E, 0x31, 0x36)),
    ];

    /// <summary>
    /// Builds the page's nodes in the scene being built (or the active one). Its controls go on a canvas of
    /// their own, or fill <paramref name="uiParent"/> when given.
    /// </summary>
    public static Gallery3DPage Build(Node? uiParent = null)
    {
        var stageLooks = new ShowroomMaterials();
        var looks = new DemoCarLooks();
        var world = new Node("Showroom");

        var light = new Node("StudioLight", world);
        light.Transform.Position = new Vector3(0.8f, 7.5f, 2.6f);
        light.Transform.LookAt(new Vector3(0, 0.4f, 0));
        var studio = light.AddBehaviour<StudioLight>();

        StageModel.BuildFloor(world, stageLooks, studio);
        var turntable = StageModel.BuildPlinth(world, stageLooks);
        turntable.AddBehaviour<Turntable>();
        var carBase = new Node("CarBase", turntable);
        // The base is a child of the turntable, so the car and the sparks turn with it, raised to
        // stand on top of the plinth.
        carBase.Transform.LocalPosition = new Vector3(0, StageModel.PlinthHeight, 0);
        var car = CarModel.Build(carBase, looks, out var exhausts);

        // ToList runs the lambda once per outlet here and now. Left as a lazy query, no emitter
        // would be added until something enumerated it, and each further enumeration would add
        // more.
        var flames = exhausts.Select(outlet =>
        {
            var emitter = outlet.AddBehaviour<ParticleEmitter>();
            emitter.Settings = ParticlePresets.Flames();
            emitter.Play();
            return emitter;
        }).ToList();

        var scrape = new Node("Sparks", carBase);
        scrape.Transform.LocalPosition = new Vector3(0.55f, 0.06f, 2.0f);
        // The right-hand factor acts first: a tilt of 0.35 radians (about 20 degrees) about X,
        // then a half turn about Y.
        scrape.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        var sparks = scrape.AddBehaviour<ParticleEmitter>();
        // The floor given to the sparks is the plinth's top, the same height at which the car base
        // stands.
        sparks.Settings = ParticlePresets.Sparks(floorHeight: StageModel.PlinthHeight);
        sparks.Play();

        var cameraNode = new Node("Camera", world);
        var camera = cameraNode.AddBehaviour<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 600f;
        var orbit = cameraNode.AddBehaviour<OrbitRig>();
        orbit.Target = new Vector3(0, 0.75f, 0);
        orbit.Distance = 13.6f;
        orbit.Yaw = 322f;
        orbit.Pitch = 10f;
        // Comes after the target, distance and angles, so that it works from these values and not
        // from the rig's defaults.
        orbit.Apply();

        var (ui, picker) = BuildUi(orbit, looks.Paint, uiParent);
        // Needs the swatches that BuildUi has just added. It also fills the paint name, which is
        // created as empty text.
        picker.Select(picker.Swatches[0]);
        return new Gallery3DPage(world, ui, camera, orbit, turntable, car, looks.Paint, picker, flames, sparks);
    }

    private static (Node Ui, PaintPicker Picker) BuildUi(OrbitRig orbit, Material paint, Node? parent)
    {
        var root = Node.CreateUi("ShowroomUi", parent);
        // Without a parent the page brings its own canvas, scaled from a 1080 by 1920 layout. With
        // one it fills the parent and relies on the canvas above it, so the parent must itself be
        // a UI node.
        if (parent is null)
        {
            root.AddBehaviour<Canvas>();
            root.AddBehaviour<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        }
        else
        {
            root.Rect!.Stretch();
        }

        var surface = Node.CreateUi("OrbitSurface", root);
        surface.Rect!.Stretch();
        surface.AddBehaviour<OrbitSurface>().Rig = orbit;

        Label(root, "Caption", "SHOWROOM", -150, 34, FontFace.Bold, new Color(1, 1, 1, 0.5f));
        Label(root, "Model", "STRADA GT", -210, 76, FontFace.Heading, Color.White);

        var panel = Node.CreateUi("PaintPanel", root);
        var rect = panel.Rect!;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        // The anchors span the parent's width, so the width here is an inset: at 1080 units the
        // panel is 1000 wide. The height of 290 is absolute because both anchors share the bottom
        // edge.
        rect.SizeDelta = new Vector2(-80, 290);
        rect.AnchoredPosition = new Vector2(0, 60);
        var backing = panel.AddBehaviour<RoundedPanel>();
        backing.Color = new Color(0.07f, 0.075f, 0.085f, 0.82f);

        var picker = panel.AddBehaviour<PaintPicker>();
        picker.Paint = paint;
        picker.Label = Label(panel, "PaintName", "", -42, 34, FontFace.Bold, new Color(1, 1, 1, 0.85f)).GetBehaviour<Text>();

        const float size = 104f;
        const float step = 138f;
        for (var i = 0; i < Paints.Length; i++)
        {
            var node = Node.CreateUi($"Swatch{i}", panel);
            var r = node.Rect!;
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
            r.SizeDelta = new Vector2(size, size);
            // Centres the row on the panel. With seven paints, i = 0 gives (0 - 3) * 138 = -414
            // and i = 6 gives 414. The row is then 6 * 138 + 104 = 932 units wide, inside the
            // panel's 1000; more paints need a smaller step.
            r.AnchoredPosition = new Vector2((i - (Paints.Length - 1) / 2f) * step, 100);
            var swatch = node.AddBehaviour<ColorSwatch>();
            swatch.Paint = Paints[i].Color;
            swatch.PaintName = Paints[i].Name;
            picker.Add(swatch);
        }
        return (root, picker);
    }

    // A line of centred text hanging from the top of its parent.
    private static Node Label(Node parent, string name, string text, float fromTop, float fontSize, FontFace face, Color color)
    {
        var node = Node.CreateUi(name, parent);
        var rect = node.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        // The box grows with the font: size 34 gives a height of 54.4. A negative fromTop moves it
        // down from the parent's top edge.
        rect.SizeDelta = new Vector2(0, fontSize * 1.6f);
        rect.AnchoredPosition = new Vector2(0, fromTop);
        var label = node.AddBehaviour<Text>();
        label.Value = text;
        label.Face = face;
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = color;
        // Text takes no pointer hits, so a drag that begins on it can reach the orbit surface.
        label.RaycastTarget = false;
        return node;
    }
}
