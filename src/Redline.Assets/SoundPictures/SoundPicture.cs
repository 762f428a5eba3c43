using SkiaSharp;

namespace Redline.Assets;

/// <summary>One illustration: its light and what is drawn in a given area (any shape; subjects fit themselves).</summary>
internal sealed record SoundPicture(SoundTheme Theme, Action<ArtCanvas, SKRect> Subject);

/// <summary>A category of the sound board: its own picture for tiles and headers, and one picture per sound.</summary>
internal sealed record SoundCategory(string Id, SoundPicture Cover, IReadOnlyList<SoundPicture> Sounds);
