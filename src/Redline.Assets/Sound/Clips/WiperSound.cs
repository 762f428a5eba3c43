using System.Buffers;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Windscreen wipers, as seamless loops of whole sweep cycles (out and back, 1.2 s: a brisk normal speed).
/// Dry: the geared motor's whirr dips as the blades load it, the rubber swishes with the blade's speed,
/// chatters and squeaks on the return, and the linkage knocks at each turn. Wet: the washer pump whines, the
/// jets hiss and spatter, and the blades swish through water without squeaking.
/// </summary>
internal static class WiperSound
{
    public const float CycleSeconds = 1.2f;

    public static AudioClip Dry(string id) => Render(id, cycles: 1, wet: false);

    public static AudioClip Wet(string id) => Render(id, cycles: 2, wet: true);

    private static AudioClip Render(string id, int cycles, bool wet)
    {
        var cycle = SoundFormat.Samples(CycleSeconds);
        var time = Timeline.Loop(cycles * cycle, cycle);
        var x = new float[time.Length];
        var seed = wet ? 1_401u : 1_301u;
        Motor(x, time, seed);
        Blades(x, time, cycle, wet, seed);
        for (var c = -1; c < cycles; c++)
        {
            var start = time.WarmUp + c * cycle;
            Knock(x, start, 1f, seed + 20);
            Knock(x, start + cycle / 2, 0.8f, seed + 21);
            if (!wet) Squeak(x, start + (int)(cycle * 0.62f), SoundFormat.Samples(0.2f), seed + 30);
        }
        if (wet) Washer(x, time, seed);
        var cabin = Convolver.Apply(x, ImpulseResponses.Cabin(seed + 50));
        for (var i = 0; i < x.Length; i++) x[i] = x[i] * 0.8f + cabin[i] * 0.35f;
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x.AsSpan(time.WarmUp), LoudnessTargets.Effect, loops: true);
    }

    /// <summary>Blade speed 0 … 1 over a cycle: out and back, still at each end.</summary>
    private static float Speed(float cyclePhase) => MathF.Abs(MathF.Sin(MathF.Tau * cyclePhase));

    private static void Motor(float[] x, Timeline time, uint seed)
    {
        var whirrHz = time.Snap(235f);
        var cycleHz = 1f / CycleSeconds;
        var gear = new StateVariableFilter(650f, 0.9f);
        var brushes = new StateVariableFilter(3_200f, 0.8f);
        var phase = 0.0;
        // Stepped rather than worked out each sample: it only ever wraps at the period.
        var source = time.Source(0);
        for (var i = 0; i < x.Length; i++, source = source + 1 == time.Period ? 0 : source + 1)
        {
            var t = SoundFormat.Seconds(time.Offset + i);
            // The load peaks with the blades' speed twice a cycle; a cosine at twice the cycle rate integrates to
            // nothing over the loop, so the whirr's phase still closes.
            var dip = 0.035f * MathF.Cos(MathF.Tau * 2f * cycleHz * t);
            var dt = whirrHz * (1f + dip) / SoundFormat.SampleRate;
            phase += dt;
            var saw = Oscillator.Sample(Waveform.Saw, (float)(phase - Math.Floor(phase)), dt);
            x[i] += gear.Process(saw) * 0.16f + brushes.Process(Noise.White(seed, source)) * 0.035f;
        }
    }

    private static void Blades(float[] x, Timeline time, int cycle, bool wet, uint seed)
    {
        var rubber = new StateVariableFilter(wet ? 1_300f : 2_300f, wet ? 0.9f : 0.7f);
        var chatter = new OnePole(45f);
        // The blade's level follows where it is in its cycle: worked out over one cycle, read in the others.
        var levels = ArrayPool<float>.Shared.Rent(cycle);
        for (var m = 0; m < cycle; m++)
        {
            var v = Speed((float)m / cycle);
            levels[m] = wet ? 0.5f * MathF.Pow(v, 0.8f) : 0.32f * MathF.Pow(v, 1.3f);
        }
        // Both stepped rather than worked out each sample: the period is whole cycles.
        var n = time.Source(0);
        var inCycle = n % cycle;
        for (var i = 0; i < x.Length; i++)
        {
            var grain = 0.65f + 10f * chatter.LowPass(Noise.White(seed + 1, n));
            var level = wet ? levels[inCycle] : levels[inCycle] * grain;
            x[i] += rubber.Process(Noise.White(seed + 2, n)) * level;
            (n, inCycle) = n + 1 == time.Period ? (0, 0) : (n + 1, inCycle + 1 == cycle ? 0 : inCycle + 1);
        }
        ArrayPool<float>.Shared.Return(levels);
    }

    /// <summary>Rubber stick-slip on the return stroke: a bowed, wavering tone that rises with the blade's speed.</summary>
    private static void Squeak(float[] x, int at, int length, uint seed)
    {
        var body = new StateVariableFilter(1_600f, 1.3f);
        var phase = 0f;
        for (var k = 0; k < length; k++)
        {
            if (at + k < 0 || at + k >= x.Length) continue;
            var u = (float)k / length;
            var envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 2f);
            var hz = 980f + 260f * u + 30f * Noise.White(seed, k / 480);
            var dt = hz / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            x[at + k] += body.Process(Oscillator.Sample(Waveform.Saw, phase, dt)) * envelope * 0.22f;
        }
    }

    private static void Knock(float[] x, int at, float level, uint seed)
    {
        if (at < 0) return;
        Strike.Thump(x, at, 120f, 80f, 0.06f, 0.5f * level);
        Strike.Burst(x, at, 0.015f, 900f, 1.2f, 0.35f * level, seed);
    }

    /// <summary>The washer: a small pump's whine, the jets' hiss pulsing with the pump, droplets spattering the glass.</summary>
    private static void Washer(float[] x, Timeline time, uint seed)
    {
        var pumpHz = time.Snap(610f);
        var pulseHz = time.Snap(38f);
        var motor = new StateVariableFilter(1_250f, 1.1f);
        var jet = new StateVariableFilter(5_200f, 0.6f);
        var phase = 0.0;
        var source = time.Source(0);
        for (var i = 0; i < x.Length; i++, source = source + 1 == time.Period ? 0 : source + 1)
        {
            var t = SoundFormat.Seconds(time.Offset + i);
            var dt = pumpHz / SoundFormat.SampleRate;
            phase += dt;
            var whine = motor.Process(Oscillator.Sample(Waveform.Pulse, (float)(phase - Math.Floor(phase)), dt, 0.3f));
            var pulse = 0.75f + 0.25f * MathF.Sin(MathF.Tau * pulseHz * t);
            x[i] += whine * 0.1f + jet.Process(Noise.White(seed + 3, source)) * 0.22f * pulse;
        }
        // Droplets: the same spatter every loop, scattered over it.
        const int drops = 70;
        for (var d = 0; d < drops; d++)
        {
            var when = (int)(Noise.Unit(seed + 4, d) * time.Period);
            var hz = 2_200f + 3_800f * Noise.Unit(seed + 5, d);
            var level = 0.12f + 0.2f * Noise.Unit(seed + 6, d);
            Strike.Burst(x, when, 0.006f, hz, 2f, level, seed + 7 + (uint)d);
            if (when + time.Period < x.Length) Strike.Burst(x, when + time.Period, 0.006f, hz, 2f, level, seed + 7 + (uint)d);
        }
    }
}
