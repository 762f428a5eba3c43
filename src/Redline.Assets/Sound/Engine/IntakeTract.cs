using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// The induction side: each intake stroke draws a broad suction pulse through its runner (a quarter-wave
/// resonance in cold air) from the airbox (its Helmholtz resonance), with the roar of the air rushing in
/// under load: the flow at the intake's mouth, which radiates with the tailpipes'.
/// </summary>
internal sealed class IntakeTract
{
    private const float AirSoundSpeed = 343f;
    private readonly ImpulseRing strokes = new();
    private readonly float level;
    private PulseShaper suction;
    private readonly StateVariableFilter runner;
    private readonly StateVariableFilter airbox;
    private float runner1, runner2, airbox1, airbox2;
    // The air filter and the airbox walls take the top off what reaches the mouth.
    private OnePole filter = new(1_200f, EngineVoice.SampleRate);

    public IntakeTract(IntakeDesign design)
    {
        level = design.Level;
        runner = new StateVariableFilter(AirSoundSpeed / (4f * design.RunnerMetres), 4f, EngineVoice.SampleRate);
        airbox = new StateVariableFilter(design.AirboxHz, 2.5f, EngineVoice.SampleRate);
    }

    /// <param name="at">The stroke's time in (fractional) buffer samples.</param>
    public void Stroke(double at, float amount) => strokes.Add(at, amount);

    /// <summary>The flow at the mouth over one block.</summary>
    /// <param name="start">The block's first buffer sample.</param>
    /// <param name="rush">Coloured flow noise, for the roar of the air rushing in.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(int start, EngineControl control, ReadOnlySpan<float> rush, ReadOnlySpan<float> load, Span<float> mouth)
    {
        var n = mouth.Length;
        strokes.Take(start, mouth);
        rush = rush[..n];
        load = load[..n];
        var (shaper, filterState) = (suction, filter);
        var (r1, r2, a1, a2) = (runner1, runner2, airbox1, airbox2);
        var gain = 0.4f * level;
        var shape = default(PulseShape);
        for (var i = 0; i < n; i++)
        {
            if (i % EngineControl.Every == 0) shape = control.Intake[i / EngineControl.Every];
            var flow = shaper.Process(mouth[i], shape);
            var rushing = rush[i] * flow * (0.2f + 0.8f * load[i]);
            var air = -(flow + 0.8f * runner.BandPass(flow, ref r1, ref r2) + 0.6f * airbox.BandPass(flow, ref a1, ref a2)) + 0.1f * rushing;
            mouth[i] = gain * filterState.LowPass(air);
        }
        (suction, filter) = (shaper, filterState);
        (runner1, runner2, airbox1, airbox2) = (r1, r2, a1, a2);
    }
}
