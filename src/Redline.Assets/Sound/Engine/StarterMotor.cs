using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// The starter: a solenoid clack, the pinion meshing with the flywheel's ring gear (≈ 120 teeth, so a gritty
/// tone locked to the crank) and the motor's commutator whine (≈ 11:1 over the crank). Each compression slows
/// the crank and draws more current, which gives cranking its "rur-rur" beat. When the engine catches the
/// pinion freewheels: a brief rise in pitch that dies away.
/// </summary>
internal static class StarterMotor
{
    private const float RingGearTeeth = 120f;
    private const float MotorRatio = 11f;
    private const float CommutatorBars = 12f;

    // By 0.25 s the clack is 500 dB down and by 0.5 s the thunk 120 dB; run on, their filters would only crawl
    // through denormal floats, each many times slower than a normal one.
    private static readonly int ClackEnd = SoundFormat.Samples(0.25f);
    private static readonly int ThunkEnd = SoundFormat.Samples(0.5f);
    private static readonly int ThunkSweep = SoundFormat.Samples(0.05f);
    private static readonly int RampIn = SoundFormat.Samples(0.03f);

    // One long loop per clip: run optimised from the first call, before tiering would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(ReadOnlySpan<float> crankRpm, float nominalRpm, float releaseSeconds, uint seed)
    {
        var output = new float[crankRpm.Length];
        var mesh = new Oscillator(Waveform.Pulse, 0.3f);
        var commutator = new Oscillator(Waveform.Saw);
        var meshTone = new StateVariableFilter(1_400f, 0.9f);
        var whineTone = new StateVariableFilter(1_100f, 1.2f);
        var brushes = new StateVariableFilter(4_000f, 0.7f);
        var clackBright = new StateVariableFilter(2_700f, 6f);
        var clackRing = new StateVariableFilter(5_200f, 9f);
        var thunk = new Oscillator(Waveform.Sine);
        var release = SoundFormat.Samples(releaseSeconds);
        var overspeedEnd = release + SoundFormat.Samples(0.05f);
        var spentFrom = Math.Max(overspeedEnd, ThunkEnd);
        var clickFall = MathF.Exp(-1f / (0.004f * SoundFormat.SampleRate));
        var thunkFall = MathF.Exp(-1f / (0.035f * SoundFormat.SampleRate));
        var click = 1f;
        var thunkLevel = 1f;
        var motorRpm = 0f;
        var toMotorLevel = 1f / (nominalRpm * MotorRatio);
        var (airLow, airHigh) = new AirBand().Sections;
        double air1 = 0, air2 = 0, air3 = 0, air4 = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var engaged = i < release;
            var crank = crankRpm[i];
            // Freewheeling after release, the motor overspeeds a little, then spins down in ≈ 0.3 s.
            var target = engaged ? crank * MotorRatio : i < overspeedEnd ? nominalRpm * MotorRatio * 1.2f : 0f;
            motorRpm += (target - motorRpm) * (engaged ? 40f : 9f) / SoundFormat.SampleRate;
            var strain = engaged ? Math.Clamp(1.6f - crank / nominalRpm, 0.4f, 1.3f) : 0.25f;
            var level = Math.Clamp(motorRpm * toMotorLevel, 0f, 1.5f) * MathF.Min(1f, (float)i / RampIn);
            // Spun down a hundred decibels with the clack and thunk long gone, it only falls further: the rest is silence.
            if (i > spentFrom && level < 1e-5f) break;

            var meshSound = engaged ? meshTone.Process(mesh.Next(crank * RingGearTeeth / 60f)) * 0.55f * strain : 0f;
            var whineSound = whineTone.Process(commutator.Next(motorRpm / 60f * CommutatorBars)) * 0.45f;
            var brushSound = brushes.Process(Noise.White(seed, i)) * 0.25f * strain;
            var x = (meshSound + whineSound + brushSound) * level;

            if (i < ClackEnd)
            {
                x += clackBright.Process(Noise.White(seed + 1, i) * click) * 2.2f + clackRing.Process(Noise.White(seed + 2, i) * click) * 1.4f;
                click *= clickFall;
            }
            if (i < ThunkEnd)
            {
                x += thunk.Next(140f - 60f * MathF.Min((float)i / ThunkSweep, 1f)) * thunkLevel * 0.7f;
                thunkLevel *= thunkFall;
            }
            output[i] = airHigh.Process(airLow.Process(x, ref air1, ref air2), ref air3, ref air4);
        }
        return output;
    }
}
