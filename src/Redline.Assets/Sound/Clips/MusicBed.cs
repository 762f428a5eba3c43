using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// The background bed: 8 s of calm garage ambience at 120 bpm, four bars of Am7 – Fmaj7 – Cmaj7 – G6 as
/// slow-breathing pads over a soft bass, an echoing pluck arpeggio and a quiet pulse, in stereo. Every note of
/// the previous pass is rendered too, so the loop's tails (notes, echo, room) carry across its seam.
/// </summary>
internal static class MusicBed
{
    private const float Beat = 0.5f;
    private const float Bar = 4 * Beat;
    private const int Bars = 4;

    private static readonly int[][] Chords = [[57, 60, 64, 67], [53, 57, 60, 64], [48, 55, 59, 64], [55, 59, 62, 64]];
    private static readonly int[] Roots = [45, 41, 48, 43];
    private static readonly int[] ArpeggioSteps = [0, 1, 2, 3, 2, 1, 2, 3];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Render(string id)
    {
        var period = SoundFormat.Samples(Bars * Bar);
        // Three seconds before the loop is long enough for the room and the echo to forget the loop before.
        var time = Timeline.Loop(period, SoundFormat.Samples(3f));
        var frames = time.Length;
        var dry = new float[frames * 2];
        var arps = new float[frames * 2];
        var padLeft = new float[frames];
        var padRight = new float[frames];
        for (var pass = -1; pass <= 0; pass++)
        {
            var passStart = time.WarmUp + pass * period;
            for (var bar = 0; bar < Bars; bar++)
            {
                var barStart = passStart + SoundFormat.Samples(bar * Bar);
                var chord = Chords[bar];
                Pad(padLeft, padRight, barStart, chord);
                Bass(dry, barStart, Pitch.Hz(Roots[bar]));
                for (var step = 0; step < ArpeggioSteps.Length; step++)
                {
                    var at = barStart + SoundFormat.Samples(step * Beat / 2);
                    if (at < 0 || at >= frames) continue;
                    Plucks.Add(arps, at, Pitch.Hz(chord[ArpeggioSteps[step]] + 12), 0.18f, step % 4 == 0 ? 0.16f : 0.11f, channels: 2, pan: step % 2 == 0 ? 0.3f : 0.7f);
                }
                for (var beat = 0; beat < 4; beat++)
                {
                    var at = barStart + SoundFormat.Samples(beat * Beat);
                    if (at < 0) continue;
                    if (beat % 2 == 0) Centre(dry, at, x => Strike.Thump(x, 0, 88f, 46f, 0.28f, 0.3f));
                    Centre(dry, at + SoundFormat.Samples(Beat / 2), x => Strike.Burst(x, 0, 0.035f, 7_500f, 0.9f, 0.05f, (uint)(2_400 + beat)));
                }
            }
        }
        Breathe(padLeft, padRight, dry, time);
        Echo(arps);
        for (var i = 0; i < dry.Length; i++) dry[i] += arps[i];
        Room(dry);
        return ClipMaster.Finish(id, dry.AsSpan(time.WarmUp * 2), LoudnessTargets.Music, channels: 2, loops: true);
    }

    /// <summary>
    /// A chord's pad: each voice three detuned saws, panned onto the two pad buses, which are filtered together.
    /// The four voices share one envelope and run side by side, one per lane, each added in turn as if alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pad(float[] left, float[] right, int at, int[] chord)
    {
        const float hold = Bar + 0.15f;
        var envelope = new Adsr(0.7f, 0.9f, 0.75f, 0.9f).Play(hold);
        // The release falls 1/e per 0.9 s; 2 s after the gate it is 19 dB down, under the next chord and the room.
        var length = SoundFormat.Samples(hold + 2f);
        var fadeOut = SoundFormat.Samples(0.05f);
        // A chord that began before the buffer is still played from its start, so its phases match its repeat;
        // one that has ended before it is not played at all.
        if (at + length <= 0) return;
        Span<float> hz = stackalloc float[4];
        Span<float> toLeft = stackalloc float[4];
        Span<float> toRight = stackalloc float[4];
        for (var v = 0; v < 4; v++)
        {
            hz[v] = Pitch.Hz(chord[v]);
            var pan = 0.2f + 0.6f * v / (chord.Length - 1);
            toLeft[v] = 0.05f * MathF.Sqrt(1f - pan);
            toRight[v] = 0.05f * MathF.Sqrt(pan);
        }
        var low = new SawLanes(0.1f, hz, 0.9965f);
        var centre = new SawLanes(0.5f, hz, 1f);
        var high = new SawLanes(0.8f, hz, 1.0035f);
        var (leftGains, rightGains) = (Vector128.Create(toLeft), Vector128.Create(toRight));
        for (var k = 0; k < length && at + k < left.Length; k++)
        {
            var e = envelope.Next() * MathF.Min(1f, (length - k) / (float)fadeOut);
            var v = (low.Step() + centre.Step() + high.Step()) * e;
            if (at + k < 0) continue;
            var (l, r) = (v * leftGains, v * rightGains);
            left[at + k] = left[at + k] + l[0] + l[1] + l[2] + l[3];
            right[at + k] = right[at + k] + r[0] + r[1] + r[2] + r[3];
        }
    }

