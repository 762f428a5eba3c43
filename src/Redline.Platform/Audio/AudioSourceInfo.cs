namespace Redline.Platform;

/// <summary>A source as scripts and the tree dump see it.</summary>
public sealed record AudioSourceInfo(
    string NodePath,
    string? ClipId,
    bool Playing,
    float Volume,
    bool Loop,
    bool Mute,
    float Position,
    IReadOnlyList<string> OneShots);
