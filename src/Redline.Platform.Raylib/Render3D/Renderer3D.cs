namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

/// <summary>
/// Draws the 3D scene into the app's screen: the studio behind, then supersampled for smooth edges, solid meshes near to far, blended
/// meshes far to near, then particles; and draws the 3D items the UI places in its draw order. Loads its
/// GPU resources on first use and unloads them, with every uploaded mesh, in <see cref="UnloadAll"/>.
/// </summary>
internal sealed class Renderer3D
{
    // Depth of the UI's 3D items in screen pixels, either side of the canvas plane.
    private const float UiDepth = 20000f;

    private readonly MeshCache meshes = new();
    private readonly DrawQueue queue = new();
    private readonly ContactShadows shadows = new();
    private readonly SupersampledLayer layer = new();
    private Resources? resources;
    private int view;

    private sealed class Resources(LitShaderSet lit, ParticleAtlas atlas, RayMaterial material)
    {
        public readonly LitShaderSet Lit = lit;
        public readonly Backdrop Backdrop = new();
        public readonly ParticleAtlas Atlas = atlas;
        public readonly ParticleBatch Particles = new(atlas);
        public RayMaterial Material = material;
    }

    /// <summary>What one view (the world, or one UI item) draws its meshes with.</summary>
    private readonly record struct ViewSetup(int Id, StudioValues Studio, Vector3 Eye, bool FlatUi);

    /// <summary>Whether the renderer belongs to the world, not to a canvas (which draws it with the UI).</summary>
    public static bool IsInWorld(Behaviour behaviour) => UiSystem.CanvasOf(behaviour.Node) is null;

    /// <summary>The world as the camera sees it, everything moved by the picture offset (screen pixels).</summary>
    public void DrawWorld(Camera? camera, Viewport viewport, Vector2 offset)
    {
        if (camera is null || !camera.IsActiveAndEnabled || viewport.IsEmpty) return;
        var r = Load();
        var index = World3DIndex.Of(camera.Node.Runtime);
        var studio = StudioValues.From(index.Lights);
        var viewMatrix = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        var setup = new ViewSetup(++view, studio, eye, FlatUi: false);

        // The studio's walls are smooth and costly to shade: they go straight onto the screen, and only the
        // meshes' edges are drawn supersampled over them.
        GlView.Begin(viewport, offset, null, viewMatrix, projection);
        r.Backdrop.Draw(studio, viewMatrix, projection, eye);
        GlView.End();

        var (width, height) = layer.Begin(viewport);
        GlView.BeginTarget(width, height, viewMatrix, projection);
        shadows.Collect(index.Renderers);
        queue.Collect(index.Renderers, eye);
        for (var i = 0; i < queue.SolidCount; i++) DrawMesh(r, setup, queue.Solid(i), 1f);
        if (queue.BlendedCount > 0)
        {
            Rlgl.DisableDepthMask();
            for (var i = 0; i < queue.BlendedCount; i++) DrawMesh(r, setup, queue.Blended(i), 1f);
            Rlgl.EnableDepthMask();
        }
        DrawWorldParticles(r, index.Emitters, camera);
        GlView.End();
        layer.End(viewport, offset);
    }

    /// <summary>
    /// A 3D item of a canvas at its place in the UI's order: its node's layout units map to screen pixels
    /// through the canvas, seen straight on, lit from a fixed direction, depth-tested against itself only.
    /// </summary>
    public void DrawUiItem(in UiItem3D item, Viewport viewport, Vector2 offset, RectF? clip)
    {
        if (viewport.IsEmpty || !item.Drawable.IsActiveAndEnabled) return;
        var r = Load();
        var canvas = item.Canvas;
        var screen = viewport.Size;
        var canvasToScreen = Matrix4x4.CreateScale(canvas.ScaleFactor) * Matrix4x4.CreateTranslation(screen.X / 2, screen.Y / 2, 0);
        var projection = Projection.ScreenPixels(screen.X, screen.Y, UiDepth);
        GlView.Begin(viewport, offset, clip, canvasToScreen, projection);
        switch (item.Drawable)
        {
            case MeshRenderer renderer when renderer.Mesh is not null && renderer.Material is not null:
                var studio = StudioValues.From(World3DIndex.Of(renderer.Node.Runtime).Lights);
                var setup = new ViewSetup(++view, studio, new Vector3(0, 0, UiDepth), FlatUi: true);
                DrawMesh(r, setup, renderer, item.Alpha);
                break;
            case ParticleEmitter emitter:
                r.Particles.Begin();
                r.Particles.Draw(emitter, Vector3.UnitX, Vector3.UnitY, item.Alpha);
                r.Particles.End();
                break;
        }
        GlView.End();
    }

    public void FreeReleased() => meshes.FreeReleased();

    public void UnloadAll()
    {
        meshes.UnloadAll();
        layer.Unload();
        if (resources is not { } r) return;
        r.Lit.Dispose();
        r.Atlas.Dispose();
        unsafe
        {
            // The material only borrowed shaders; its map table is its own.
            Raylib.MemFree(r.Material.Maps);
        }
        resources = null;
    }

    private Resources Load() => resources ??= new Resources(new LitShaderSet(), new ParticleAtlas(), Raylib.LoadMaterialDefault());

    private void DrawMesh(Resources r, in ViewSetup setup, MeshRenderer renderer, float fade)
    {
        var material = renderer.Material!;
        var mesh = renderer.Mesh!;
        var world = renderer.Transform.WorldMatrix;
        var shadowed = false;
        var fogged = false;
        if (!setup.FlatUi)
        {
            var bounds = mesh.Bounds.Transformed(world);
            shadowed = shadows.Reaches(renderer, bounds);
            fogged = Vector3.Distance(bounds.Center, setup.Eye) + bounds.Extents.Length() > setup.Studio.Fog.X;
        }
        var features = LitShaderSet.FeaturesOf(material, setup.FlatUi, fade, shadowed, fogged);
        var shader = r.Lit.Get(features);
        if (shader.View != setup.Id) shader.SetView(setup.Id, setup.Studio, setup.Eye, shadows);
        shader.SetMaterial(material, fade);
        r.Material.Shader = shader.Shader;
        Rlgl.EnableBackfaceCulling();
        // A mask test, not HasFlag: unoptimised code boxes both sides of HasFlag on every call.
        var glass = (features & LitFeatures.Glass) != 0;
        if (glass) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawMesh(meshes.Get(mesh), r.Material, GlMatrix.From(world));
        if (glass) Raylib.EndBlendMode();
    }

    private static void DrawWorldParticles(Resources r, List<ParticleEmitter> emitters, Camera camera)
    {
        if (emitters.Count == 0) return;
        var right = camera.Transform.Right();
        var up = camera.Transform.Up();
        r.Particles.Begin();
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.ParticleCount > 0 && IsInWorld(emitter)) r.Particles.Draw(emitter, right, up, 1f);
        }
        r.Particles.End();
    }
}
