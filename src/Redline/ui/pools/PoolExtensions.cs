using Redline.Platform;

/// <summary>Short forms of the in-house pool.</summary>
public static class PoolExtensions
{
    public static void RegisterPool(Node? template, int initialPoolSize) => Orvel.PoolManager.Instance?.RegisterPool(template, initialPoolSize);

    public static void UnRegisterPool(Node? template) => Orvel.PoolManager.Instance?.UnRegisterPool(template);

    /// <summary>Gives the component's node back to the in-house pool; one that pool never handed out is destroyed.</summary>
    public static void Recycle<T>(this T component) where T : Behaviour => Orvel.PoolManager.Instance?.Recycle(component);
}
