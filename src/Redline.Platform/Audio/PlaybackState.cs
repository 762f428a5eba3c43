namespace Redline.Platform;

/// <summary>Where a source's own clip stands; one-shots are tracked apart from it.</summary>
internal enum PlaybackState : byte
{
    Stopped,
    Playing,
    Paused,
}
