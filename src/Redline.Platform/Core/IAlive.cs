namespace Redline.Platform;

/// <summary>Something that can be destroyed. Destroyed objects stay referenced but count as none.</summary>
public interface IAlive
{
    bool IsAlive { get; }
}

public static class AliveExtensions
{
    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool Exists(this IAlive? value) => value is { IsAlive: true };
}
