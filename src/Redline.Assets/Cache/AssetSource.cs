namespace Redline.Assets;

/// <summary>Where a loaded asset came from.</summary>
public enum AssetSource { Cache, Made, StandIn }