    /// <summary>Four band-limited saws (<see cref="Oscillator"/>'s), one per lane, with the same start phase.</summary>
    private struct SawLanes
    {
        private readonly Vector128<float> dt;
        private Vector128<float> phase;

        public SawLanes(float startPhase, ReadOnlySpan<float> hz, float detune)
        {
            dt = Vector128.Create(Oscillator.StepFor(hz[0] * detune), Oscillator.StepFor(hz[1] * detune), Oscillator.StepFor(hz[2] * detune), Oscillator.StepFor(hz[3] * detune));
            phase = Vector128.Create(startPhase);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Step()
        {
            var t = phase;
            var one = Vector128<float>.One;
            var rising = Vector128.LessThan(t, dt);
            var falling = Vector128.GreaterThan(t, one - dt);
            var blep = Vector128<float>.Zero;
            // Most samples are clear of both corrections, in every lane.
            if (Vector128.ExtractMostSignificantBits(rising | falling) != 0)
            {
                var x = t / dt;
                var y = (t - one) / dt;
                var onRise = Vector128.Create(-0.5f) * (one - x) * (one - x);
                var onFall = Vector128.Create(0.5f) * (one + y) * (one + y);
                blep = Vector128.ConditionalSelect(rising, onRise, Vector128.ConditionalSelect(falling, onFall, Vector128<float>.Zero));
            }
            var value = Vector128.Create(2f) * t - one - Vector128.Create(2f) * blep;
            phase += dt;
            phase = Vector128.ConditionalSelect(Vector128.GreaterThanOrEqual(phase, one), phase - one, phase);
            return value;
        }
    }

    /// <summary>
    /// The pads' low-pass, opening and closing once a loop so it breathes the same on both sides of the seam. One
    /// filter per bus does for every voice: a linear filter of a sum is the sum of the filtered voices.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Breathe(float[] left, float[] right, float[] stereo, Timeline time)
    {
        var leftTone = new StateVariableFilter(1_000f, 0.7f);
        var rightTone = new StateVariableFilter(1_000f, 0.7f);
        for (var f = 0; f < left.Length; f++)
        {
            if (f % 32 == 0)
            {
                var cutoff = 900f + 350f * (1f + Sine.Turns((double)(time.Offset + f) / time.Period));
                leftTone.Tune(cutoff, 0.7f);
                rightTone.Tune(cutoff, 0.7f);
            }
            leftTone.Process(left[f]);
            rightTone.Process(right[f]);
            stereo[f * 2] += leftTone.Low;
            stereo[f * 2 + 1] += rightTone.Low;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bass(float[] stereo, int at, float hz)
    {
        var envelope = new Adsr(0.02f, 0.6f, 0.6f, 0.3f).Play(Bar - 0.1f);
        var length = SoundFormat.Samples(Bar + 1f);
        if (at + length <= 0) return;
        var phase = 0f;
        for (var k = 0; k < length; k++)
        {
            var frame = at + k;
            var e = envelope.Next();
            phase += hz / SoundFormat.SampleRate;
            if (phase >= 1f) phase -= 1f;
            if (frame < 0) continue;
            if (frame >= stereo.Length / 2) break;
            var s = MathF.Sin(MathF.Tau * phase);
            var v = (s + 0.2f * s * s * s) * e * 0.22f;
            stereo[frame * 2] += v;
            stereo[frame * 2 + 1] += v;
        }
    }

    /// <summary>Renders a mono hit into a scratch buffer and adds it to both channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Centre(float[] stereo, int at, Action<float[]> hit)
    {
        var frames = stereo.Length / 2;
        if (at >= frames) return;
        var scratch = new float[Math.Min(SoundFormat.Samples(0.4f), frames - at)];
        hit(scratch);
        for (var k = 0; k < scratch.Length; k++)
        {
            stereo[(at + k) * 2] += scratch[k];
            stereo[(at + k) * 2 + 1] += scratch[k];
        }
    }

    /// <summary>A dotted-eighth ping-pong echo, each repeat darker.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Echo(float[] stereo)
    {
        var delay = SoundFormat.Samples(Beat * 0.75f);
        var left = new DelayLine(delay + 2);
        var right = new DelayLine(delay + 2);
        var darkL = new OnePole(3_000f);
        var darkR = new OnePole(3_000f);
        for (var f = 0; f < stereo.Length / 2; f++)
        {
            var fromLeft = left.Read(delay);
            var fromRight = right.Read(delay);
            left.Write(stereo[f * 2] + 0.38f * darkR.LowPass(fromRight));
            right.Write(stereo[f * 2 + 1] + 0.38f * darkL.LowPass(fromLeft));
            stereo[f * 2] += 0.45f * fromLeft;
            stereo[f * 2 + 1] += 0.45f * fromRight;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Room(float[] stereo)
    {
        var left = new SmallReverb(1.6f, 2.4f, 0.5f);
        var right = new SmallReverb(1.6f, 2.4f, 0.5f, spread: 1.7f);
        for (var f = 0; f < stereo.Length / 2; f++)
        {
            var send = 0.5f * (stereo[f * 2] + stereo[f * 2 + 1]);
            stereo[f * 2] += 0.3f * left.Process(send);
            stereo[f * 2 + 1] += 0.3f * right.Process(send);
        }
    }
}
