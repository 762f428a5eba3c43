namespace Redline.Platform.Raylib;

using System.Numerics;
using System.Runtime.InteropServices;

/// <summary>
/// Everything a window frame's picture is made from, recorded each frame and compared with the last one:
/// the window's size and state, the draw list, the 3D view and what it shows. Equal records draw equal
/// pictures, so a frame whose record is unchanged need not be drawn again. Values are kept as bytes and
/// objects by reference, in two buffers that swap; once grown, recording allocates nothing.
/// </summary>
internal sealed class FrameSignature
{
    private byte[] bytes = new byte[64 * 1024];
    private byte[] lastBytes = new byte[64 * 1024];
    private int length;
    private int lastLength = -1;
    private List<object?> objects = [];
    private List<object?> lastObjects = [];

    /// <summary>Records this frame and tells whether it differs from the frame recorded before it.</summary>
    public bool Changed(in WindowState window, DrawList list, Camera? camera)
    {
        length = 0;
        objects.Clear();
        Add(window);
        AddDrawList(list);
        AddWorld(camera);
        var changed = length != lastLength
            || !bytes.AsSpan(0, length).SequenceEqual(lastBytes.AsSpan(0, length))
            || !SameObjects();
        (bytes, lastBytes) = (lastBytes, bytes);
        (objects, lastObjects) = (lastObjects, objects);
        lastLength = length;
        return changed;
    }

    /// <summary>Makes the next frame count as changed, whatever it records.</summary>
    public void Forget() => lastLength = -1;

    private void AddDrawList(DrawList list)
    {
        Add(list.Offset);
        AddSpan(list.Vertices);
        var batches = list.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            Add(batch.FirstVertex);
            Add(batch.VertexCount);
            Add(batch.Clip.HasValue);
            Add(batch.Clip.GetValueOrDefault());
            AddTexture(batch.Texture);
            if (batch.Item is { } item) AddUiItem(item);
            else AddObject(null);
        }
    }

    private void AddTexture(Texture? texture)
    {
        AddObject(texture);
        Add(texture?.Version ?? 0);
    }

    private void AddUiItem(in UiItem3D item)
    {
        AddObject(item.Drawable);
        Add(item.Alpha);
        Add(item.Canvas.ScaleFactor);
        Add(item.Drawable.IsActiveAndEnabled);
        switch (item.Drawable)
        {
            case MeshRenderer renderer:
                AddRenderer(renderer);
                AddLights(World3DIndex.Of(renderer.Node.Runtime).Lights);
                break;
            case ParticleEmitter emitter:
                AddEmitter(emitter);
                break;
        }
    }

    private void AddWorld(Camera? camera)
    {
        AddObject(camera);
        if (camera is null || !camera.IsActiveAndEnabled) return;
        Add(camera.ViewMatrix);
        Add(camera.ProjectionMatrix);
        var index = World3DIndex.Of(camera.Node.Runtime);
        AddLights(index.Lights);
        var renderers = index.Renderers;
        for (var i = 0; i < renderers.Count; i++) AddRenderer(renderers[i]);
        var emitters = index.Emitters;
        for (var i = 0; i < emitters.Count; i++) AddEmitter(emitters[i]);
    }

    private void AddRenderer(MeshRenderer renderer)
    {
        AddObject(renderer);
        Add(renderer.Transform.WorldMatrix);
        Add(renderer.CastsContactShadow);
        AddObject(renderer.Mesh);
        Add(renderer.Mesh?.Version ?? 0);
        AddObject(renderer.Material);
        if (renderer.Material is { } m)
        {
            Add(m.Color);
            Add(m.Shading);
            Add(new Vector4(m.Specular, m.Gloss, m.Reflectivity, m.Metallic));
            Add(new Vector2(m.ClearCoat, m.Opacity));
            Add(m.Emission);
            Add(m.Transparent);
        }
    }

    private void AddEmitter(ParticleEmitter emitter)
    {
        AddObject(emitter);
        AddObject(emitter.Settings);
        AddSpan(emitter.Particles);
    }

    private void AddLights(List<StudioLight> lights)
    {
        // The first light is the studio; without one the renderer's defaults never change.
        if (lights.Count == 0) return;
        var light = lights[0];
        AddObject(light);
        Add(light.Transform.WorldMatrix);
        Add(light.Color);
        Add(light.CeilingColor);
        Add(light.WallColor);
        Add(light.FloorColor);
        Add(new Vector4(light.Intensity, light.SpotAngle, light.EnvironmentIntensity, light.SoftboxIntensity));
        Add(new Vector3(light.WallGlow, light.FogStart, light.FogEnd));
    }

    private void AddObject(object? value) => objects.Add(value);

    private void Add<T>(T value) where T : unmanaged => AddSpan(new ReadOnlySpan<T>(in value));

    private void AddSpan<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var source = MemoryMarshal.AsBytes(values);
        if (length + source.Length > bytes.Length) Grow(length + source.Length);
        source.CopyTo(bytes.AsSpan(length));
        length += source.Length;
    }

    private void Grow(int needed)
    {
        var size = bytes.Length;
        while (size < needed) size *= 2;
        Array.Resize(ref bytes, size);
    }

    private bool SameObjects()
    {
        if (objects.Count != lastObjects.Count) return false;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!ReferenceEquals(objects[i], lastObjects[i])) return false;
        }
        return true;
    }
}

/// <summary>
/// The window's own part of the picture: its size, where the screen sits in it, whether it can be seen,
/// and whether it was resized since the last frame (its back buffer may be new even at the old size).
/// </summary>
internal readonly record struct WindowState(int Width, int Height, Viewport Viewport, bool Focused, bool Minimised, bool Resized);
