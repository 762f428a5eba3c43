using System.Numerics;

namespace Redline.Platform;

/// <summary>Ray casts against the current runtime's enabled colliders.</summary>
public static class Physics
{
    /// <summary>The nearest 3D collider on a layer of <paramref name="mask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var layers = mask ?? LayerMask.Everything;
        hit = default;
        var found = false;
        var colliders = World3DIndex.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!layers.Contains(collider.Node.Layer)) continue;
            if (!collider.Intersect(ray, out var distance, out var normal) || distance > maxDistance) continue;
            if (found && distance >= hit.Distance) continue;
            hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Every 3D collider the ray meets, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var layers = mask ?? LayerMask.Everything;
        results.Clear();
        var colliders = World3DIndex.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!layers.Contains(collider.Node.Layer)) continue;
            if (!collider.Intersect(ray, out var distance, out var normal) || distance > maxDistance) continue;
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
        }
        return results.Count;
    }

    /// <summary>
    /// What a touch at a screen point lands on: the topmost <see cref="UiCollider"/> in draw order whose
    /// rectangle holds the point, or else the nearest 3D collider along the main camera's ray through it.
    /// </summary>
    public static bool RaycastScreen(Vector2 screenPoint, out RaycastHit hit, LayerMask? mask = null)
    {
        var layers = mask ?? LayerMask.Everything;
        var index = World3DIndex.Current;
        if (index.UiColliders.Count > 0 && UiHits.Topmost(screenPoint, layers, out hit)) return true;
        if (Camera.Main is { } camera) return Raycast(camera.ScreenPointToRay(screenPoint), out hit, float.PositiveInfinity, layers);
        hit = default;
        return false;
    }
}
