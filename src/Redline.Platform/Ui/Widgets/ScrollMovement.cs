namespace Redline.Platform;

/// <summary>What happens when the content is moved past the viewport's edges.</summary>
public enum ScrollMovement
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>It can be pulled past the edges with resistance and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}
