using Redline.Platform;

namespace Redline.Assets;

/// <summary>A picture from the cache, and whether it had to be drawn (missing, stale or damaged on disk).</summary>
public readonly record struct CachedArt(Sprite Sprite, bool Drawn);
