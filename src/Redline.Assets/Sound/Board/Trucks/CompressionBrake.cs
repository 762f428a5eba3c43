namespace Redline.Assets.Sound;

/// <summary>
/// A compression-release engine brake: near the top of each compression stroke the exhaust valve is cracked
/// open and the squeezed charge blows out, a sharp pressure step at every firing (rpm / 60 × 3 for a six), far
/// stronger than the exhaust note of a coasting engine. Through the stack it is the staccato bark.
/// </summary>
internal static class CompressionBrake
{
    public static float[] Bark(float[] rpm, float[] engaged, uint seed)
    {
        var n = rpm.Length;
        var pulses = new float[n];
        var count = 0;
        foreach (var i in DieselTruck.Firings(rpm, SoundFormat.SampleRate))
        {
            if (engaged[i] <= 0f) continue;
            var level = engaged[i] * (0.85f + 0.15f * Noise.Unit(seed, count++));
            // The blowdown: a near-instant rise, a few ms of rushing air, its crack ringing the valve port.
            Strike.Burst(pulses, i, 0.012f, 700f, 0.6f, 1.4f * level, Noise.Derive(seed, count));
            Strike.Burst(pulses, i, 0.004f, 2_400f, 0.9f, 0.6f * level, Noise.Derive(seed, count + 10_000));
            Strike.Thump(pulses, i, 170f, 90f, 0.02f, 1.2f * level);
        }
        // The stack's pipe rings every blow: resonances at odd multiples of c / 4L for its 4 m.
        var stack = new PipeSection(4f, -0.55f, 3_200f, SoundFormat.SampleRate);
        var tail = new PipeSection(1.2f, -0.35f, 4_500f, SoundFormat.SampleRate);
        var output = new float[n];
        var air = new AirBand();
        var dc = new DcBlocker();
        for (var i = 0; i < n; i++) output[i] = air.Process(dc.Process(Shapers.SoftClip(1.5f * tail.Process(stack.Process(pulses[i], i), i))));
        return output;
    }
}
