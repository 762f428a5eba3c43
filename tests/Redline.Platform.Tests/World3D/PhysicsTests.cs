/*
 * Checks ray casts against box and sphere colliders, together with the layer names and masks that
 * filter them. Most tests place colliders on the z axis and send the shared ray down it from z =
 * 10, so a surface at height z is hit at distance 10 - z. Box and Sphere build the colliders, and
 * boxes keep their starting size of one unit unless a test changes it. Except where a test steps
 * the host, colliders must be found in the same frame they are made.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

public sealed class PhysicsTests : IDisposable
{
    private static readonly Ray DownTheZAxis = new(new Vector3(0, 0, 10), -Vector3.UnitZ);
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static BoxCollider Box(string name, Vector3 position, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.Transform.Position = position;
        return node.AddBehaviour<BoxCollider>();
    }

    private static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var node = new Node(name);
        node.Transform.Position = position;
        var sphere = node.AddBehaviour<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    [Fact]
    public void The_nearest_collider_along_the_ray_is_hit_and_all_hits_come_nearest_first()
    {
        // Made out of distance order, so nearest first cannot come from the order of creation.
        // Front surfaces are at z = -3.5, 2.5 and 0.5, which gives distances 13.5, 7.5 and 9.5,
        // and the sphere at x = 3 lies clear of the ray.
        var far = Box("Far", new Vector3(0, 0, -4));
        var near = Sphere("Near", new Vector3(0, 0, 2), 0.5f);
        var middle = Box("Middle", new Vector3(0, 0, 0));
        Sphere("Aside", new Vector3(3, 0, 0), 0.5f);

        Assert.True(Physics.Raycast(DownTheZAxis, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0, 0, 2.5f), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);

        var all = new List<RaycastHit>();
        // RaycastAll fills the caller's list and returns the number of hits.
        Assert.Equal(3, Physics.RaycastAll(DownTheZAxis, all));
        Assert.Equal([near, middle, far], all.Select(h => h.Collider));
        Assert.Equal([7.5f, 9.5f, 13.5f], all.Select(h => MathF.Round(h.Distance, 4)));
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_where_its_surface_is_in_the_world()
    {
        var box = Box("Lever", new Vector3(0, 0, 0));
        box.Size = new Vector3(1, 1, 1);
        // The centre is in local units and is scaled along with the size: half a unit either side
        // of 0.5 gives 0 to 1, which the scale of 4 stretches to 0 to 4.
        box.Center = new Vector3(0, 0, 0.5f);
        box.Transform.LocalScale = new Vector3(1, 1, 4);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        Assert.True(Physics.Raycast(DownTheZAxis, out var hit));

        // Turned half round, the box's local 0..4 m along z now runs from 0 to −4 in the world.
        Assert.Equal(10f, hit.Distance, 1e-4f);
        AssertClose(Vector3.UnitZ, hit.Normal);
        // From z = -6 the far face at -4 is 2 units away, so a limit of 1.5 misses and 2.5 hits.
        // The normal must be of unit length in spite of the uneven scale.
        var fromBehind = new Ray(new Vector3(0, 0, -6), Vector3.UnitZ);
        Assert.False(Physics.Raycast(fromBehind, out _, maxDistance: 1.5f));
        Assert.True(Physics.Raycast(fromBehind, out var back, maxDistance: 2.5f));
        Assert.Equal(2f, back.Distance, 1e-4f);
        AssertClose(-Vector3.UnitZ, back.Normal);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_once_and_a_short_one_stops_short()
    {
        var sphere = Sphere("Ball", Vector3.Zero, 2f);

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var inside));
        Assert.Same(sphere, inside.Collider);
        // A start inside counts as a hit at distance zero, not as a hit on the far wall 2 units
        // on.
        Assert.Equal(0f, inside.Distance);

        // The sphere's surface is at z = 2, exactly 8 units from the start, so the limit itself
        // still counts as a hit.
        Assert.False(Physics.Raycast(DownTheZAxis, out _, maxDistance: 7.9f));
        Assert.True(Physics.Raycast(DownTheZAxis, out _, maxDistance: 8f));
    }

    /// <summary>
    /// These names must match the cases of the switch below. A name without a case would leave the
    /// near box on, and the test would fail.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff() => new() { "disabled", "node inactive", "parent inactive", "destroyed", "removed" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_collider_is_never_hit(string how)
    {
        var parent = new Node("Dashboard");
        var near = Box("Near", new Vector3(0, 0, 2), parent);
        var far = Box("Far", new Vector3(0, 0, -2));
        // Lets the colliders live through a frame before one is switched off, so the test covers
        // removal and not just a late start.
        host.Step();

        switch (how)
        {
            case "disabled": near.Enabled = false; break;
            case "node inactive": near.Node.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "destroyed": Node.DestroyNow(near.Node); break;
            // This way needs a frame to take effect, hence the step; the other four must count at
            // once.
            case "removed": Behaviour.Destroy(near); host.Step(); break;
        }

        Assert.True(Physics.Raycast(DownTheZAxis, out var hit));
        Assert.Same(far, hit.Collider);

        // The single and the collecting cast are both checked, since either could still report the
        // near box.
        var all = new List<RaycastHit>();
        Physics.RaycastAll(DownTheZAxis, all);
        Assert.DoesNotContain(all, h => h.Collider == near);
    }

    [Fact]
    public void Layer_masks_pick_which_colliders_a_ray_can_hit()
    {
        // The name has to be set before the lookups below: an unknown name gives -1 from
        // NameToLayer and makes GetMask throw.
        Layers.SetName(8, "Levers");
        var lever = Box("Lever", new Vector3(0, 0, 2));
        lever.Node.Layer = Layers.NameToLayer("Levers");
        var panel = Box("Panel", new Vector3(0, 0, -2));

        Assert.True(Physics.Raycast(DownTheZAxis, out var any));
        Assert.Same(lever, any.Collider);
        Assert.True(Physics.Raycast(DownTheZAxis, out var onlyDefault, mask: LayerMask.GetMask("Default")));
        Assert.Same(panel, onlyDefault.Collider);
        Assert.True(Physics.Raycast(DownTheZAxis, out var onlyLevers, mask: LayerMask.GetMask("Levers")));
        Assert.Same(lever, onlyLevers.Collider);
        // The panel is on layer 0 and the lever on layer 8, so taking both out of the mask leaves
        // nothing to hit.
        Assert.False(Physics.Raycast(DownTheZAxis, out _, mask: LayerMask.Everything.Without(0).Without(8)));
    }

    [Fact]
    public void Layers_have_their_default_names_and_refuse_a_name_twice()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(5, Layers.NameToLayer("UI"));
        Assert.Equal(-1, Layers.NameToLayer("Nobody"));
        // Layer 5 already has this name. A second owner would make looking up a layer by name
        // ambiguous.
        Assert.Throws<ArgumentException>(() => Layers.SetName(9, "UI"));
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Nobody"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected} but saw {actual}");
}
