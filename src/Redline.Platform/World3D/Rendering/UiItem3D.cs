namespace Redline.Platform;

/// <summary>
/// A 3D item (a mesh renderer or a particle emitter) that a canvas draws at its place in the UI's order,
/// with the alpha of the fade groups above it.
/// </summary>
public readonly record struct UiItem3D(Behaviour Drawable, Canvas Canvas, float Alpha);
