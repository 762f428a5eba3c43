using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// One generated picture: its name, the version of its generator (raise it whenever the generator draws
/// differently, so cached copies are redrawn) and the generator itself.
/// </summary>
public sealed record ArtEntry(string Name, int Version, Func<ArtScale, Sprite> Build);
