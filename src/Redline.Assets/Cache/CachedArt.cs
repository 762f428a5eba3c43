using Redline.Platform;

namespace Redline.Assets;

/// <summary>A picture from the cache, and where it came from (drawn when missing, stale or damaged on disk).</summary>
public readonly record struct CachedArt(Sprite Sprite, AssetSource Source)
{
    public bool Drawn => Source != AssetSource.Cache;
}
