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
        var motorRpm = 0f;
        var air = new AirBand();
        for (var i = 0; i < output.Length; i++)
        {
            var t = SoundFormat.Seconds(i);
            var engaged = i < release;
            var crank = crankRpm[i];
            // Freewheeling after release, the motor overspeeds a little, then spins down in ≈ 0.3 s.
            var target = engaged ? crank * MotorRatio : 0f;
            if (!engaged && i - release < SoundFormat.Samples(0.05f)) target = nominalRpm * MotorRatio * 1.2f;
            motorRpm += (target - motorRpm) * (engaged ? 40f : 9f) / SoundFormat.SampleRate;
            var strain = engaged ? Math.Clamp(1.6f - crank / nominalRpm, 0.4f, 1.3f) : 0.25f;
            var level = Math.Clamp(motorRpm / (nominalRpm * MotorRatio), 0f, 1.5f) * MathF.Min(1f, t / 0.03f);

            var meshHz = (engaged ? crank : 0f) * RingGearTeeth / 60f;
            var meshSound = engaged ? meshTone.Process(mesh.Next(meshHz)) * 0.55f * strain : 0f;
            var whineSound = whineTone.Process(commutator.Next(motorRpm / 60f * CommutatorBars)) * 0.45f;
            var brushSound = brushes.Process(Noise.White(seed, i)) * 0.25f * strain;
            var motor = (meshSound + whineSound + brushSound) * level;

            var click = MathF.Exp(-t / 0.004f);
            var clack = (clackBright.Process(Noise.White(seed + 1, i) * click) * 2.2f + clackRing.Process(Noise.White(seed + 2, i) * click) * 1.4f)
                + thunk.Next(140f - 60f * MathF.Min(t / 0.05f, 1f)) * MathF.Exp(-t / 0.035f) * 0.7f;
            output[i] = air.Process(motor + clack);
        }
        return output;
    }
}
