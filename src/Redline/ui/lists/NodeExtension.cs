using System.Numerics;
using Redline.Platform;

/// <summary>Node operations the screens share; the typed forms hand back what they were given.</summary>
public static class NodeExtension
{
    /// <summary>Moves under parent keeping the local position, scale and rotation, not the place on screen.</summary>
    public static T SetParent<T>(this T obj, Node? parent) where T : Behaviour
    {
        obj.Node.SetParent(parent, keepWorldPlacement: false);
        return obj;
    }

    public static T SetSprite<T>(this T obj, Sprite? sprite) where T : Behaviour
    {
        if (obj.GetBehaviour<Image>() is { } image) image.Sprite = sprite;
        return obj;
    }

    public static T SetColor<T>(this T obj, Color color) where T : Behaviour
    {
        if (obj.GetBehaviour<Image>() is { } image) image.Color = color;
        return obj;
    }

    public static T SetLocalPostion<T>(this T obj, Vector3 localPosition) where T : Behaviour
    {
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void DestroyAllChild(this Node node)
    {
        foreach (var child in node.Children) Node.Destroy(child);
    }

    /// <summary>Gives pooled children back to the app's pool and destroys the others at the end of the frame.</summary>
    public static void DespawnAllChild(this Node node)
    {
        // Given-back children move under the pool's node, so walk a copy to reach every one.
        foreach (var child in node.Children.ToList())
        {
            if (child.GetBehaviour<PoolElement>() is not null) PoolManager.Instance.DespawnObject(child);
            else Node.Destroy(child);
        }
    }
}
