using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Redline.Assets.Sound;

/// <summary>
/// The banks' flow into their pipes to the crossover and the mufflers: each bank's pulses shaped into blowdown
/// flow with its sharp edge and the gas-flow noise riding on it, its pops, then its pipe, whose far end (the
/// muffler's inlet) sends part of the wave back. Up to four banks run in the four lanes of one vector, lane
/// for lane the same arithmetic as one bank at a time; only the pipes' lengths differ between lanes.
/// </summary>
internal sealed class ExhaustBanks
{
    // Of the collector's: the gas has cooled a little by the pipe.
    private const float PipeSoundSpeed = 0.92f;
    // The muffler's inlet is a larger section: it sends the wave back inverted.
    private const float PipeReflection = -0.45f;

    private readonly ExhaustBank[] banks;
    private readonly Group[] groups;
    private readonly float edgeMix;
    private readonly float turbulence;
    private readonly float popDecay = ExpDecay.Factor(0.018f);
    private readonly Vector128<float> popTone = Vector128.Create(new OnePole(2_600f).Coefficient);
    private readonly Vector128<float> pipeLoss = Vector128.Create(new OnePole(2_800f).Coefficient);
    private readonly float[][] impulses = [new float[EngineVoice.Block * 4], new float[EngineVoice.Block * 4], new float[EngineVoice.Block * 4]];

    public ExhaustBanks(EngineTuning tuning, ExhaustBank[] banks)
    {
        this.banks = banks;
        edgeMix = tuning.Edge;
        turbulence = tuning.Turbulence;
        groups = new Group[(banks.Length + 3) / 4];
        for (var g = 0; g < groups.Length; g++) groups[g] = new Group(banks.Skip(4 * g).Take(4).Select(b => b.PipeMetres).ToArray());
    }

