namespace Redline.Platform;

public enum LoopType
{
    /// <summary>Every cycle plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Cycles alternate direction: forward, back, forward…</summary>
    Yoyo,
}
