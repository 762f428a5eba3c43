/*
 * Renders items placed under a camera-mode canvas in a real window and checks single pixels of the
 * result. One test sets a mesh badge in front of a wall in the world, the other burns a particle
 * emitter under the canvas. Both count on a 540 by 960 screen where a layout unit covers half a
 * pixel and anchored positions run from the screen's centre with y up. The display check comes
 * before the window opens, and the pixels are read only after frames have run.
 */
using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace Redline.Platform.Raylib.Tests.Render3D;

/// <summary>3D items of a canvas: drawn through the UI camera, layout units to screen pixels, over the world.</summary>
public sealed class UiItemRenderTests(ITestOutputHelper output) : IDisposable
{
    private readonly string shots = Directory.CreateTempSubdirectory("redline-ui3d-").FullName;

    /// <summary>
    /// Prints the directory and leaves it on disk, so the shots can be looked at after the run.
    /// </summary>
    public void Dispose() => output.WriteLine($"shots in {shots}");

    [SkippableFact]
    public void A_mesh_under_a_canvas_lands_where_its_layout_units_say_and_covers_the_world()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        var camera = new Node("Camera").AddBehaviour<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 5);
        var wall = new Node("Wall").AddBehaviour<MeshRenderer>();
        wall.Mesh = MeshShapes.Box(new Vector3(20, 20, 0.1f));
        // The wall's green of 0.2 stays under the 0.4 limit tested outside the badge, whose own
        // green is 0.8.
        wall.Material = new Material("Wall") { Color = new Color(0.2f, 0.2f, 0.2f), Shading = Shading.Unlit };

        var root = Node.CreateUi("Hud");
        var canvas = root.AddBehaviour<Canvas>();
        canvas.RenderMode = RenderMode.Camera;
        root.AddBehaviour<CanvasScaler>();
        var badge = Node.CreateUi("Badge", root);
        badge.Rect!.AnchoredPosition = new Vector2(-200, 400);
        // A box 100 layout units across: 50 pixels on the half-scale canvas.
        badge.Transform.LocalScale = new Vector3(100, 100, 100);
        var renderer = badge.AddBehaviour<MeshRenderer>();
        renderer.Mesh = MeshShapes.Box(Vector3.One);
        renderer.Material = new Material("Badge") { Color = new Color(0f, 0.8f, 0.2f), Shading = Shading.Unlit };

        window.Frames(2);
        window.Shot(Path.Combine(shots, "badge.png"));

        // Centre of the screen (270, 480) plus (−200, 400) layout units at 0.5 pixels each.
        var inside = window.Pixel(170, 680);
        // The badge reaches 25 pixels from its centre, so an offset of 22 is still on it and one
        // of 30 is already past it.
        var edge = window.Pixel(170 + 22, 680 + 22);
        var outside = window.Pixel(170 + 30, 680);
        output.WriteLine($"inside {inside}, near the edge {edge}, outside {outside}");
        Assert.True(inside.G > 0.5f && inside.R < 0.2f, $"the badge is not at its place: {inside}");
        Assert.True(edge.G > 0.5f, $"the badge is smaller than 50 pixels: {edge}");
        Assert.True(outside.G < 0.4f, $"the badge spills past its 50 pixels: {outside}");
        // A renderer under a canvas must not count as part of the world, or the world's camera
        // could draw it as well.
        Assert.False(Renderer3D.IsInWorld(renderer));
    }

    [SkippableFact]
    public void Particles_under_a_canvas_rise_from_their_emitter_in_screen_pixels()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        var root = Node.CreateUi("Hud");
        var canvas = root.AddBehaviour<Canvas>();
        canvas.RenderMode = RenderMode.Camera;
        root.AddBehaviour<CanvasScaler>();
        var nozzle = Node.CreateUi("Nozzle", root);
        nozzle.Rect!.AnchoredPosition = new Vector2(300, -500);
        // Forward (−z) turned to point up the screen.
        nozzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var flames = nozzle.AddBehaviour<ParticleEmitter>();
        flames.Settings = ParticlePresets.Flames(scale: 100f);
        // Without gravity, the emitter's direction alone decides which way the flames go.
        flames.Settings.Gravity = Vector3.Zero;
        flames.Seed = 3;
        flames.Play();

        window.Frames(30);
        window.Shot(Path.Combine(shots, "flames.png"));

        // The nozzle sits at (270 + 150, 480 − 250) pixels; a flame of about a metre is 50 pixels on this canvas.
        var above = window.Pixel(420, 250);
        var below = window.Pixel(420, 190);
        output.WriteLine($"above the nozzle {above}, below it {below}");
        // The samples lie 20 pixels above and 40 below the nozzle at y 230, so a flame pointing
        // the wrong way fails both checks.
        Assert.True(above.R > 0.5f && above.R >= above.B, $"no fire above the nozzle: {above}");
        Assert.True(below.R < 0.1f, $"fire below the nozzle: {below}");
    }
}
