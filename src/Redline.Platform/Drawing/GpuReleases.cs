using System.Collections.Concurrent;

namespace Redline.Platform;

/// <summary>
/// Textures and meshes whose GPU copies the app has let go. The window host frees them on its own thread
/// at the start of the next frame; the headless host uploads nothing, so nothing is queued there.
/// </summary>
internal static class GpuReleases
{
    public static readonly ConcurrentQueue<Texture> Textures = new();
    public static readonly ConcurrentQueue<Mesh> Meshes = new();
}
