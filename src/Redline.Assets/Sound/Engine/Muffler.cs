using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// The two sides' mufflers and tailpipes, built alike: each side's chambers in series, the packing, the side
/// resonator and the pipe to the air. The sides run in two lanes of one vector, lane for lane the same
/// arithmetic as two mufflers, so a second side costs next to nothing (a single side leaves the other lane silent).
/// </summary>
internal sealed class Muffler
{
    // The gas has cooled to ≈ 0.7 of its port temperature by the tail.
    private const float TailSoundSpeed = 0.84f;
    // The open end sends back a little over half of the wave at low frequencies, less as they rise.
    private const float TailReflection = -0.55f;

    private readonly Chamber[] chambers;
    private readonly Lanes tailpipe;
    private readonly float tailpipeMetres;
    private readonly Vector128<float> tailLoss;
    private readonly Vector128<float> packingCoefficient;
    private readonly bool hasResonator;
    private readonly Vector128<double> b0, b1, b2, a1, a2;
    private Vector128<double> z1, z2;
    private Vector128<float> tailState;
    private Vector128<float> packing;

    public Muffler(ExhaustDesign design)
    {
        chambers = [.. design.ChamberMetres.Select(m => new Chamber(m, design.ChamberRatio, design.PackingHz * 1.6f))];
        tailpipe = new Lanes(1_024);
        tailpipeMetres = design.TailpipeMetres;
        tailLoss = Vector128.Create(new OnePole(3_000f, EngineVoice.SampleRate).Coefficient);
        packingCoefficient = Vector128.Create(new OnePole(design.PackingHz, EngineVoice.SampleRate).Coefficient);
        hasResonator = design.ResonatorHz > 0f;
        if (hasResonator)
        {
            var c = Biquad.Peak(design.ResonatorHz, 3f, -14f, EngineVoice.SampleRate).Coefficients;
            (b0, b1, b2, a1, a2) = (Vector128.Create(c.B0), Vector128.Create(c.B1), Vector128.Create(c.B2), Vector128.Create(c.A1), Vector128.Create(c.A2));
        }
    }

    /// <summary>A block of both sides' flow in place, into the pressure at their tailpipes' ends.</summary>
    /// <param name="start">The block's first buffer sample.</param>
    /// <param name="soundSpeeds">The ports' speed of sound for each control step.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(int start, Span<float> left, Span<float> right, ReadOnlySpan<float> soundSpeeds)
    {
        var n = left.Length;
        right = right[..n];
        foreach (var chamber in chambers)
        {
            var (state, trip) = (chamber.State, chamber.Trip);
            var pass = Vector128.Create(1f - chamber.Feedback);
            var feedback = Vector128.Create(chamber.Feedback);
            var coefficient = chamber.Coefficient;
            for (var i = 0; i < n; i++)
            {
                if (i % EngineControl.Every == 0) trip = chamber.Line.TapAt(2f * chamber.Metres / soundSpeeds[i / EngineControl.Every] * EngineVoice.SampleRate);
                var sample = start + i;
                state += coefficient * (chamber.Line.Read(trip, sample) - state);
                var y = pass * Vector128.Create(left[i], right[i], 0f, 0f) + feedback * state;
                chamber.Line.Write(y, sample);
                (left[i], right[i]) = (y.GetElement(0), y.GetElement(1));
            }
            (chamber.State, chamber.Trip) = (state, trip);
        }
        var (pack, loss, tail, zOne, zTwo) = (packing, tailState, tailpipe, z1, z2);
        var tailTrip = default(DelayTap);
        var reflection = Vector128.Create(TailReflection);
        for (var i = 0; i < n; i++)
        {
            if (i % EngineControl.Every == 0) tailTrip = tail.TapAt(2f * tailpipeMetres / (soundSpeeds[i / EngineControl.Every] * TailSoundSpeed) * EngineVoice.SampleRate);
            var sample = start + i;
            pack += packingCoefficient * (Vector128.Create(left[i], right[i], 0f, 0f) - pack);
            var x = pack;
            if (hasResonator)
            {
                var input = Vector128.WidenLower(x);
                var y = b0 * input + zOne;
                zOne = b1 * input - a1 * y + zTwo;
                zTwo = b2 * input - a2 * y;
                x = Vector128.Narrow(y, y);
            }
            loss += tailLoss * (tail.Read(tailTrip, sample) - loss);
            var output = x + reflection * loss;
            tail.Write(output, sample);
            (left[i], right[i]) = (output.GetElement(0), output.GetElement(1));
        }
        (packing, tailState, z1, z2) = (pack, loss, zOne, zTwo);
    }

    /// <summary>
    /// A chamber, for both sides: the pipe opens into a larger can and narrows again, and the wave trapped between
    /// the two steps rings back and forth (each end reflects R = (m − 1)/(m + 1) of it, m the area ratio). What
    /// gets through is the classic transmission loss: whole at multiples of c/2L, deepest in between. Lows pass whole.
    /// </summary>
    private sealed class Chamber(float metres, float areaRatio, float packingHz)
    {
        private readonly float reflection = (areaRatio - 1f) / (areaRatio + 1f);

        public readonly Lanes Line = new(512);
        public readonly float Metres = metres;
        public float Feedback => reflection * reflection;
        public readonly Vector128<float> Coefficient = Vector128.Create(new OnePole(packingHz, EngineVoice.SampleRate).Coefficient);
        public Vector128<float> State;
        public DelayTap Trip;
    }

    /// <summary>A delay line of four lanes written once every sample from sample 0 (see <see cref="SampleDelay"/>).</summary>
    private readonly struct Lanes
    {
        private readonly float[] buffer;
        private readonly int mask;

        public Lanes(int maxDelaySamples)
        {
            var size = DelayTap.RingSize(maxDelaySamples);
            buffer = new float[4 * size];
            mask = size - 1;
        }

        public DelayTap TapAt(float delaySamples) => DelayTap.Within(delaySamples, mask);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Read(DelayTap tap, int sample)
        {
            var a = Vector128.Create(buffer.AsSpan(4 * ((sample - tap.Whole) & mask), 4));
            var b = Vector128.Create(buffer.AsSpan(4 * ((sample - tap.Whole - 1) & mask), 4));
            return a + (b - a) * tap.Fraction;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Write(Vector128<float> x, int sample) => x.CopyTo(buffer.AsSpan(4 * (sample & mask), 4));
    }
}
