namespace Redline.Assets;

/// <summary>What a cache file holds: the kind of asset, its name, and the version of what made it.</summary>
public readonly record struct AssetStamp(string Kind, string Name, string Version);
