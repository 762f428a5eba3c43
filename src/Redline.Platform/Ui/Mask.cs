namespace Redline.Platform;

/// <summary>Clips the node's subtree, drawing and touches alike, to the node's rectangle on screen.</summary>
public sealed class Mask : Behaviour;
