/*
 * Checks where meshes and particle emitters fall among the pictures when a canvas is turned into a
 * draw list. The constructor builds one tree for each test, and Order rebuilds the list and
 * reduces it to names that can be compared. Tests then change the render mode, the fade or the
 * enabled state and call Order again.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

/// <summary>3D items under a canvas in the UI's draw list: through the UI camera only, in tree order between the pictures.</summary>
public sealed class UiItemOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;
    private readonly FadeGroup fade;
    private readonly MeshRenderer badge;
    private readonly ParticleEmitter spray;

    public UiItemOrderTests()
    {
        var root = Node.CreateUi("Hud");
        canvas = root.AddBehaviour<Canvas>();
        root.AddBehaviour<CanvasScaler>();
        // Tree order is Back, then Group with Badge, Middle and Spray, then Front. The two 3D
        // items each sit between pictures, so a wrong order shows in the list.
        Picture(root, "Back");
        var group = Node.CreateUi("Group", root);
        fade = group.AddBehaviour<FadeGroup>();
        badge = Node.CreateUi("Badge", group).AddBehaviour<MeshRenderer>();
        badge.Mesh = MeshShapes.Box(Vector3.One);
        badge.Material = new Material("Badge");
        Picture(group, "Middle");
        spray = Node.CreateUi("Spray", group).AddBehaviour<ParticleEmitter>();
        Picture(root, "Front");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static void Picture(Node parent, string name)
    {
        var node = Node.CreateUi(name, parent);
        node.Rect!.SizeDelta = new Vector2(100, 100);
        node.AddBehaviour<Image>();
    }

    /// <summary>The batches in order: "quad" for pictures, the drawable's node name for a 3D item.</summary>
    private List<string> Order()
    {
        var ui = UiSystem.Of(host.Runtime);
        ui.BuildDrawList();
        var order = new List<string>();
        foreach (var batch in ui.DrawList.Batches)
        {
            // A batch may hold several pictures of six vertices each, two triangles apiece. A
            // batch of 18 vertices therefore counts as three quads, and the result does not depend
            // on how pictures are grouped.
            if (batch.Item is { } item) order.Add(item.Drawable.Node.Name);
            else for (var v = 0; v < batch.VertexCount; v += 6) order.Add("quad");
        }
        return order;
    }

    [Fact]
    public void An_overlay_canvas_draws_no_3D_items_and_the_camera_mode_draws_them_in_tree_order()
    {
        // No mode has been set yet, so this also fixes overlay as the starting mode.
        Assert.Equal(["quad", "quad", "quad"], Order());

        canvas.RenderMode = RenderMode.Camera;
        Assert.Equal(["quad", "Badge", "quad", "Spray", "quad"], Order());

        canvas.RenderMode = RenderMode.Overlay;
        Assert.Equal(["quad", "quad", "quad"], Order());
    }

    [Fact]
    public void Items_carry_the_fade_above_them_and_disabled_or_faded_out_ones_are_left_out()
    {
        canvas.RenderMode = RenderMode.Camera;
        fade.Alpha = 0.4f;
        // The filter is lazy and runs only when Assert.All walks it, after Order has rebuilt the
        // list with the new fade.
        var items = UiSystem.Of(host.Runtime).DrawList.Batches.Where(b => b.Item is not null);
        Order();
        Assert.All(items, b => Assert.Equal(0.4f, b.Item!.Value.Alpha, 4));

        badge.Enabled = false;
        Assert.Equal(["quad", "quad", "Spray", "quad"], Order());

        // The fade covers the whole group, so the Middle picture goes along with the items, and
        // only Back and Front remain.
        fade.Alpha = 0f;
        Assert.Equal(["quad", "quad"], Order());
    }
}
