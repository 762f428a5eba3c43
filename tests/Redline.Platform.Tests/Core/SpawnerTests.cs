/*
 * Checks that spawning from a template gives an independent, live copy while the template itself
 * stays dormant. BuildTemplate fills an Item with one of each kind of reference a copier must
 * treat differently: nodes and behaviours inside the tree, a list, a bound delegate, a plain value
 * and an outside object. The tests then compare copies with the template and with each other.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Platform.Tests.Core;

public class SpawnerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class SharedMaterial { public Color Tint = Color.White; }

    private sealed class Item : Behaviour
    {
        public Node? label;
        public Item? self;
        public List<Node> parts = [];
        public SharedMaterial? material;
        public int value;
        public Action? onClick;
        public int created;
        public int clicks;

        /// <summary>
        /// Counts up from the copied value, which is 0 in a dormant template, so 1 in a copy means
        /// the hook ran exactly once there.
        /// </summary>
        protected internal override void OnCreated() => created++;
        public void Click() => clicks++;
    }

    private static Item BuildTemplate(SharedMaterial material)
    {
        var root = Node.CreateTemplate("Item");
        var label = new Node("Label", root);
        var item = root.AddBehaviour<Item>();
        item.label = label;
        item.self = item;
        item.parts.Add(label);
        item.material = material;
        item.value = 7;
        // The delegate is bound to the template's own item, so a copy that kept it as it is would
        // count its clicks on the template.
        item.onClick = item.Click;
        return item;
    }

    [Fact]
    public void A_template_is_inert_until_a_copy_is_spawned()
    {
        var template = BuildTemplate(new SharedMaterial());
        host.Step();
        Assert.Equal(0, template.created);
        // Even a search that includes inactive nodes must not find the template.
        Assert.Null(host.Runtime.Scenes.FindBehaviour<Item>(includeInactive: true));
    }

    [Fact]
    public void Copies_point_into_their_own_tree_and_share_assets()
    {
        var material = new SharedMaterial();
        var template = BuildTemplate(material);
        var parent = new Node("List");

        var a = Spawner.Spawn(template, parent);
        var b = Spawner.Spawn(template, parent);

        Assert.Equal(1, a.created);
        Assert.Same(a.Node.FindChild("Label"), a.label);
        Assert.Same(a, a.self);
        Assert.Same(a.label, Assert.Single(a.parts));
        // The list itself must be new too, or adding a part to one copy would change the template.
        Assert.NotSame(template.parts, a.parts);
        Assert.Equal(7, b.value);
        Assert.Same(material, a.material);
        Assert.Same(parent, a.Node.Parent);

        // The material lies outside the tree and is shared by reference, so a change made through
        // it shows in the copy.
        material.Tint = Color.Black;
        Assert.Equal(Color.Black, b.material!.Tint);

        a.onClick!();
        Assert.Equal(1, a.clicks);
        Assert.Equal(0, b.clicks);
        Assert.Equal(0, template.clicks);
    }

    [Fact]
    public void An_inactive_part_of_a_template_stays_inactive_and_uncreated_in_the_copy()
    {
        var root = Node.CreateTemplate("Root");
        var hidden = new Node("Hidden", root);
        hidden.AddBehaviour<Item>();
        hidden.SetActive(false);

        var copy = Spawner.Spawn(root);
        var hiddenCopy = copy.FindChild("Hidden")!;
        Assert.False(hiddenCopy.ActiveSelf);
        // Creation waits for the first activation, so the count goes from 0 to 1 only once the
        // node is switched on.
        Assert.Equal(0, hiddenCopy.GetBehaviour<Item>()!.created);
        hiddenCopy.SetActive(true);
        Assert.Equal(1, hiddenCopy.GetBehaviour<Item>()!.created);
    }
}
