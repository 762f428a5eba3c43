/*
 * Checks the node tree and scene switching: searches by path and by type, reparenting, Euler
 * angles, and which nodes outlive their scene. Each test has its own headless host, created before
 * the test builds nodes and disposed after it. Tests that start no scene work in the host's
 * initial one, whose name is Untitled.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Platform.Tests.Core;

public class NodeTreeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Behaviour;

    [Theory]
    [InlineData("Background/Mask/Title", "Title")]
    [InlineData("Background", "Background")]
    [InlineData("Background/Title", null)]
    [InlineData("Mask", null)]
    public void FindChild_follows_direct_children_only(string path, string? expected)
    {
        var root = new Node("Screen");
        // The innermost constructor runs first, so the chain is Screen, Background, Mask, Title. A
        // search path starts below the searched node, while Path includes the root's name.
        var title = new Node("Title", new Node("Mask", new Node("Background", root)));
        Assert.Equal(expected, root.FindChild(path)?.Name);
        Assert.Equal("Screen/Background/Mask/Title", title.Path);
    }

    [Fact]
    public void Searches_by_type_see_inactive_nodes_only_when_asked()
    {
        var root = new Node("Root");
        var hidden = new Node("Hidden", root);
        var deep = new Node("Deep", hidden);
        deep.AddBehaviour<Marker>();
        // Deep's own flag stays on, but an inactive ancestor makes it count as inactive in the
        // searches below.
        hidden.SetActive(false);

        Assert.Null(root.GetBehaviourInChildren<Marker>());
        Assert.NotNull(root.GetBehaviourInChildren<Marker>(includeInactive: true));
        Assert.Null(host.Runtime.Scenes.FindBehaviour<Marker>());
        Assert.NotNull(host.Runtime.Scenes.FindBehaviour<Marker>(includeInactive: true));

        root.AddBehaviour<Marker>();
        // The upward search begins at Deep itself. Without includeInactive it passes over Deep's
        // marker and reaches Root's; with it, Deep's own marker is the nearest.
        Assert.Same(root.GetBehaviour<Marker>(), deep.GetBehaviourInParent<Marker>());
        Assert.Same(deep.GetBehaviour<Marker>(), deep.GetBehaviourInParent<Marker>(includeInactive: true));
        Assert.Null(deep.GetBehaviourInParent<Transformless>());
    }

    /// <summary>
    /// Added to no node, so a search for it runs past the top of the tree and must give null.
    /// </summary>
    private sealed class Transformless : Behaviour;

    [Fact]
    public void Reparenting_keeps_world_placement_unless_told_otherwise()
    {
        var a = new Node("A");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new Node("B");
        b.Transform.LocalPosition = new Vector3(10, 20, 0);

        b.SetParent(a);
        AssertNear(new Vector3(10, 20, 0), b.Transform.Position);
        // The local position is the world offset from A divided by A's scale: (10 - 100) / 2 = -45
        // and 20 / 2 = 10.
        AssertNear(new Vector3(-45, 10, 0), b.Transform.LocalPosition);

        var c = new Node("C");
        c.Transform.LocalPosition = new Vector3(5, 5, 0);
        c.SetParent(a, keepWorldPlacement: false);
        AssertNear(new Vector3(5, 5, 0), c.Transform.LocalPosition);
        // The local values were kept, so the world position moves: 100 + 5 * 2 = 110 and 0 + 5 * 2
        // = 10.
        AssertNear(new Vector3(110, 10, 0), c.Transform.Position);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new Node("A");
        var b = new Node("B", a);
        // B is already below A, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 0, 300)]
    [InlineData(350, 10, 120)]
    public void Euler_angles_read_back_what_was_written(float x, float y, float z)
    {
        var node = new Node("N");
        node.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = node.Transform.LocalEulerAngles;
        var again = Angles.ToQuaternion(back);
        // Different angle triples can describe one rotation, so rotations are compared instead of
        // angles. Abs is needed because q and -q are the same rotation; a dot product above 0.9999
        // means within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(again, node.Transform.LocalRotation)) > 0.9999f, $"read back {back}");
        // A Z of 300 must not come back as -60, although both mean the same rotation.
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Fact]
    public void Kept_nodes_survive_a_scene_switch_and_the_rest_is_destroyed()
    {
        Node? kept = null, dropped = null;
        host.Runtime.Scenes.Register("First", _ =>
        {
            kept = new Node("Kept");
            // The marker sits on a child, so finding it after the switch shows that keeping a node
            // also keeps its subtree, and that searches still reach it.
            new Node("Child", kept).AddBehaviour<Marker>();
            kept.KeepAcrossScenes();
            dropped = new Node("Dropped");
        });
        host.Runtime.Scenes.Register("Second", _ => new Node("Fresh"));
        host.Start("First");
        host.Step();
        // Called between frames, Load switches before it returns, so the checks follow without
        // another step.
        host.Runtime.Scenes.Load("Second");

        Assert.True(kept!.IsAlive);
        Assert.False(dropped!.IsAlive);
        Assert.NotNull(host.Runtime.Scenes.FindBehaviour<Marker>());
        Assert.Equal("Second", host.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_switch_asked_for_during_a_frame_happens_at_its_end()
    {
        host.Runtime.Scenes.Register("Second", _ => new Node("Fresh"));
        var switcher = new Node("Switcher").AddBehaviour<SwitchOnUpdate>();
        host.Step();
        Assert.Equal("Second", host.Runtime.Scenes.Active.Name);
        // Late update ran after the switch was asked for but still saw the initial scene. The
        // result is a plain field, so it can be read once the switch is done.
        Assert.Equal("Untitled", switcher.SceneAtLateUpdate);
    }

    private sealed class SwitchOnUpdate : Behaviour
    {
        public string? SceneAtLateUpdate;
        protected internal override void OnUpdate() => Runtime.Current.Scenes.Load("Second");
        protected internal override void OnLateUpdate() => SceneAtLateUpdate = Runtime.Current.Scenes.Active.Name;
    }

    /// <summary>
    /// Converting through a parent's scale can leave float rounding, so a distance under 0.001
    /// counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
