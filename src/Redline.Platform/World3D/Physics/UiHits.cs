/*
 * Turns a screen point into a raycast hit on a UI collider: the UI system searches with a
 * ColliderTargets filter, which names the collider, if any, that a node offers at that point.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Finds the topmost UI collider under a point, in the order the UI is touched.</summary>
internal static class UiHits
{
    public static bool Topmost(Vector2 screenPoint, LayerMask layers, out RaycastHit hit)
    {
        if (UiSystem.Of(Runtime.Current).Topmost<UiCollider, ColliderTargets>(screenPoint, new ColliderTargets(layers), out var canvas) is { } collider)
        {
            // The hit position is in the canvas's own coordinates, not in screen pixels.
            hit = new RaycastHit(collider, new Vector3(canvas!.ToCanvas(screenPoint), 0), Vector3.UnitZ, 0);
            return true;
        }
        hit = default;
        return false;
    }

    private readonly struct ColliderTargets(LayerMask layers) : IUiTargets<UiCollider>
    {
        public UiCollider? Own(Node node, Canvas canvas, Vector2 point)
        {
            if (!layers.Contains(node.Layer)) return null;
            var behaviours = node.Behaviours;
            // Runs backwards, so when several colliders on one node contain the point, the last in
            // the list wins.
            for (var i = behaviours.Count - 1; i >= 0; i--)
            {
                if (behaviours[i] is UiCollider { IsActiveAndEnabled: true } collider && collider.Contains(point, canvas)) return collider;
            }
            return null;
        }
    }
}