    /// <summary>Each bank's flow over one block, into <paramref name="flow"/> (one buffer per bank).</summary>
    /// <param name="start">The block's first buffer sample.</param>
    /// <param name="noise">White noise for the pops.</param>
    /// <param name="rush">The gas-flow noise's colour, shared by the banks: each pulse carries its own share of it.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(int start, EngineControl control, ReadOnlySpan<float> noise, ReadOnlySpan<float> rush, ReadOnlySpan<float> load, float[][] flow, int count)
    {
        noise = noise[..count];
        rush = rush[..count];
        load = load[..count];
        var turbulenceShare = 0.15f * turbulence;
        var (spent, silent) = (Vector128.Create(1e-9f), Vector128<float>.Zero);
        for (var g = 0; g < groups.Length; g++)
        {
            var group = groups[g];
            var lanes = group.Lanes;
            // Each bank's impulses, four to a sample: a lane left over stays silent.
            var bodyIn = impulses[0].AsSpan(0, 4 * count);
            var edgeIn = impulses[1].AsSpan(0, 4 * count);
            var popIn = impulses[2].AsSpan(0, 4 * count);
            for (var lane = 0; lane < lanes; lane++)
            {
                banks[4 * g + lane].Take(start, group.Scratch[0].AsSpan(0, count), group.Scratch[1].AsSpan(0, count), group.Scratch[2].AsSpan(0, count));
                for (var k = 0; k < count; k++)
                {
                    bodyIn[4 * k + lane] = group.Scratch[0][k];
                    edgeIn[4 * k + lane] = group.Scratch[1][k];
                    popIn[4 * k + lane] = group.Scratch[2][k];
                }
            }
            var (bodyFirst, bodySecond, edgeFirst, edgeSecond, tone, level, loss) =
                (group.BodyFirst, group.BodySecond, group.EdgeFirst, group.EdgeSecond, group.Tone, group.Level, group.Loss);
            var pipe = group.Pipe;
            var (w0, w1, w2, w3, fraction) = (0, 0, 0, 0, Vector128<float>.Zero);
            var (bodyPole, bodyGain, edgePole, edgeGain) = (Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero, Vector128<float>.Zero);
            for (var k = 0; k < count; k++)
            {
                if (k % EngineControl.Every == 0)
                {
                    var step = k / EngineControl.Every;
                    var (body, edge) = (control.Body[step], control.Edge[step]);
                    (bodyPole, bodyGain, edgePole, edgeGain) = (Vector128.Create(body.Pole), Vector128.Create(body.Gain), Vector128.Create(edge.Pole), Vector128.Create(edge.Gain));
                    (w0, w1, w2, w3, fraction) = group.Tune(control.SoundSpeed[step] * PipeSoundSpeed);
                }
                var sample = start + k;
                bodyFirst = bodyPole * bodyFirst + Vector128.Create(bodyIn.Slice(4 * k, 4));
                bodySecond = bodyPole * bodySecond + bodyGain * bodyFirst;
                edgeFirst = edgePole * edgeFirst + Vector128.Create(edgeIn.Slice(4 * k, 4));
                edgeSecond = edgePole * edgeSecond + edgeGain * edgeFirst;
                level = level * popDecay + Vector128.Create(popIn.Slice(4 * k, 4));
                // A spent pop is let go at −180 dB: decaying on, it would sink into denormal floats, which are slow, and stay.
                var sounding = Vector128.GreaterThan(level, spent);
                var toned = tone + popTone * (noise[k] * level - tone);
                tone = Vector128.ConditionalSelect(sounding, toned, tone);
                var pop = Vector128.ConditionalSelect(sounding, toned, silent);
                level = Vector128.ConditionalSelect(sounding, level, silent);
                var rushing = turbulenceShare * (0.3f + load[k]) * rush[k] * bodySecond;
                var x = bodySecond + edgeMix * edgeSecond + rushing + pop;
                var mask = pipe.Mask;
                var a = Vector128.Create(pipe.At(4 * ((sample - w0) & mask)), pipe.At(4 * ((sample - w1) & mask) + 1), pipe.At(4 * ((sample - w2) & mask) + 2), pipe.At(4 * ((sample - w3) & mask) + 3));
                var b = Vector128.Create(pipe.At(4 * ((sample - w0 - 1) & mask)), pipe.At(4 * ((sample - w1 - 1) & mask) + 1), pipe.At(4 * ((sample - w2 - 1) & mask) + 2), pipe.At(4 * ((sample - w3 - 1) & mask) + 3));
                loss += pipeLoss * (a + (b - a) * fraction - loss);
                var y = x + PipeReflection * loss;
                pipe.Write(y, sample);
                for (var lane = 0; lane < lanes; lane++) flow[4 * g + lane][k] = y.GetElement(lane);
            }
            (group.BodyFirst, group.BodySecond, group.EdgeFirst, group.EdgeSecond, group.Tone, group.Level, group.Loss) =
                (bodyFirst, bodySecond, edgeFirst, edgeSecond, tone, level, loss);
        }
    }

    /// <summary>Up to four banks' states, one per lane, and their pipes' shared delay line.</summary>
    private sealed class Group(float[] pipeMetres)
    {
        public readonly int Lanes = pipeMetres.Length;
        public readonly LaneDelay Pipe = new(1_024);
        public readonly float[][] Scratch = [new float[EngineVoice.Block], new float[EngineVoice.Block], new float[EngineVoice.Block]];
        public Vector128<float> BodyFirst, BodySecond, EdgeFirst, EdgeSecond, Tone, Level, Loss;

        /// <summary>Each lane's round trip at a speed of sound: its whole samples and (in lanes) the fractions.</summary>
        public (int, int, int, int, Vector128<float>) Tune(float soundSpeed)
        {
            Span<DelayTap> taps = stackalloc DelayTap[4];
            for (var lane = 0; lane < 4; lane++)
                taps[lane] = Pipe.TapAt(2f * (lane < Lanes ? pipeMetres[lane] : pipeMetres[0]) / soundSpeed * SoundFormat.SampleRate);
            return (taps[0].Whole, taps[1].Whole, taps[2].Whole, taps[3].Whole, Vector128.Create(taps[0].Fraction, taps[1].Fraction, taps[2].Fraction, taps[3].Fraction));
        }
    }
}
