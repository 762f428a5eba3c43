using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>A button or valve held in a pattern: 1 while held, per sample, over a fixed length.</summary>
internal static class Presses
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Gate(float seconds, params (float Start, float Hold)[] presses)
    {
        var gate = new float[SoundFormat.Samples(seconds)];
        foreach (var (start, hold) in presses)
        {
            var to = Math.Min(gate.Length, SoundFormat.Samples(start + hold));
            for (var i = SoundFormat.Samples(start); i < to; i++) gate[i] = 1f;
        }
        return gate;
    }
}
