/*
 * Follows textures and a mesh through upload, release, freeing and a second upload, using the
 * caches' counts as evidence. A real window is opened first because uploads need its graphics
 * context, and the test is skipped when DISPLAY is unset or empty.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

/// <summary>Released textures and meshes give their GPU copies back at the next frame, not when the window closes.</summary>
public sealed class GpuReleaseTests
{
    [SkippableFact]
    public void A_released_copy_is_freed_at_the_next_frame_and_uploaded_again_if_drawn()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: start Xvfb and set DISPLAY to run the window tests");
        using var window = AppWindow.Open("Redline release test", verticalSync: false) ?? throw new InvalidOperationException("no window");
        var textures = new TextureCache();
        var meshes = new MeshCache();
        var released = new Texture("released", 2, 2, new byte[16]);
        var kept = new Texture("kept", 2, 2, new byte[16]);
        var mesh = new Mesh("triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
        try
        {
            textures.IdOf(released);
            textures.IdOf(kept);
            meshes.Get(mesh);

            released.Release();
            mesh.Release();
            // Release alone frees nothing: the counts stay at two and one until FreeReleased runs,
            // then fall to one and zero, with only the kept texture left.
            Assert.Equal((2, 1), (textures.Count, meshes.Count));
            textures.FreeReleased();
            meshes.FreeReleased();
            Assert.Equal((1, 0), (textures.Count, meshes.Count));

            textures.IdOf(released);
            meshes.Get(mesh);
            Assert.Equal((2, 1), (textures.Count, meshes.Count));
        }
        finally
        {
            // Runs before the using declaration closes the window, while the graphics context that
            // owns the copies still exists.
            textures.UnloadAll();
            meshes.UnloadAll();
        }
    }
}
