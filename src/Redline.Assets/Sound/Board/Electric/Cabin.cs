namespace Redline.Assets.Sound;

/// <summary>The small, soft room a car's chimes and relays are heard in.</summary>
internal static class Cabin
{
    public static void Add(float[] signal, float wet)
    {
        var room = new SmallReverb(size: 0.6f, decaySeconds: 0.5f, damping: 0.5f);
        for (var i = 0; i < signal.Length; i++) signal[i] += wet * room.Process(signal[i]);
    }
}
