/*
 * Checks which collider a screen touch reaches when UI panels and a box in the 3D world lie under
 * the same point. The constructor sets up the camera and the box, Canvas and Panel add UI on top,
 * and Touch steps a frame and then casts. The box lies behind the screen centre, so a touch there
 * that no panel takes must return it. Panel sizes and positions are in layout units while touches
 * are in pixels, with two units to a pixel.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

/// <summary>Touches through <see cref="Physics.RaycastScreen"/>: UI colliders on top, then the 3D world along the main camera's ray.</summary>
public sealed class UiRaycastTests : IDisposable
{
    // The canvas shows 1080×1920 layout units on the 540×960 screen; its centre is the screen's.
    private static readonly Vector2 Centre = new(270, 480);
    private readonly HeadlessHost host = new();
    private readonly BoxCollider lever;

    public UiRaycastTests()
    {
        var camera = new Node("Camera");
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.AddBehaviour<Camera>();
        // A unit box at the origin has its front at z = 0.5, so the camera at z = 10 sees it 9.5
        // units away.
        lever = new Node("Lever").AddBehaviour<BoxCollider>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static Node Canvas(string name, int sortOrder = 0)
    {
        var root = Node.CreateUi(name);
        root.AddBehaviour<Canvas>().SortOrder = sortOrder;
        root.AddBehaviour<CanvasScaler>();
        return root;
    }

    private static UiCollider Panel(Node parent, string name, float width = 400, float height = 400, float x = 0)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.SizeDelta = new Vector2(width, height);
        node.Rect.AnchoredPosition = new Vector2(x, 0);
        return node.AddBehaviour<UiCollider>();
    }

    private RaycastHit Touch(Vector2 screenPoint)
    {
        // A frame runs first so that nodes and settings changed since the last touch are laid out
        // before the cast.
        host.Step();
        Assert.True(Physics.RaycastScreen(screenPoint, out var hit), $"nothing at {screenPoint}");
        return hit;
    }

    [Fact]
    public void Without_ui_in_the_way_the_touch_goes_down_the_camera_ray_into_the_world()
    {
        var hit = Touch(Centre);
        Assert.Same(lever, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void A_ui_collider_under_the_touch_comes_before_the_world_and_only_inside_its_rectangle()
    {
        var canvas = Canvas("Hud");
        // In pixels the button reaches from 100 to 200 right of the centre. A touch at 150 hits
        // its middle, and the hit point comes back in layout units as 300; a touch at the centre
        // misses it.
        var button = Panel(canvas, "Button", width: 200, height: 200, x: 300);

        var onButton = Touch(Centre + new Vector2(150, 0));
        Assert.Same(button, onButton.Collider);
        Assert.Equal(new Vector3(300, 0, 0), onButton.Point);

        Assert.Same(lever, Touch(Centre).Collider);
    }

    [Fact]
    public void The_topmost_in_draw_order_wins_later_siblings_children_and_higher_canvases_on_top()
    {
        var low = Canvas("Low", sortOrder: 0);
        var back = Panel(low, "Back");
        // Both panels cover the same square, so only their order as siblings decides.
        var front = Panel(low, "Front");
        Assert.Same(front, Touch(Centre).Collider);

        var child = Panel(back.Node, "Child", width: 100, height: 100);
        // Back now comes after Front, and a child is drawn over its parent, so the small child at
        // the centre ends up on top of both.
        back.Node.SetAsLastSibling();
        Assert.Same(child, Touch(Centre).Collider);

        // Made first, drawn last: sort order beats creation order.
        var high = Canvas("High", sortOrder: 10);
        var overlay = Panel(high, "Overlay");
        // Low rises to 1 but stays below 10, so the overlay still wins over the panels beneath it.
        low.GetBehaviour<Canvas>()!.SortOrder = 1;
        Assert.Same(overlay, Touch(Centre).Collider);
    }

    [Fact]
    public void Masks_clip_and_touch_transparent_groups_let_the_touch_through()
    {
        var canvas = Canvas("Hud");
        var clip = Node.CreateUi("Clip", canvas);
        // 100 units are 50 pixels, or 25 either side of the centre. The panel inside reaches 200
        // pixels either side, so at 40 pixels only the mask can keep the touch from it.
        clip.Rect!.SizeDelta = new Vector2(100, 100);
        clip.AddBehaviour<Mask>();
        var wide = Panel(clip, "Wide", width: 800, height: 800);

        Assert.Same(wide, Touch(Centre).Collider);
        // Outside the mask's 50 pixels but still on the box in the world behind.
        Assert.Same(lever, Touch(Centre + new Vector2(40, 0)).Collider);

        // The group sits on the mask's node, above the panel, so the setting must reach down to
        // the panel for the touch to fall through to the box.
        clip.AddBehaviour<FadeGroup>().BlocksTouches = false;
        Assert.Same(lever, Touch(Centre).Collider);
    }

    [Fact]
    public void Disabled_ui_colliders_and_masked_out_layers_are_not_hit()
    {
        var canvas = Canvas("Hud");
        var panel = Panel(canvas, "Panel");
        panel.Enabled = false;
        Assert.Same(lever, Touch(Centre).Collider);

        panel.Enabled = true;
        panel.Node.Layer = Layers.Ui;
        Assert.Same(panel, Touch(Centre).Collider);
        // Called directly because Touch takes no mask. Nothing has changed since the last touch,
        // so no further frame is needed.
        Assert.True(Physics.RaycastScreen(Centre, out var past, LayerMask.Everything.Without(Layers.Ui)));
        Assert.Same(lever, past.Collider);
        Assert.True(Physics.RaycastScreen(Centre, out var onlyUi, LayerMask.Of(Layers.Ui)));
        Assert.Same(panel, onlyUi.Collider);
    }
}
