using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>How a car sounds its horn: the two discs' pitches (one for a single horn) and the pattern of presses.</summary>
public readonly record struct HornTuning(float LowHz, float HighHz, HornPattern Pattern);

public enum HornPattern { Single, Double, Triple, Long }

/// <summary>
/// Electromagnetic disc horns: the disc is driven against its stop, a buzzy pulse wave, and the trumpet's
/// resonances turn the buzz into the blare. Dual-tone car horns pair two discs about a third apart around
/// 400–500 Hz (e.g. 420 + 500 Hz); their slight roughness against each other is the familiar sound.
/// </summary>
internal static class HornSound
{
    public static AudioClip Car(string id, HornTuning tuning, uint seed)
    {
        var presses = PressesFor(tuning.Pattern);
        var end = presses[^1].Start + presses[^1].Length + 0.35f;
        var gate = Presses.Gate(end, presses);
        var horn = Render(tuning, gate, Timeline.OneShot(gate.Length), seed);
        return ClipMaster.Finish(id, horn, LoudnessTargets.Horn);
    }

    /// <summary>The dashboard horn button's sound: 420 + 500 Hz held, as a seamless 1 s loop.</summary>
    public static AudioClip Warning(string id)
    {
        var time = Timeline.Loop(SoundFormat.SampleRate, SoundFormat.Samples(0.5f));
        var gate = new float[time.Length];
        Array.Fill(gate, 1f);
        var horn = Render(new HornTuning(420f, 500f, HornPattern.Long), gate, time, 77);
        return ClipMaster.Finish(id, horn.AsSpan(time.WarmUp), LoudnessTargets.Horn, loops: true);
    }

    private static (float Start, float Length)[] PressesFor(HornPattern pattern) => pattern switch
    {
        HornPattern.Double => [(0f, 0.22f), (0.34f, 0.5f)],
        HornPattern.Triple => [(0f, 0.14f), (0.24f, 0.14f), (0.48f, 0.45f)],
        HornPattern.Long => [(0f, 1.3f)],
        _ => [(0f, 0.75f)],
    };

    /// <param name="gate">1 while the button is held, per buffer sample.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float[] Render(HornTuning tuning, ReadOnlySpan<float> gate, Timeline time, uint seed)
    {
        var n = time.Length;
        var output = new float[n];
        var dual = tuning.HighHz > tuning.LowHz;
        var low = new HornDisc(time.Snap(tuning.LowHz), Noise.Derive(seed, 1));
        var high = new HornDisc(time.Snap(tuning.HighHz), Noise.Derive(seed, 2));
        // The two trumpets are alike: one lane each through the same sections, their states in registers.
        var (air1, air2) = new AirBand().Sections;
        var (body, throat, bell, flare) = (new FourBiquads(Biquad.HighPass(280f, 0.6f)), new FourBiquads(Biquad.Peak(1_150f, 1.4f, 7f)),
            new FourBiquads(Biquad.Peak(2_450f, 2.2f, 9f)), new FourBiquads(Biquad.Peak(3_700f, 3f, 4f)));
        var (firstAir, secondAir) = (new FourBiquads(air1), new FourBiquads(air2));
        Vector256<double> body1 = default, body2 = default, throat1 = default, throat2 = default, bell1 = default, bell2 = default;
        Vector256<double> flare1 = default, flare2 = default, first1 = default, first2 = default, second1 = default, second2 = default;
        var level = 0f;
        var held = 0;
        // Stepped rather than worked out each sample: it only ever wraps at the period.
        var source = time.Source(0);
        for (var i = 0; i < n; i++, source = source + 1 == time.Period ? 0 : source + 1)
        {
            // The disc takes ≈ 10 ms to build up and ≈ 40 ms to stop ringing once released.
            var on = gate[i] > 0.5f;
            held = on ? held + 1 : 0;
            level += ((on ? 1f : 0f) - level) * (on ? 1f / (0.010f * SoundFormat.SampleRate) : 1f / (0.04f * SoundFormat.SampleRate));
            var settle = MathF.Exp(-held / (0.03f * SoundFormat.SampleRate));
            var y = Vector256.Create(low.Next(source, settle), dual ? high.Next(source, settle) : 0f, 0, 0);
            y = bell.Process(throat.Process(body.Process(y, ref body1, ref body2), ref throat1, ref throat2), ref bell1, ref bell2);
            y = secondAir.Process(firstAir.Process(flare.Process(y, ref flare1, ref flare2), ref first1, ref first2), ref second1, ref second2);
            var x = (float)y[0] * 0.6f + (dual ? 0.9f * ((float)y[1] * 0.6f) : 0f);
            output[i] = x * level;
        }
        var room = Convolver.Apply(output, ImpulseResponses.Outdoor(Noise.Derive(seed, 3)));
        for (var i = 0; i < n; i++) output[i] = output[i] * 0.8f + room[i] * 0.35f;
        return output;
    }

    /// <summary>One disc, driven against its stop: the buzz its trumpet shapes.</summary>
    private struct HornDisc(float hz, uint seed)
    {
        private double phase;
        private OnePole wobble = new(6f);

        /// <param name="source">The index into the periodic noise.</param>
        /// <param name="settle">1 at the press, falling to 0: the disc starts a little flat and pulls up to pitch.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(int source, float settle)
        {
            // The disc never quite repeats: a slow wander of its phase (periodic in a loop, as it is a phase).
            var wander = wobble.LowPass(Noise.White(seed, source)) * 1.5f;
            var dt = hz * (1f - 0.05f * settle) / SoundFormat.SampleRate;
            phase += dt;
            var t = (float)(phase + wander - Math.Floor(phase + wander));
            var x = Oscillator.Sample(Waveform.Pulse, t, dt, 0.32f);
            // The disc hits its stop (the clip), then the trumpet shapes the buzz.
            return Shapers.SoftClip(1.6f * x);
        }
    }
}
