using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A compact room: four damped feedback combs in parallel (mutually prime lengths, so their echoes do not
/// pile up) and two allpass diffusers in series. <c>spread</c> offsets the lengths for a second channel.
/// Delays are whole samples: a room has no pitch to keep in tune.
/// </summary>
public sealed class SmallReverb
{
    private static readonly float[] CombMs = [31.3f, 35.9f, 40.7f, 45.1f];
    private static readonly float[] AllpassMs = [5.3f, 1.9f];
    private const float AllpassGain = 0.6f;

    private readonly float damping;
    // Four combs and two allpasses, each in a field of its own: a per-sample loop over arrays of them costs
    // more in loads and bounds checks than their arithmetic.
    private Comb comb0, comb1, comb2, comb3;
    private Line allpass0, allpass1;

    /// <param name="size">Scales every delay (1 is a small room).</param>
    /// <param name="decaySeconds">Time for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 bright … 1 dark: how fast the highs die in the tail.</param>
    public SmallReverb(float size, float decaySeconds, float damping, float spread = 0f)
    {
        this.damping = Math.Clamp(damping, 0f, 0.95f);
        Comb CombAt(int i)
        {
            var seconds = (CombMs[i] + spread * (0.7f + 0.3f * i)) * 0.001f * size;
            // Each pass through a comb of delay d must lose 60 dB over the decay time: g = 10^(−3d/T).
            return new Comb(new Line(SoundFormat.Samples(seconds)), MathF.Pow(10f, -3f * seconds / MathF.Max(decaySeconds, 0.05f)));
        }
        (comb0, comb1, comb2, comb3) = (CombAt(0), CombAt(1), CombAt(2), CombAt(3));
        Line AllpassAt(int i) => new(SoundFormat.Samples((AllpassMs[i] + spread * 0.2f) * 0.001f * size));
        (allpass0, allpass1) = (AllpassAt(0), AllpassAt(1));
    }

    /// <summary>One sample in, the wet tail out (no dry signal).</summary>
    // Optimised at once: a clip calls it per sample from a single loop, long before tiering would promote it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var sum = 0f;
        sum += comb0.Next(x, damping);
        sum += comb1.Next(x, damping);
        sum += comb2.Next(x, damping);
        sum += comb3.Next(x, damping);
        var y = sum * 0.25f;
        y = Allpass(ref allpass0, y);
        return Allpass(ref allpass1, y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Allpass(ref Line allpass, float y)
    {
        var delayed = allpass.Oldest;
        var input = y + AllpassGain * delayed;
        allpass.Push(input);
        return delayed - AllpassGain * input;
    }

    /// <summary>A damped feedback comb: returns what left the line, feeds back its low-passed copy.</summary>
    private struct Comb(Line line, float feedback)
    {
        private Line line = line;
        private float damp;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float x, float damping)
        {
            var delayed = line.Oldest;
            damp = delayed + damping * (damp - delayed);
            line.Push(x + damp * feedback);
            return delayed;
        }
    }

    /// <summary>A fixed whole-sample delay: read the oldest value, then push the newest over it.</summary>
    private struct Line(int length)
    {
        private readonly float[] values = new float[Math.Max(length, 1)];
        private int at;

        public readonly float Oldest => values[at];

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Push(float x)
        {
            values[at] = x;
            if (++at == values.Length) at = 0;
        }
    }
}
