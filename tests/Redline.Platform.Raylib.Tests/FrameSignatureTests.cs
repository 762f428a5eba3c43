/*
 * Builds a small scene (camera, box mesh, light, emitter) and a two-rectangle draw list, then asks
 * one FrameSignature whether each frame differs from the one before. The signature remembers the
 * last frame it was shown, so every test first shows a baseline, then makes one change and asks
 * again. The host's clock moves only on Step, so repeated Frame calls see an unchanged scene.
 * xUnit builds a new instance for each case, which keeps one case's change out of the next.
 */
using System.Numerics;
using System.Reflection;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

/// <summary>A still frame is recognised as still, and every change to what the window draws is seen.</summary>
public sealed class FrameSignatureTests : IDisposable
{
    private static readonly WindowState Window = new(540, 960, Viewport.Letterbox(540, 960), Focused: true, Minimised: false, Resized: false);

    private readonly HeadlessHost host = new();
    private readonly FrameSignature signature = new();
    private readonly DrawList list = new();
    private readonly Texture picture = new("picture", 1, 1, [1, 2, 3, 4]);
    private readonly Camera camera;
    private readonly MeshRenderer car;
    private readonly StudioLight light;
    private readonly ParticleEmitter flames;
    private Vector2 offset;
    private Color tint = Color.White;
    private RectF? clip;

    public FrameSignatureTests()
    {
        camera = new Node("Camera").AddBehaviour<Camera>();
        camera.Transform.Position = new Vector3(0, 1, 8);
        car = new Node("Car").AddBehaviour<MeshRenderer>();
        car.Mesh = MeshShapes.Box(Vector3.One);
        car.Material = new Material("Paint");
        light = new Node("Light").AddBehaviour<StudioLight>();
        flames = new Node("Flames").AddBehaviour<ParticleEmitter>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Records the list afresh from offset, clip and tint on each call, so two equal recordings
    /// must count as still even though the list was cleared between them. A null clip records no
    /// clip at all, and a null window means the 540×960 default.
    /// </summary>
    private bool Frame(WindowState? window = null)
    {
        list.Clear();
        list.Offset = offset;
        if (clip is { } c) list.PushClip(c);
        list.Rect(picture, new RectF(10, 10, 100, 50), new RectF(0, 0, 1, 1), tint);
        list.Rect(null, new RectF(200, 10, 20, 20), new RectF(0, 0, 1, 1), Color.Black);
        if (clip is not null) list.PopClip();
        return signature.Changed(window ?? Window, list, camera);
    }

    /// <summary>
    /// Each action alters one input on the test instance it is given. Two entries are subtle:
    /// MarkChanged leaves the vertices as they were, so the mark alone must be noticed, and the
    /// replacement box has the same shape as the old one, so equal geometry must not hide a
    /// different mesh.
    /// </summary>
    public static TheoryData<string, Action<FrameSignatureTests>> Changes => new()
    {
        { "a vertex colour", t => t.tint = new Color(1, 0, 0) },
        { "the picture offset", t => t.offset = new Vector2(3, 0) },
        { "a clip", t => t.clip = new RectF(0, 0, 200, 200) },
        { "a texture's pixels", t => t.picture.Replace([9, 9, 9, 9]) },
        { "the camera's place", t => t.camera.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "the camera's lens", t => t.camera.FieldOfView += 1 },
        { "the screen's shape", t => t.host.Runtime.ScreenSize = new Vector2(600, 960) },
        { "a mesh moved", t => t.car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f) },
        { "a mesh's vertices", t => t.car.Mesh!.MarkChanged() },
        { "another mesh", t => t.car.Mesh = MeshShapes.Box(Vector3.One) },
        { "a mesh hidden", t => t.car.Node.SetActive(false) },
        { "the light moved", t => t.light.Transform.Position = new Vector3(0, 5, 0) },
        { "a particle born", t => t.flames.Emit(1) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_still_until_something_it_draws_changes(string what, Action<FrameSignatureTests> change)
    {
        Assert.True(Frame(), "the first frame is always new");
        Assert.False(Frame(), "the same frame again is still");

        change(this);

        // The first call after the change must report it and also store it as the new baseline,
        // which is why the second call is still again.
        Assert.True(Frame(), $"{what} changed, yet the frame counts as still");
        Assert.False(Frame(), $"after {what} changed the frame is still again");
    }

    [Fact]
    public void Moving_particles_change_the_frame_and_still_ones_do_not()
    {
        // A ten second life and an emission rate of zero mean that no particle is born or dies
        // during the single step below, so movement is the only thing left to tell the frames
        // apart.
        flames.Settings = new ParticleSettings { LifetimeMin = 10f, LifetimeMax = 10f, EmissionRate = 0f };
        flames.Emit(3);
        Frame();
        Assert.False(Frame());

        host.Step();

        Assert.True(Frame(), "the particles moved");
    }

    [Fact]
    public void Every_setting_of_a_material_and_of_the_studio_light_is_part_of_the_frame()
    {
        // Reflection picks up a newly added setting without an edit here. The changes pile up over
        // the loop, so the Frame call at the top of each round takes the current state as the
        // baseline before one property is altered.
        foreach (var (target, property) in Settable(car.Material!).Concat(Settable(light)))
        {
            Frame();
            property.SetValue(target, Different(property.GetValue(target)));
            Assert.True(Frame(), $"{target.GetType().Name}.{property.Name} changed, yet the frame counts as still");
        }
    }

    [Fact]
    public void The_window_s_size_focus_and_resizes_change_the_frame()
    {
        Frame();
        foreach (var window in new[]
        {
            Window with { Width = 700 },
            Window with { Focused = false },
            Window with { Minimised = true },
            Window with { Resized = true },
        })
        {
            // Each round starts and ends on the default window, so a variant is compared with that
            // and not with the variant before it. The 700 wide variant keeps the old viewport, so
            // the width itself has to be part of the signature.
            Assert.False(Frame(Window));
            Assert.True(Frame(window), $"{window} counts as still");
            Frame(Window);
        }
    }

    [Fact]
    public void A_forgotten_frame_counts_as_changed()
    {
        Frame();
        signature.Forget();
        // Without Forget this call would return false, since nothing has changed since the first
        // frame.
        Assert.True(Frame());
    }

    /// <summary>
    /// DeclaredOnly leaves out inherited properties, and the setter check leaves out those that
    /// can't be set from outside.
    /// </summary>
    private static IEnumerable<(object Target, PropertyInfo Property)> Settable(object target) =>
        target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic)
            .Select(p => (target, p));

    /// <summary>
    /// Returns a value unlike the one given. The added 0.1 makes even black differ: (0, 0, 0)
    /// becomes (0, 0.1, 0). A setting of another type, or a null one, throws, so it needs its own
    /// arm here before the test can pass.
    /// </summary>
    private static object Different(object? value) => value switch
    {
        float f => f + 0.25f,
        bool b => !b,
        Color c => new Color(c.R / 2, c.G / 2 + 0.1f, c.B / 2, c.A),
        Shading s => s == Shading.Lit ? Shading.Unlit : Shading.Lit,
        _ => throw new InvalidOperationException($"no other value for {value?.GetType().Name}: teach the test and the signature this setting"),
    };
}
