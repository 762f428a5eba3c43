namespace Redline.Assets.Sound;

/// <summary>Memoryless waveshapers that add warmth and grit without hard-clipping corners.</summary>
public static class Shapers
{
    /// <summary>A smooth saturation that follows tanh within a few per cent and is exactly ±1 from |x| ≥ 3.</summary>
    public static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
