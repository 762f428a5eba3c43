using System.Numerics;

namespace Redline.Platform;

/// <summary>What a UI hit test looks for on one node, once the node's children have been tried (a struct, so the walk allocates nothing).</summary>
internal interface IUiTargets<out T> where T : class
{
    T? Own(Node node, Canvas canvas, Vector2 point);
}
