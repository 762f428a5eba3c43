using Redline.Platform;

/// <summary>
/// One page of the gallery: its title and what it builds under the page's node (the content area, 1000 × 1400
/// units). A see-through page has no backdrop, so the 3D world shows behind it.
/// </summary>
public sealed record GalleryPage(string Title, Action<Node> Build, bool SeeThrough = false);
