using Redline.Platform;

/// <summary>One page of the gallery: its title and what it builds under the page's node (the content area, 1000 × 1400 units).</summary>
public sealed record GalleryPage(string Title, Action<Node> Build);
