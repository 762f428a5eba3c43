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

    private readonly Line[] combs;
    private readonly float[] combFeedback;
    private readonly float[] combDamp;
    private readonly float damping;
    private readonly Line[] allpasses;

    /// <param name="size">Scales every delay (1 is a small room).</param>
    /// <param name="decaySeconds">Time for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 bright … 1 dark: how fast the highs die in the tail.</param>
    public SmallReverb(float size, float decaySeconds, float damping, float spread = 0f)
    {
        this.damping = Math.Clamp(damping, 0f, 0.95f);
        combs = new Line[CombMs.Length];
        combFeedback = new float[CombMs.Length];
        combDamp = new float[CombMs.Length];
        for (var i = 0; i < CombMs.Length; i++)
        {
            var seconds = (CombMs[i] + spread * (0.7f + 0.3f * i)) * 0.001f * size;
            combs[i] = new Line(SoundFormat.Samples(seconds));
            // Each pass through a comb of delay d must lose 60 dB over the decay time: g = 10^(−3d/T).
            combFeedback[i] = MathF.Pow(10f, -3f * seconds / MathF.Max(decaySeconds, 0.05f));
        }
        allpasses = new Line[AllpassMs.Length];
        for (var i = 0; i < AllpassMs.Length; i++)
            allpasses[i] = new Line(SoundFormat.Samples((AllpassMs[i] + spread * 0.2f) * 0.001f * size));
    }

    /// <summary>One sample in, the wet tail out (no dry signal).</summary>
    // Optimised at once: a clip calls it per sample from a single loop, long before tiering would promote it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var sum = 0f;
        for (var i = 0; i < combs.Length; i++)
        {
            var delayed = combs[i].Oldest;
            combDamp[i] = delayed + damping * (combDamp[i] - delayed);
            combs[i].Push(x + combDamp[i] * combFeedback[i]);
            sum += delayed;
        }
        var y = sum * 0.25f;
        foreach (var allpass in allpasses)
        {
            var delayed = allpass.Oldest;
            var input = y + AllpassGain * delayed;
            allpass.Push(input);
            y = delayed - AllpassGain * input;
        }
        return y;
    }

    /// <summary>A fixed whole-sample delay: read the oldest value, then push the newest over it.</summary>
    private sealed class Line(int length)
    {
        private readonly float[] values = new float[Math.Max(length, 1)];
        private int at;

        public float Oldest => values[at];

        public void Push(float x)
        {
            values[at] = x;
            if (++at == values.Length) at = 0;
        }
    }
}
