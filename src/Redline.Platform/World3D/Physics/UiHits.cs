using System.Numerics;

namespace Redline.Platform;

/// <summary>Finds the topmost UI collider under a point by walking the canvases the opposite way they draw.</summary>
internal static class UiHits
{
    public static bool Topmost(World3DIndex index, Vector2 screenPoint, LayerMask layers, out RaycastHit hit)
    {
        var order = index.CanvasOrder;
        order.Clear();
        foreach (var canvas in UiSystem.Of(Runtime.Current).Canvases)
        {
            // Stable insertion by sort order: the later of two equals draws on top, as the UI draws them.
            var at = order.Count;
            while (at > 0 && order[at - 1].SortOrder > canvas.SortOrder) at--;
            order.Insert(at, canvas);
        }
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var canvas = order[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (HitNode(canvas.Node, canvas, screenPoint, layers) is { } collider)
            {
                var point = canvas.ToCanvas(screenPoint);
                hit = new RaycastHit(collider, new Vector3(point, 0), Vector3.UnitZ, 0);
                return true;
            }
        }
        hit = default;
        return false;
    }

    // Children draw after their parent and later siblings after earlier ones: reverse pre-order is top first.
    private static UiCollider? HitNode(Node node, Canvas canvas, Vector2 point, LayerMask layers)
    {
        if (!node.ActiveInHierarchy) return null;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case FadeGroup { Enabled: true, BlocksTouches: false }:
                    return null;
                case Mask { Enabled: true } when node.Rect is { } rect && !UiGeometry.Contains(rect, canvas, point):
                    return null;
            }
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.GetBehaviour<Canvas>() is not null) continue;
            if (HitNode(child, canvas, point, layers) is { } hit) return hit;
        }
        if (!layers.Contains(node.Layer)) return null;
        for (var i = behaviours.Count - 1; i >= 0; i--)
        {
            if (behaviours[i] is UiCollider { IsActiveAndEnabled: true } collider && collider.Contains(point, canvas)) return collider;
        }
        return null;
    }
}
