/*
 * Keeps one set of lists per runtime, which behaviours join in OnEnabled and leave in OnDisabled;
 * order matters, as Camera.Main takes the first entry.
 */
using System.Runtime.CompilerServices;

namespace Redline.Platform;

/// <summary>A runtime's enabled 3D behaviours on active nodes, in the order they were enabled.</summary>
internal sealed class World3DIndex
{
    /// <summary>
    /// Weak keys, so the table does not itself keep a runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, World3DIndex> ByRuntime = new();

    public static World3DIndex Of(Runtime runtime) => ByRuntime.GetValue(runtime, static _ => new World3DIndex());

    public static World3DIndex Current => Of(Runtime.Current);

    public List<Camera> Cameras { get; } = [];
    public List<MeshRenderer> Renderers { get; } = [];
    public List<Collider> Colliders { get; } = [];
    public List<UiCollider> UiColliders { get; } = [];
    public List<ParticleEmitter> Emitters { get; } = [];
    public List<StudioLight> Lights { get; } = [];
}
